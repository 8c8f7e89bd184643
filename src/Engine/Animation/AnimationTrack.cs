using Engine.Tweening;

namespace Engine.Animation;

/// <summary>
/// Keys of one property on one object of the animated tree (<see cref="Path"/> "" is the
/// animated object itself, "Child/Grandchild" a descendant). Values are interpolated linearly
/// between keys, or held until the next key when <see cref="Stepped"/>; outside the keys the
/// first or last value holds. A track may instead follow an <see cref="AnimationCurve"/>.
/// </summary>
public sealed class AnimationTrack
{
    private readonly TrackKey[] _keys;
    private readonly AnimationCurve? _curve;

    /// <summary>A track that follows <paramref name="curve"/> (its keys are read when the track is made).</summary>
    public AnimationTrack(AnimationProperty property, AnimationCurve curve, string path = "", string? floatName = null)
        : this(property, (curve ?? throw new ArgumentNullException(nameof(curve))).Keys.Select(k => new TrackKey(k.Time, k.Value)), path, floatName)
    {
        _curve = curve;
    }

    public AnimationTrack(AnimationProperty property, IEnumerable<TrackKey> keys, string path = "", string? floatName = null, bool stepped = false)
    {
        ArgumentNullException.ThrowIfNull(keys);
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0) throw new ArgumentException("A track needs at least one key.", nameof(keys));
        if (_keys.Any(k => float.IsNaN(k.Time) || k.Time < 0f || float.IsNaN(k.Value)))
            throw new ArgumentException("Key times must be at or after 0 and values must be numbers.", nameof(keys));
        if (property == AnimationProperty.Float && string.IsNullOrEmpty(floatName))
            throw new ArgumentException("A float track needs the name of its float.", nameof(floatName));
        Property = property;
        Path = path ?? "";
        FloatName = property == AnimationProperty.Float ? floatName : null;
        Stepped = stepped;
    }

    public AnimationProperty Property { get; }
    public string Path { get; }
    public string? FloatName { get; }
    public bool Stepped { get; }
    public IReadOnlyList<TrackKey> Keys => _keys;
    public float EndTime => _keys[^1].Time;

    public float Evaluate(float time)
    {
        if (_curve is not null) return _curve.Evaluate(time);
        if (time <= _keys[0].Time) return _keys[0].Value;
        if (time >= _keys[^1].Time) return _keys[^1].Value;
        var hi = 1;
        while (_keys[hi].Time < time) hi++;
        var a = _keys[hi - 1];
        var b = _keys[hi];
        if (Stepped) return time < b.Time ? a.Value : b.Value;
        var span = b.Time - a.Time;
        return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * ((time - a.Time) / span);
    }
}
