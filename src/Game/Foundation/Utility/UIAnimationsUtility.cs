using System.Numerics;
using Engine.Core;
using Engine.Tweening;

namespace Common.Utility;

/// <summary>Scale-in and scale-out of interface parts, and speeding the game clock up and back.</summary>
public static class UIAnimationsUtility
{
    public const float DurationDefaultShow = 0.2f;
    public const float DurationDefaultHide = 0.1f;
    public const float DelayToShowButtonsInSec = 0.125f;
    public const int WaitTimeBeforeShowInMilliSec = 250;

    private const float TimeScaleTweenDuration = 0.25f;

    // The global time scale has no object to hang its tweens on; this id lets a new change replace the last.
    private static readonly object TimeScaleTweenId = new();

    /// <summary>Activates the object at scale 0, then after <paramref name="delay"/> grows it to 1, easing OutBack.</summary>
    public static Tweener<Vector3> ShowTransform(Transform targetTransform, float duration = DurationDefaultShow, float delay = 0f)
    {
        var tween = StartShow(targetTransform, duration, delay);
        tween.SetEase(Ease.OutBack);
        return tween;
    }

    /// <summary>The same as <see cref="ShowTransform(Transform, float, float)"/>, easing by <paramref name="easeCurve"/>.</summary>
    public static Tweener<Vector3> ShowTransform(Transform targetTransform, AnimationCurve easeCurve, float duration = DurationDefaultShow, float delay = 0f)
    {
        var tween = StartShow(targetTransform, duration, delay);
        tween.SetEase(easeCurve);
        return tween;
    }

    /// <summary>Shrinks the object from 1 to 0, easing InSine, and deactivates it when done.</summary>
    public static Tweener<Vector3> HideTransform(Transform targetTransform, float duration = DurationDefaultHide)
    {
        ArgumentNullException.ThrowIfNull(targetTransform);
        Tweens.Kill(targetTransform);
        targetTransform.LocalScale = Vector3.One;
        return targetTransform.TweenScale(Vector3.Zero, duration)
            .SetEase(Ease.InSine)
            .OnComplete(() => targetTransform.SceneObject.SetActive(false));
    }

    /// <summary>Tweens the game's time scale from 1 to <paramref name="speedUpFactor"/>.</summary>
    public static Tweener<float> AppTimeScaleSpeedUp(float speedUpFactor)
    {
        Tweens.Kill(TimeScaleTweenId);
        Time.TimeScale = 1f;
        return TimeScaleTween(speedUpFactor);
    }

    /// <summary>Tweens the game's time scale from where it is back to 1.</summary>
    public static Tweener<float> AppTimeScaleSlowDownToDefault()
    {
        Tweens.Kill(TimeScaleTweenId);
        return TimeScaleTween(1f);
    }

    // On real time, or a scale near 0 would stall its own tween.
    private static Tweener<float> TimeScaleTween(float to) =>
        Tweens.To(() => Time.TimeScale, v => Time.TimeScale = v, to, TimeScaleTweenDuration)
            .SetUpdate(unscaled: true)
            .SetId(TimeScaleTweenId);

    private static Tweener<Vector3> StartShow(Transform targetTransform, float duration, float delay)
    {
        ArgumentNullException.ThrowIfNull(targetTransform);
        Tweens.Kill(targetTransform);
        targetTransform.SceneObject.SetActive(true);
        targetTransform.LocalScale = Vector3.Zero;
        return targetTransform.TweenScale(Vector3.One, duration).SetDelay(delay);
    }
}
