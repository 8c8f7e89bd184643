using System.Runtime.CompilerServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Engine.Tweening;

/// <summary>
/// Plays tweens. The frame loop ticks it once per frame at the tween stage (as an engine system, or by
/// calling <see cref="Tick"/>). A tween made before a tick plays from that tick; one made during a tick
/// plays from the next. A tween whose callback or setter throws is killed and the error logged.
/// </summary>
public sealed class TweenRunner : IEngineSystem, IDisposable
{
    private readonly List<Tween> _tweens = [];
    private readonly List<Tween> _added = [];
    private bool _disposed;

    /// <summary>The runner the <see cref="Tweens"/> facade uses; set by whoever owns the runner.</summary>
    public static TweenRunner? Current { get; set; }

    /// <summary>The runtime this runner is attached to, if any.</summary>
    public Runtime? Runtime { get; private set; }

    /// <summary>Tweens waiting, playing or paused (not those played by a sequence).</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var t in _tweens) if (t.IsActive && t.Parent is null) n++;
            foreach (var t in _added) if (t.IsActive && t.Parent is null) n++;
            return n;
        }
    }

    /// <summary>Makes a runner that <paramref name="runtime"/> ticks, and makes it <see cref="Current"/>.</summary>
    public static TweenRunner Attach(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var runner = new TweenRunner { Runtime = runtime };
        runtime.AddSystem(runner);
        Current = runner;
        return runner;
    }

    void IEngineSystem.OnStage(FrameStage stage, TimeState time)
    {
        if (stage == FrameStage.Tweens) Tick(time.FrameDeltaTime, time.UnscaledDeltaTime);
    }

    public void Tick(float scaledDelta, float unscaledDelta)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_added.Count > 0)
        {
            _tweens.AddRange(_added);
            _added.Clear();
        }
        // One guarded region for the whole tick: a tween that throws is killed and the tick goes on
        // with the next.
        var next = 0;
        var ended = false;
        while (next < _tweens.Count)
        {
            try { ended |= AdvanceFrom(ref next, scaledDelta, unscaledDelta); }
            catch (Exception e)
            {
                var tween = _tweens[next];
                Log.Error($"A tween failed and was killed: {e.Message}", tween.Target);
                Log.Exception(e, tween.Target);
                KillQuietly(tween);
                ended = true;
                next++;
            }
        }
        // One killed after the loop passed it is seen, and dropped, at the next tick.
        if (ended) _tweens.RemoveAll(t => !t.IsActive || t.Parent is not null);
    }

    // Outside the guarded region, so that the loop keeps its index in a register; it only writes
    // down where it is, for the handler. True when it saw a tween that is done or that a sequence
    // has taken over.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private bool AdvanceFrom(ref int next, float scaledDelta, float unscaledDelta)
    {
        var ended = false;
        for (var i = next; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null)
            {
                ended = true;
                continue;
            }
            next = i;
            tween.Advance(tween.IsUnscaled ? unscaledDelta : scaledDelta);
            ended |= !tween.IsActive;
        }
        next = _tweens.Count;
        return ended;
    }

    public T Add<T>(T tween) where T : Tween
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        ArgumentNullException.ThrowIfNull(tween);
        _added.Add(tween);
        return tween;
    }

    /// <summary>Kills every tween whose id equals, or whose target is, <paramref name="idOrTarget"/>. Returns how many.</summary>
    public int Kill(object idOrTarget, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        var killed = 0;
        foreach (var tween in Snapshot())
        {
            if (!Matches(tween, idOrTarget)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        var killed = 0;
        foreach (var tween in Snapshot())
        {
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a tween with this id or target is waiting, playing or paused.</summary>
    public bool IsTweening(object idOrTarget)
    {
        ArgumentNullException.ThrowIfNull(idOrTarget);
        foreach (var t in _tweens) if (Matches(t, idOrTarget)) return true;
        foreach (var t in _added) if (Matches(t, idOrTarget)) return true;
        return false;
    }

    public void Dispose()
    {
        if (_disposed) return;
        try { KillAll(); }
        finally
        {
            _disposed = true;
            _tweens.Clear();
            _added.Clear();
            Runtime?.RemoveSystem(this);
            if (ReferenceEquals(Current, this)) Current = null;
        }
    }

    private static bool Matches(Tween t, object idOrTarget) =>
        t.IsActive && t.Parent is null && (Equals(t.Id, idOrTarget) || ReferenceEquals(t.Target, idOrTarget));

    // Killing runs callbacks that may add or kill tweens, so work on a copy.
    private List<Tween> Snapshot()
    {
        var list = new List<Tween>(_tweens.Count + _added.Count);
        foreach (var t in _tweens) if (t.IsActive && t.Parent is null) list.Add(t);
        foreach (var t in _added) if (t.IsActive && t.Parent is null) list.Add(t);
        return list;
    }

    private static void KillQuietly(Tween tween)
    {
        try { tween.Kill(); }
        catch (Exception e) { Log.Exception(e, tween.Target); }
    }
}
