/*
 * Runs an iterator as a sequence spread over frames. RoutineScheduler registers the routine and
 * calls Begin, and Advance then steps the body until it yields something to wait for. The routine
 * joins one of the runtime's wait queues, whose poll leads back to Advance. Nested enumerators sit
 * on a stack, and only the top one is stepped. Completion, failure, Stop and an inactive owner all
 * end in Finish.
 */
using System.Collections;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// A running timed sequence. Its first step runs inside the call that starts it; later steps
/// run in the frame-wait stage of the frames it waits for. Yielding an enumerator runs it as a
/// nested sequence; yielding a routine or a task waits for it to end.
/// </summary>
public sealed class Routine : IFrameWaiter
{
    private readonly Stack<IEnumerator> _stack = new();
    private Runtime? _runtime;
    private object? _waitingFor;
    private int _waitFrame;
    /// <summary>
    /// Measured on the scaled clock or the real-time clock, depending on the kind of wait; 0 when
    /// the wait has no time limit.
    /// </summary>
    private double _waitUntil;

    internal Routine(IEnumerator body, string? tag, Behaviour? owner)
    {
        _stack.Push(body);
        Tag = tag;
        Owner = owner;
    }

    /// <summary>
    /// Builds a routine that has already ended: Stop does nothing, Ended is never raised, and a
    /// routine that yields it goes on at once.
    /// </summary>
    private Routine(string? tag)
    {
        Tag = tag;
        IsRunning = false;
    }

    internal static Routine Finished(string? tag) => new(tag);

    public string? Tag { get; }

    public Behaviour? Owner { get; }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Raised once when the routine ends, whether it finished, failed or was stopped.</summary>
    public event Action<Routine>? Ended;

    public void Stop()
    {
        if (!IsRunning) return;
        Finish();
    }

    internal void Begin(Runtime runtime)
    {
        _runtime = runtime;
        Advance();
    }

    bool IFrameWaiter.Poll(TimeState time)
    {
        // A stopped routine may still be queued; returning true lets it leave.
        if (!IsRunning) return true;
        if (!Ready(time)) return false;
        // Advance queues the routine again if it has to wait further, so this entry is finished
        // either way.
        Advance();
        return true;
    }

    private bool Ready(TimeState time)
    {
        switch (_waitingFor)
        {
            case null:
                return time.FrameCount > _waitFrame;
            case Wait w:
                // Three frames yielded at frame 10 are over at frame 13. The timed kinds also need
                // a later frame, so a wait of zero seconds still lasts until the next one.
                return w.WaitKind switch
                {
                    Wait.Kind.Frames => time.FrameCount >= _waitFrame + (int)w.Amount,
                    Wait.Kind.Seconds => time.FrameCount > _waitFrame && time.Time >= _waitUntil,
                    Wait.Kind.RealSeconds => time.FrameCount > _waitFrame && time.RealtimeSinceStartup >= _waitUntil,
                    Wait.Kind.Until => w.Condition!(),
                    Wait.Kind.While => !w.Condition!(),
                    _ => true,
                };
            case Routine inner:
                return !inner.IsRunning;
            case Task task:
                // Also true for a failed or cancelled task; its exception is not rethrown into the
                // body.
                return task.IsCompleted;
            default:
                return true;
        }
    }

    private void Advance()
    {
        var rt = _runtime!;
        while (IsRunning)
        {
            // Tested before every step, including steps of nested enumerators, so no more of the
            // body runs once the owner is inactive or disabled.
            if (Owner is not null && !Owner.IsActiveAndEnabled)
            {
                Finish();
                return;
            }
            var top = _stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception in a nested enumerator ends the whole routine; the enclosing
                // enumerators get no chance to catch it.
                Log.Failure($"Routine{(Tag is null ? "" : $" '{Tag}'")} of {Owner?.ToString() ?? "no owner"}", e, Owner);
                Finish();
                return;
            }
            // The step may have stopped this very routine (a stop by its own tag, say).
            if (!IsRunning) return;
            if (!moved)
            {
                // A finished nested enumerator hands over to the one that yielded it, within the
                // same call.
                _stack.Pop();
                if (_stack.Count == 0)
                {
                    Finish();
                    return;
                }
                continue;
            }

            var yielded = top.Current;
            switch (yielded)
            {
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Routine inner when !inner.IsRunning:
                    continue;
                case Task task when task.IsCompleted:
                    continue;
                case Wait { WaitKind: Wait.Kind.EndOfFrame }:
                    // This path skips Ready: EndOfFrameResume calls Advance directly, so the value
                    // is not tested.
                    _waitingFor = Wait.NextFrame;
                    rt.EndOfFrameWaits.Add(new EndOfFrameResume(this));
                    return;
            }

            _waitFrame = rt.Time.FrameCount;
            // Anything else, null and int included, becomes a wait for a later frame: yielding 2
            // waits one frame, yielding 2f waits two seconds.
            _waitingFor = yielded switch
            {
                float or double or Wait or Routine or Task => yielded,
                _ => null,
            };
            _waitUntil = yielded switch
            {
                float f => rt.Time.Time + f,
                double d => rt.Time.Time + d,
                Wait { WaitKind: Wait.Kind.Seconds } w => rt.Time.Time + w.Amount,
                Wait { WaitKind: Wait.Kind.RealSeconds } w => rt.Time.RealtimeSinceStartup + w.Amount,
                _ => 0,
            };
            // Ready has no case for a bare number and would resume at once. Yielding 0.5f at time
            // 2.0 sets _waitUntil to 2.5, and the zero in the marker plays no part.
            if (yielded is float or double)
                _waitingFor = Wait.Seconds(0); // marker: compare time against _waitUntil
            // A condition that already holds costs no frame. While conditions are first tested
            // when the queue polls.
            if (_waitingFor is Wait { WaitKind: Wait.Kind.Until } until && until.Condition!())
                continue;
            rt.FrameWaits.Add(this);
            return;
        }
    }

    private void Finish()
    {
        IsRunning = false;
        _stack.Clear();
        _waitingFor = null;
        Owner?.ForgetRoutine(this);
        _runtime?.Routines.Forget(this);
        // A body that stops its own routine and then throws gets here twice; taking the handlers
        // out first keeps them from running again.
        var ended = Ended;
        Ended = null;
        ended?.Invoke(this);
    }

    /// <summary>
    /// Runtime.Step runs this queue after the deferred destroys, so an owner destroyed in the same
    /// frame is already disabled when Advance checks it.
    /// </summary>
    private sealed class EndOfFrameResume(Routine routine) : IFrameWaiter
    {
        public bool Poll(TimeState time)
        {
            if (routine.IsRunning) routine.Advance();
            return true;
        }
    }
}
