using System.Runtime.CompilerServices;
using Engine.Core;

namespace Engine.Tweening;

/// <summary>
/// A timed change driven by a <see cref="TweenRunner"/> (or by the <see cref="Sequence"/> it belongs to).
/// A tween waits its delay, plays its cycles, completes and is then killed; a kill ends it where it is.
/// Options are set with the fluent methods of <see cref="TweenOptions"/> before the first tick.
/// </summary>
public abstract class Tween
{
    private Action? _onStart;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;
    private TaskCompletionSource? _finished;
    private bool _paused;
    private bool _started;
    private bool _completed;
    private double _position;
    private float _delay;
    private int _loops = 1;
    private LoopType _loopType;
    // The cycle the last placement fell in: its number, where it starts and ends (local seconds), and
    // the cycle's length it was found with and that length's inverse.
    private long _cycle;
    private double _cycleStart = double.PositiveInfinity;
    private double _cycleEnd;
    private double _cycleLength;
    private double _cycleRate;

    internal Sequence? Parent;

    /// <summary>Seconds of one cycle.</summary>
    public abstract float Duration { get; }

    public object? Id { get; internal set; }

    /// <summary>The object the tween changes; a destroyed component or scene object kills the tween at its next tick.</summary>
    public object? Target { get; internal set; }

    public float Delay
    {
        get => _delay;
        internal set
        {
            RequireOwnTimeline();
            if (float.IsNaN(value) || value < 0f) throw new ArgumentOutOfRangeException(nameof(value), value, "Delay must be zero or more.");
            _delay = value;
        }
    }

    /// <summary>Number of cycles; -1 loops for ever.</summary>
    public int Loops => _loops;

    public LoopType LoopType => _loopType;

    /// <summary>Advanced on unscaled time (ignores the time scale).</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>False once killed (completing kills too).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying => IsActive && !_paused && (Parent is null || Parent.IsPlaying);

    public bool IsComplete => _completed;

    /// <summary>True once the delay is over and the first update ran.</summary>
    public bool HasStarted => _started;

    /// <summary>Seconds played, the delay included.</summary>
    public float Elapsed => (float)_position;

    public bool IsInfinite => _loops < 0;

    /// <summary>Delay plus every cycle; infinity for endless loops.</summary>
    public float FullDuration => IsInfinite ? float.PositiveInfinity : _delay + Duration * _loops;

    internal void ConfigureLoops(int count, LoopType type)
    {
        RequireOwnTimeline();
        ValidateLoopType(type);
        _loops = count < 0 ? -1 : Math.Max(1, count);
        _loopType = type;
    }

    internal void AddOnStart(Action a) => _onStart += a;
    internal void AddOnUpdate(Action a) => _onUpdate += a;
    internal void AddOnComplete(Action a) => _onComplete += a;
    internal void AddOnKill(Action a) => _onKill += a;

    public void Pause()
    {
        RequireOwnTimeline();
        _paused = true;
    }

    public void Play()
    {
        RequireOwnTimeline();
        _paused = false;
    }

    /// <summary>Jumps to the end (callbacks included), then kills.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>Stops the tween for good. With <paramref name="complete"/> it first jumps to its end value and fires its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        try
        {
            if (complete && !_completed) Finish();
        }
        finally
        {
            IsActive = false;
            try
            {
                OnKilled();
                _onKill?.Invoke();
            }
            finally { _finished?.TrySetResult(); }
        }
    }

    /// <summary>Completes when the tween completes or is killed.</summary>
    public Task AsTask()
    {
        if (!IsActive) return Task.CompletedTask;
        _finished ??= new TaskCompletionSource();
        return _finished.Task;
    }

    public TaskAwaiter GetAwaiter() => AsTask().GetAwaiter();

    /// <summary>Runner tick: moves on by <paramref name="dt"/> seconds and kills itself once complete.</summary>
    internal void Advance(double dt)
    {
        if (!IsActive || _paused) return;
        if (!TargetAlive())
        {
            Kill();
            return;
        }
        if (GotoPosition(_position + dt)) Kill();
    }

    /// <summary>
    /// Plays to <paramref name="position"/> seconds from this tween's beginning (delay included).
    /// True when that is at or past its end.
    /// </summary>
    internal bool GotoPosition(double position)
    {
        _position = position;
        if (position < _delay) return false;
        Begin();
        var local = position - _delay;
        var ended = !IsInfinite && local >= (double)Duration * _loops;
        if (ended) ApplyEnd();
        else ApplyLocal(local);
        _onUpdate?.Invoke();
        if (ended && !_completed)
        {
            _completed = true;
            _onComplete?.Invoke();
        }
        return ended;
    }

    /// <summary>Forgets having played (not the captured start value) so a looping sequence can replay it.</summary>
    internal void ResetForReplay()
    {
        _started = false;
        _completed = false;
        _position = 0;
        ResetTimeline();
    }

    /// <summary>Shows the value at the very beginning again.</summary>
    internal virtual void ShowBeginning()
    {
        if (_started) ApplyCycle(0, 0.0);
    }

    protected abstract void Capture();

    /// <summary>Applies cycle <paramref name="cycle"/> at fraction <paramref name="fraction"/> (0..1) of it.</summary>
    protected abstract void ApplyCycle(long cycle, double fraction);

    protected virtual void ValidateLoopType(LoopType type) { }

    protected virtual void OnKilled() { }

    protected virtual void ResetTimeline() { }

    private void Begin()
    {
        if (_started) return;
        _started = true;
        Capture();
        _onStart?.Invoke();
    }

    private void Finish()
    {
        _position = IsInfinite ? _position : _delay + (double)Duration * _loops;
        Begin();
        ApplyEnd();
        _onUpdate?.Invoke();
        _completed = true;
        _onComplete?.Invoke();
    }

    private void ApplyLocal(double local)
    {
        var d = (double)Duration;
        if (d <= 0)
        {
            ApplyCycle(IsInfinite ? 0 : _loops - 1, 1.0);
            return;
        }
        // Most ticks fall in the cycle the last one fell in: placed in it with a multiplication.
        if (local >= _cycleStart && local < _cycleEnd && d == _cycleLength)
        {
            ApplyCycle(_cycle, Math.Min((local - _cycleStart) * _cycleRate, 1.0));
            return;
        }
        var cycles = local / d;
        var whole = Math.Floor(cycles);
        _cycle = (long)whole;
        _cycleLength = d;
        _cycleRate = 1.0 / d;
        _cycleStart = whole * d;
        _cycleEnd = _cycleStart + d;
        ApplyCycle(_cycle, Math.Clamp(cycles - whole, 0.0, 1.0));
    }

    // The last cycle's end; for endless loops, the end of the cycle now playing.
    private void ApplyEnd()
    {
        long cycle;
        if (!IsInfinite) cycle = _loops - 1;
        else
        {
            var d = (double)Duration;
            cycle = d <= 0 ? 0 : (long)Math.Floor(Math.Max(0, _position - _delay) / d);
        }
        ApplyCycle(cycle, 1.0);
    }

    private bool TargetAlive() => Target switch
    {
        Component c => c.IsAliveHere,
        SceneObject o => o.IsAlive,
        _ => true,
    };

    private void RequireOwnTimeline()
    {
        if (Parent is not null)
            throw new InvalidOperationException("This tween is played by a sequence; set its options before adding it and control the sequence instead.");
    }
}
