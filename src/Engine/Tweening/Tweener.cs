using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// A tween of one value through a getter and a setter. The start value is read when the delay is over;
/// the default ease is <see cref="Ease.OutQuad"/>.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private readonly Func<T>? _getter;
    private readonly Action<T>? _setter;
    // A transform's own placement is read and written directly, without a getter and setter pair.
    private readonly Transform? _transform;
    private readonly TransformChannel _channel;
    private readonly TweenMath<T> _math;
    private readonly float _duration;
    private bool _captured;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        _getter = getter;
        _setter = setter;
        _math = math;
        _duration = CheckDuration(duration);
        EndValue = endValue;
    }

    internal Tweener(Transform transform, TransformChannel channel, T endValue, float duration, TweenMath<T> math)
    {
        ArgumentNullException.ThrowIfNull(transform);
        if (typeof(T) != (channel is TransformChannel.Rotation or TransformChannel.LocalRotation ? typeof(Quaternion) : typeof(Vector3)))
            throw new ArgumentException($"A {typeof(T).Name} tween cannot drive the transform's {channel}.", nameof(channel));
        _transform = transform;
        _channel = channel;
        _math = math;
        _duration = CheckDuration(duration);
        EndValue = endValue;
    }

    private static float CheckDuration(float duration) =>
        float.IsNaN(duration) || duration < 0f || float.IsInfinity(duration)
            ? throw new ArgumentOutOfRangeException(nameof(duration), duration, "Duration must be a finite number of seconds, zero or more.")
            : duration;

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
        StartValue = _transform is null ? _getter!() : Read(_transform);
        _captured = true;
    }

    protected override void ApplyCycle(long cycle, double fraction)
    {
        var t = (float)fraction;
        if (LoopType == LoopType.Yoyo && (cycle & 1) == 1) t = 1f - t;
        var eased = EaseCurve is null ? Eases.EvaluateInPlace(Ease, t) : Eases.Evaluate(EaseCurve, t);
        T a = StartValue, b = EndValue;
        if (LoopType == LoopType.Incremental && cycle > 0)
        {
            a = _math.Offset(StartValue, EndValue, cycle);
            b = _math.Offset(StartValue, EndValue, cycle + 1);
        }
        var value = _math.Lerp(a, b, eased);
        if (_transform is not null) Write(_transform, value);
        else _setter!(value);
    }

    // T is a value type, so each instantiation keeps only its own branch.
    private T Read(Transform t)
    {
        if (typeof(T) == typeof(Vector3))
        {
            var v = _channel switch
            {
                TransformChannel.LocalPosition => t.LocalPosition,
                TransformChannel.Position => t.Position,
                _ => t.LocalScale,
            };
            return Unsafe.As<Vector3, T>(ref v);
        }
        var q = _channel == TransformChannel.Rotation ? t.Rotation : t.LocalRotation;
        return Unsafe.As<Quaternion, T>(ref q);
    }

    private void Write(Transform t, T value)
    {
        if (typeof(T) == typeof(Vector3))
        {
            var v = Unsafe.As<T, Vector3>(ref value);
            switch (_channel)
            {
                case TransformChannel.LocalPosition: t.LocalPosition = v; break;
                case TransformChannel.Position: t.Position = v; break;
                default: t.LocalScale = v; break;
            }
            return;
        }
        var q = Unsafe.As<T, Quaternion>(ref value);
        if (_channel == TransformChannel.Rotation) t.Rotation = q;
        else t.LocalRotation = q;
    }
}

/// <summary>Which placement of a transform a tween drives.</summary>
internal enum TransformChannel
{
    LocalPosition,
    Position,
    LocalScale,
    Rotation,
    LocalRotation,
}
