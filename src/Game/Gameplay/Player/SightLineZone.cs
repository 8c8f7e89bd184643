using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Game.Gameplay.Player;

/// <summary>
/// Keeps a trigger box on the line of sight from the follow camera to the creature, as wide as the
/// creature, so the transparency trigger on the same object fades only what hides it. The box sits on
/// an object under the unscaled moving body, so it travels with it, and is sized in world units from the scaled root.
/// </summary>
public sealed class SightLineZone : Behaviour
{
    /// <summary>Width and height of the corridor in creature sizes (the body is 0.9 across).</summary>
    public const float Breadth = 1.3f;

    /// <summary>Where the corridor starts, from the creature's centre towards the camera, in creature sizes: its own half depth.</summary>
    public const float Clearance = 0.55f;

    /// <summary>Height of the creature's centre above the body's origin, in creature sizes.</summary>
    public const float CentreHeight = 0.5f;

    public Transform? root;
    public FollowCamera? follow;
    public BoxCollider? box;

    protected override void OnStart() => Place();

    protected override void OnLateUpdate() => Place();

    /// <summary>Fits the box between the creature and where the camera is headed (its damped lag would only jitter the box).</summary>
    public void Place()
    {
        if (root is null || follow is null || box is null || Transform.Parent is not { } body) return;
        var size = MathF.Abs(root.LossyScale.X);
        var centre = body.Position + new Vector3(0f, CentreHeight * size, 0f);
        var toCamera = follow.DesiredPosition - centre;
        var length = toCamera.Length();
        var start = Clearance * size;
        if (length <= start + 1e-3f) return;
        var dir = toCamera / length;
        var middle = centre + dir * ((start + length) / 2f);
        var extents = new Vector3(Breadth * size, Breadth * size, length - start);
        // Rebuilding the shape is not free: only a real change (a growth step, a new offset) moves it.
        if (Vector3.DistanceSquared(Transform.Position, middle) > 1e-6f) Transform.Position = middle;
        var rotation = Quat.LookRotation(dir);
        if (1f - MathF.Abs(Quaternion.Dot(Transform.Rotation, rotation)) > 1e-7f) Transform.Rotation = rotation;
        if (Vector3.DistanceSquared(box.Size, extents) > 1e-6f) box.Size = extents;
    }
}
