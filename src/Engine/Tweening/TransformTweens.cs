using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Tweening;

/// <summary>Tweens of a transform's placement. The transform is the target: <c>Tweens.Kill(transform)</c> stops them, and destroying its object kills them.</summary>
public static class TransformTweens
{
    public static Tweener<Vector3> TweenLocalMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenMove(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, endValue, duration).SetTarget(transform);

    public static Tweener<Vector3> TweenScale(this Transform transform, Vector3 endValue, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, endValue, duration).SetTarget(transform);

    /// <summary>Scales to <paramref name="endValue"/> on every axis.</summary>
    public static Tweener<Vector3> TweenScale(this Transform transform, float endValue, float duration) =>
        transform.TweenScale(new Vector3(endValue), duration);

    public static Tweener<Quaternion> TweenRotate(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.Rotation, v => transform.Rotation = v, endValue, duration).SetTarget(transform);

    /// <summary>Turns to the Euler angles <paramref name="endDegrees"/> along the shorter arc.</summary>
    public static Tweener<Quaternion> TweenRotate(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.TweenRotate(Quat.Euler(endDegrees), duration);

    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Quaternion endValue, float duration) =>
        Tweens.To(() => transform.LocalRotation, v => transform.LocalRotation = v, endValue, duration).SetTarget(transform);

    /// <inheritdoc cref="TweenRotate(Transform, Vector3, float)"/>
    public static Tweener<Quaternion> TweenLocalRotate(this Transform transform, Vector3 endDegrees, float duration) =>
        transform.TweenLocalRotate(Quat.Euler(endDegrees), duration);
}
