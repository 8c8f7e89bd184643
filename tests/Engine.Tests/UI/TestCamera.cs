/*
 * Projects between world and screen for canvas tests, with two methods that undo each other for
 * points in front of the camera.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A perspective camera looking along its +Z, for camera-mode canvases.</summary>
internal sealed class TestCamera(Transform transform, Vector2 screen, float fieldOfView = 60f) : IUICamera
{
    public Transform Transform { get; } = transform;
    public float FieldOfView { get; } = fieldOfView;

    /// <summary>
    /// Dividing by 360 halves the angle and converts it to radians: 60 degrees gives tan 30°, about
    /// 0.577.
    /// </summary>
    private float TanHalf => MathF.Tan(FieldOfView * MathF.PI / 360f);
    private float Aspect => screen.X / screen.Y;

    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var l = Transform.InverseTransformPoint(world);
        var ndc = new Vector2(l.X / (l.Z * TanHalf * Aspect), l.Y / (l.Z * TanHalf));
        // Maps -1..1 to 0..screen and keeps the camera-space depth as Z.
        return new Vector3((ndc + Vector2.One) * 0.5f * screen, l.Z);
    }

    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 s)
    {
        var ndc = s / screen * 2f - Vector2.One;
        var local = new Vector3(ndc.X * TanHalf * Aspect, ndc.Y * TanHalf, 1f);
        return (Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }
}
