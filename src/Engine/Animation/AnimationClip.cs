namespace Engine.Animation;

/// <summary>
/// A small procedural clip: tracks of keys and event markers. Its length is given or else the
/// time of its last key or marker. A looping clip repeats, firing its markers once per loop.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationTrack> _tracks = [];
    private readonly List<AnimationEvent> _events = [];
    private readonly float? _length;

    public AnimationClip(string name, float? length = null, bool loop = false)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (length is { } l && (float.IsNaN(l) || l < 0f)) throw new ArgumentOutOfRangeException(nameof(length));
        Name = name;
        _length = length;
        Loop = loop;
    }

    public string Name { get; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimationTrack> Tracks => _tracks;

    /// <summary>Markers in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => _events;

    public float Length => _length ?? Math.Max(
        _tracks.Count == 0 ? 0f : _tracks.Max(t => t.EndTime),
        _events.Count == 0 ? 0f : _events[^1].Time);

    public AnimationClip AddTrack(AnimationTrack track)
    {
        ArgumentNullException.ThrowIfNull(track);
        _tracks.Add(track);
        return this;
    }

    /// <summary>Adds a track of (time, value) keys for <paramref name="property"/> on the object at <paramref name="path"/>.</summary>
    public AnimationClip Animate(AnimationProperty property, params (float Time, float Value)[] keys) =>
        Animate("", property, keys);

    public AnimationClip Animate(string path, AnimationProperty property, params (float Time, float Value)[] keys) =>
        AddTrack(new AnimationTrack(property, keys.Select(k => new TrackKey(k.Time, k.Value)), path));

    /// <summary>Adds the same keys to the X, Y and Z scale tracks.</summary>
    public AnimationClip AnimateScale(params (float Time, float Value)[] keys) =>
        Animate(AnimationProperty.ScaleX, keys).Animate(AnimationProperty.ScaleY, keys).Animate(AnimationProperty.ScaleZ, keys);

    /// <summary>Adds a track for a float the animator binds by name (<see cref="Animator.BindFloat"/>).</summary>
    public AnimationClip AnimateFloat(string floatName, params (float Time, float Value)[] keys) =>
        AddTrack(new AnimationTrack(AnimationProperty.Float, keys.Select(k => new TrackKey(k.Time, k.Value)), "", floatName));

    public AnimationClip AddEvent(AnimationEvent animationEvent)
    {
        ArgumentNullException.ThrowIfNull(animationEvent);
        var at = _events.FindLastIndex(e => e.Time <= animationEvent.Time) + 1;
        _events.Insert(at, animationEvent);
        return this;
    }

    public AnimationClip AddEvent(float time, string functionName) => AddEvent(new AnimationEvent(time, functionName));

    public AnimationClip AddEvent(float time, Action<AnimationEvent> callback) => AddEvent(new AnimationEvent(time, "", callback));

    public override string ToString() => $"{Name} ({Length:0.###} s{(Loop ? ", loop" : "")})";
}
