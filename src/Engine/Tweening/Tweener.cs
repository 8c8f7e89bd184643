namespace Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the delay is over;
/// the default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly TweenMath<T> _math;
    private readonly float _duration;
    private bool _captured;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        if (float.IsNaN(duration) || duration < 0f || float.IsInfinity(duration))
            throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be a finite number of seconds, zero or more.");
        _getter = getter;
        _setter = setter;
        _math = math;
        _duration = duration;
        EndValue = endValue;
    }

    public override float Duration => _duration;

    public T StartValue { get; private set; }

    public T EndValue { get; }

    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>When set, the ease follows this curve instead of <see cref="Ease"/>.</summary>
    public AnimationCurve? EaseCurve { get; private set; }

    public Tweener<T> SetEase(Ease ease)
    {
        Ease = ease;
        EaseCurve = null;
        return this;
    }

    /// <summary>Eases along <paramref name="curve"/>: the tween's 0..1 runs from the curve's first key to its last.</summary>
    public Tweener<T> SetEase(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        EaseCurve = curve;
        return this;
    }

    protected override void Capture()
    {
        if (_captured) return;
        StartValue = _getter();
        _captured = true;
    }

    protected override void ApplyCycle(long cycle, double fraction)
    {
        var t = (float)fraction;
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) t = 1f - t;
        var eased = EaseCurve is null ? Eases.Evaluate(Ease, t) : Eases.Evaluate(EaseCurve, t);
        T a = StartValue, b = EndValue;
        if (LoopType == LoopType.Incremental && cycle > 0)
        {
            a = _math.Offset(StartValue, EndValue, cycle);
            b = _math.Offset(StartValue, EndValue, cycle + 1);
        }
        _setter(_math.Lerp(a, b, eased));
    }
}
