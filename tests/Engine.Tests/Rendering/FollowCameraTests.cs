/*
 * Checks how a follow rig trails its target and drives the output camera. The constructor makes a
 * target, a main camera and a rig, then steps one frame so that each test starts from a rig that
 * has already run. Tests move the target or change the rig, step the runtime, and read the rig's
 * or the camera's transform. The camera is never handed to the rig in this setup, yet it must take
 * over the rig's pose and lens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class FollowCameraTests : RenderFixture
{
    private readonly Transform _target;
    private readonly Camera _camera;
    private readonly FollowCamera _rig;

    public FollowCameraTests()
    {
        _target = new SceneObject("Target").Transform;
        _camera = MakeCamera(Vector3.Zero);
        _rig = new SceneObject("Rig").AddComponent<FollowCamera>();
        _rig.Target = _target;
        _rig.FollowOffset = new Vector3(0, 6, -8);
        Rt.Step(1f / 120f);
    }

    [Fact]
    public void DampedRigConvergesToTargetPlusOffset()
    {
        _target.Position = new Vector3(10, 0, 20);
        Rt.Step(1f / 120f);
        var early = _rig.Transform.Position;
        Rt.Run(600);

        // The goal is (10, 0, 20) + (0, 6, -8) = (10, 6, 12). Checking the early position as well
        // proves that the rig eases there and doesn't jump.
        Assert.True(Vector3.Distance(early, new Vector3(10, 6, 12)) > 1f, "one frame in, the rig still lags");
        Assert.True(Vector3.Distance(_rig.Transform.Position, new Vector3(10, 6, 12)) < 1e-3f);
        Assert.Equal(_rig.Transform.Position, _camera.Transform.Position);
    }

    [Fact]
    public void EachAxisHasItsOwnDamping()
    {
        _rig.XDamping = 0f;
        _rig.ZDamping = 2f;
        _target.Position = new Vector3(5, 0, 5);
        Rt.Step(1f / 120f);

        var p = _rig.Transform.Position;
        // Zero damping on X reaches the goal, 5 + 0, within a single frame.
        Assert.Equal(5f, p.X, 5);
        Assert.True(p.Z < -2.5f, $"z {p.Z} should still lag far behind -3");
    }

    [Fact]
    public void OutputCameraTakesTheRigsLensAndTheAimsRotation()
    {
        var aim = new SceneObject("Aim").Transform;
        aim.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 40f * MathF.PI / 180f);
        _rig.Aim = aim;
        _rig.FieldOfView = 45f;
        _rig.NearClipPlane = 1.005f;

        Rt.Step(1f / 120f);

        Assert.Equal(45f, _camera.FieldOfView);
        Assert.Equal(1.005f, _camera.NearClipPlane);
        // A dot product near 1 means the same orientation, and with the same sign: the negated
        // quaternion turns the same way but would give -1.
        Assert.True(Quaternion.Dot(aim.Rotation, _camera.Transform.Rotation) > 0.99999f);
    }

    [Fact]
    public void WithoutAnAimTheRigLooksAtItsTarget()
    {
        Rt.Step(1f / 120f);
        var forward = _camera.Transform.Forward;
        var toTarget = Vector3.Normalize(_target.Position - _camera.Transform.Position);
        Assert.True(Vector3.Dot(forward, toTarget) > 0.9999f);
        // Looking straight at the target puts it in the middle of the 540 x 960 screen.
        Assert.Equal(new Vector2(270, 480), Flat(_camera.WorldToScreenPoint(_target.Position)), new Vector2Comparer(0.01f));
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    /// <summary>
    /// Equality within a tolerance can't be matched by a useful hash, so the hash is constant: two
    /// values that compare equal must never hash differently.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector2 v) => 0;
    }
}
