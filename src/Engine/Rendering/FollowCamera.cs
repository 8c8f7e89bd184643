using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// A camera rig that follows <see cref="Target"/> at a world-space <see cref="FollowOffset"/>, each axis
/// eased by its own damping, and looks the way <see cref="Aim"/> faces (or at the target when there is
/// no aim). In the late update it moves its own object, then gives its pose and lens to <see cref="OutputCamera"/>
/// (the main camera when none is set).
/// </summary>
public sealed class FollowCamera : Behaviour
{
    private bool _placed;

    public Transform? Target { get; set; }

    public Vector3 FollowOffset { get; set; } = new(0f, 10f, -10f);

    /// <summary>
    /// Per-axis damping, about the seconds it takes to close most (98 %) of a gap; 0 follows at once.
    /// </summary>
    public float XDamping { get; set; } = 1f;
    public float YDamping { get; set; } = 1f;
    public float ZDamping { get; set; } = 1f;

    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;

    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>The rig takes this transform's world rotation (its X angle is the pitch).</summary>
    public Transform? Aim { get; set; }

    public Camera? OutputCamera { get; set; }

    /// <summary>Where the rig wants to be this frame.</summary>
    public Vector3 DesiredPosition => Target is null ? Transform.Position : Target.Position + FollowOffset;

    /// <summary>Jumps to the desired position at once (after a teleport or at start).</summary>
    public void Snap()
    {
        if (Target is null) return;
        Transform.Position = DesiredPosition;
        ApplyRotation();
        _placed = true;
        PushToCamera();
    }

    /// <summary>Moves the rig by <paramref name="dt"/> seconds towards its desired pose and updates the output camera.</summary>
    public void Advance(float dt)
    {
        if (Target is not null)
        {
            if (!_placed) Snap();
            else
            {
                var desired = DesiredPosition;
                var p = Transform.Position;
                Transform.Position = new Vector3(
                    Ease(p.X, desired.X, XDamping, dt),
                    Ease(p.Y, desired.Y, YDamping, dt),
                    Ease(p.Z, desired.Z, ZDamping, dt));
                ApplyRotation();
            }
        }
        PushToCamera();
    }

    private static float Ease(float from, float to, float damping, float dt)
    {
        if (damping <= 0f) return to;
        var k = 1f - MathF.Exp(-4f * dt / damping);
        return from + (to - from) * k;
    }

    private void ApplyRotation()
    {
        if (Aim is not null)
        {
            Transform.Rotation = Aim.Rotation;
            return;
        }
        if (Target is null) return;
        Transform.LookAt(Target.Position);
    }

    private void PushToCamera()
    {
        var cam = OutputCamera ?? Camera.Main;
        if (cam is null || !cam.IsAlive) return;
        if (!ReferenceEquals(cam.Transform, Transform))
            cam.Transform.SetPositionAndRotation(Transform.Position, Transform.Rotation);
        cam.FieldOfView = FieldOfView;
        cam.NearClipPlane = NearClipPlane;
        cam.FarClipPlane = FarClipPlane;
    }

    protected override void OnStart() => Snap();

    protected override void OnLateUpdate() => Advance(Engine.Core.Time.DeltaTime);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        _placed = false;
    }
}
