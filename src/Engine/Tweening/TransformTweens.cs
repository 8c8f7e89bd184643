/*
 * Starts tweens that move, scale or turn a transform. Each full method builds a Tweener for one
 * transform channel, adds it to the shared runner and then makes the transform its target, which
 * is what killing by transform relies on. The remaining overloads only convert their end value and
 * call a full one. The tweener is returned so that options can be chained before its first tick.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's placement. The transform is the target: <c>Tweens.Kill(transform)</c> stops them, and destroying its object kills them.</summary>
public static class TransformTweens
{
    /// <summary>
    /// The end value is in the parent's space, unlike TweenMove's, which is a world position.
    /// </summary>
    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.Runner.Add(new Tweener<Vector3>(transform, TransformChannel.LocalPosition, endValue, duration, TweenMaths.Vector3)).SetTarget(transform);

    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.Runner.Add(new Tweener<Vector3>(transform, TransformChannel.Position, endValue, duration, TweenMaths.Vector3)).SetTarget(transform);

    /// <summary>
    /// Each axis has its own end value; the float overload passes 2 as (2, 2, 2).
    /// </summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.Runner.Add(new Tweener<Vector3>(transform, TransformChannel.LocalScale, endValue, duration, TweenMaths.Vector3)).SetTarget(transform);

    /// <summary>Scales to <paramref name="endValue"/> on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    /// <summary>
    /// The end is an orientation, not an amount of turning: 350 degrees given to the Euler overload
    /// is reached from 0 by turning 10 degrees back, and 360 is no turn at all.
    /// </summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.Runner.Add(new Tweener<Quaternion>(transform, TransformChannel.Rotation, endValue, duration, TweenMaths.Quaternion)).SetTarget(transform);

    /// <summary>Turns to the Euler angles <paramref name="endDegrees"/> along the shorter arc.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.TweenRotate(Quat.Euler(endDegrees), duration);

    /// <summary>
    /// Drives the rotation relative to the parent, where TweenRotate drives the world rotation.
    /// </summary>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.Runner.Add(new Tweener<Quaternion>(transform, TransformChannel.LocalRotation, endValue, duration, TweenMaths.Quaternion)).SetTarget(transform);

    /// <inheritdoc cref="TweenRotate(Transform, Vector3, float)"/>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.TweenLocalRotate(Quat.Euler(endDegrees), duration);
}
