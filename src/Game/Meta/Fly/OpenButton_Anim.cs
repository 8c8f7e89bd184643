/*
 * Open kills tweens already running on the transform, so a repeated call restarts from zero scale,
 * passes 1.15 at 0.14 seconds and settles at 1.
 */
using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace VazezeZezureduv.Fly;

/// <summary>Pops an object in from nothing along its own curve.</summary>
public sealed class OpenButton_Anim : Behaviour
{
    public const float DurationInSec = 0.2f;

    public AnimationCurve sclCurve = new(new Keyframe(0f, 0f), new Keyframe(0.7f, 1.15f), new Keyframe(1f, 1f));

    public void Open()
    {
        Tweens.Kill(Transform);
        Transform.LocalScale = Vector3.Zero;
        Transform.TweenScale(1f, DurationInSec).SetEase(sclCurve);
    }
}
