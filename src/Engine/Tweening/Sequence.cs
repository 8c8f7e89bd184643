namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Everything on it happens in time order, also when one tick
/// crosses several of its points; items at the same time run in the order they were added.
/// A sequence loops only by restarting.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = [];
    private readonly List<double> _stops = [];
    private float _duration;
    private float _lastStart;
    private double _cursor = double.NegativeInfinity;
    private long _cycle;

    internal Sequence() { }

    public override float Duration => _duration;

    /// <summary>Adds <paramref name="tween"/> at the current end of the timeline.</summary>
    public Sequence Append(Tween tween) => Insert(_duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the same time as the item added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds into the timeline; its own delay counts from there.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        RequireEditable(atTime);
        if (ReferenceEquals(tween, this) || tween.Parent is not null || tween.HasStarted || !tween.IsActive)
            throw new ArgumentException("Only a fresh tween that no sequence plays yet can be added.", nameof(tween));
        if (tween.IsInfinite)
            throw new ArgumentException("A tween that loops for ever cannot be part of a sequence.", nameof(tween));
        tween.Parent = this;
        _items.Add(new Item(atTime, tween, null));
        _lastStart = atTime;
        _duration = MathF.Max(_duration, atTime + tween.FullDuration);
        return this;
    }

    /// <summary>Holds for <paramref name="seconds"/> at the end of the timeline.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (float.IsNaN(seconds) || seconds < 0f) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "An interval must be zero or more.");
        RequireEditable(0f);
        _duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(_duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        RequireEditable(atTime);
        _items.Add(new Item(atTime, null, callback));
        _lastStart = atTime;
        _duration = MathF.Max(_duration, atTime);
        return this;
    }

    protected override void ValidateLoopType(LoopType type)
    {
        if (type != LoopType.Restart) throw new NotSupportedException("A sequence loops only by restarting.");
    }

    protected override void Capture() { }

    protected override void ApplyCycle(long cycle, double fraction)
    {
        var time = fraction * _duration;
        if (cycle != _cycle)
        {
            // Finish the cycle that was playing, then start the timeline over.
            AdvanceTo(_duration);
            ShowBeginning();
            ResetTimeline();
            _cycle = cycle;
        }
        AdvanceTo(time);
    }

    internal override void ShowBeginning()
    {
        for (var i = _items.Count - 1; i >= 0; i--) _items[i].Tween?.ShowBeginning();
    }

    protected override void ResetTimeline()
    {
        _cursor = double.NegativeInfinity;
        _cycle = 0;
        foreach (var item in _items)
        {
            item.Done = false;
            item.Tween?.ResetForReplay();
        }
    }

    protected override void OnKilled()
    {
        foreach (var item in _items) item.Tween?.Kill();
    }

    private void AdvanceTo(double time)
    {
        if (time <= _cursor) return;
        _stops.Clear();
        foreach (var item in _items)
        {
            AddStop(item.Start, time);
            if (item.Tween is { } t) AddStop(item.Start + (double)t.FullDuration, time);
        }
        _stops.Add(time);
        _stops.Sort();
        var previous = double.NaN;
        foreach (var stop in _stops)
        {
            if (stop == previous) continue;
            previous = stop;
            Visit(stop);
        }
        _cursor = time;
    }

    private void AddStop(double at, double time)
    {
        if (at > _cursor && at < time) _stops.Add(at);
    }

    private void Visit(double time)
    {
        // Index loop: a callback may kill tweens of this sequence while it runs.
        for (var i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Done || time < item.Start) continue;
            if (item.Callback is { } callback)
            {
                item.Done = true;
                callback();
            }
            else if (item.Tween is { IsActive: true } tween)
            {
                item.Done = tween.GotoPosition(time - item.Start);
            }
        }
    }

    private void RequireEditable(float atTime)
    {
        if (HasStarted || !IsActive) throw new InvalidOperationException("A sequence cannot be changed once it has started.");
        if (float.IsNaN(atTime) || atTime < 0f) throw new ArgumentOutOfRangeException(nameof(atTime), atTime, "A time on the timeline must be zero or more.");
    }

    private sealed class Item(double start, Tween? tween, Action? callback)
    {
        public readonly double Start = start;
        public readonly Tween? Tween = tween;
        public readonly Action? Callback = callback;
        public bool Done;
    }
}
