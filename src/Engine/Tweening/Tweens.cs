using System.Numerics;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// Static entry to the current <see cref="TweenRunner"/>. When no runner is current (or the current one belongs
/// to a runtime that has gone), one is attached to <see cref="Runtime.Current"/> on first use.
/// Colours are <see cref="Vector4"/> RGBA in 0..1.
/// </summary>
public static class Tweens
{
    public static TweenRunner Runner
    {
        get
        {
            var runner = TweenRunner.Current;
            var runtime = Runtime.Current;
            if (runner is not null && (runner.Runtime is null || ReferenceEquals(runner.Runtime, runtime))) return runner;
            if (runtime is null) throw new InvalidOperationException("No tween runner: attach one to a runtime or set TweenRunner.Current.");
            return TweenRunner.Attach(runtime);
        }
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Runner.Add(new Tweener<float>(getter, setter, endValue, duration, TweenMaths.Float));

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        Runner.Add(new Tweener<Vector2>(getter, setter, endValue, duration, TweenMaths.Vector2));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Runner.Add(new Tweener<Vector3>(getter, setter, endValue, duration, TweenMaths.Vector3));

    /// <summary>Also the colour tween: RGBA in 0..1.</summary>
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        Runner.Add(new Tweener<Vector4>(getter, setter, endValue, duration, TweenMaths.Vector4));

    /// <summary>Turns along the shorter arc.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Runner.Add(new Tweener<Quaternion>(getter, setter, endValue, duration, TweenMaths.Quaternion));

    public static Sequence Sequence() => Runner.Add(new Sequence());

    /// <inheritdoc cref="TweenRunner.Kill"/>
    public static int Kill(object idOrTarget, bool complete = false) => Runner.Kill(idOrTarget, complete);

    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    /// <inheritdoc cref="TweenRunner.IsTweening"/>
    public static bool IsTweening(object idOrTarget) => Runner.IsTweening(idOrTarget);
}
