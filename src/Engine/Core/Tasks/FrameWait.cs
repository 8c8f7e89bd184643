/*
 * Describes a wait as a small value and turns each await of it into a Waiter polled against frame
 * timing. Unless CompletedAtOnce is true, Schedule stores the continuation with its starting frame
 * and time, then adds the waiter to one of two lists on the runtime. Poll tests the rule of its
 * kind and resumes the caller, after which GetResult throws if the token was cancelled.
 */
using System.Runtime.CompilerServices;

namespace Engine.Core.Tasks;

/// <summary>An awaitable wait of the frame loop; see <see cref="GameTask"/>.</summary>
public readonly struct FrameWait
{
    internal enum Kind { Frames, Seconds, UnscaledSeconds, Until, EndOfFrame }

    private readonly Kind _kind;
    private readonly double _amount;
    private readonly Func<bool>? _condition;
    private readonly CancellationToken _cancellation;

    internal FrameWait(Kind kind, double amount, Func<bool>? condition, CancellationToken cancellation)
    {
        _kind = kind;
        _amount = amount;
        _condition = condition;
        _cancellation = cancellation;
    }

    /// <summary>
    /// Each await gets its own waiter, so counting starts at the await and not when the value was
    /// created.
    /// </summary>
    public Awaiter GetAwaiter() => new(new Waiter(_kind, _amount, _condition, _cancellation));

    /// <summary>Wraps the wait in a task, for APIs that want one.</summary>
    public async Task AsTask() => await this;

    public readonly struct Awaiter : ICriticalNotifyCompletion
    {
        private readonly Waiter _waiter;

        internal Awaiter(Waiter waiter) => _waiter = waiter;

        public bool IsCompleted => _waiter.CompletedAtOnce();

        public void GetResult() => _waiter.Cancellation.ThrowIfCancellationRequested();

        public void OnCompleted(Action continuation) => _waiter.Schedule(continuation);

        public void UnsafeOnCompleted(Action continuation) => _waiter.Schedule(continuation);
    }

    internal sealed class Waiter(Kind kind, double amount, Func<bool>? condition, CancellationToken cancellation) : IFrameWaiter
    {
        private Action? _continuation;
        private int _startFrame;
        private double _until;

        public CancellationToken Cancellation { get; } = cancellation;

        /// <summary>
        /// A zero delay is not complete here; only cancellation or a condition that already holds
        /// skips Schedule.
        /// </summary>
        public bool CompletedAtOnce() =>
            Cancellation.IsCancellationRequested || (kind == Kind.Until && condition!());

        public void Schedule(Action continuation)
        {
            var runtime = Runtime.Require;
            if (!runtime.MainThread.IsMainThread)
            {
                // Registration moves to the main thread, so the wait starts counting only when the
                // context is pumped.
                runtime.MainThread.Post(_ => Schedule(continuation), null);
                return;
            }
            _continuation = continuation;
            var time = runtime.Time;
            _startFrame = time.FrameCount;
            _until = kind switch
            {
                Kind.Seconds => time.Time + amount,
                Kind.UnscaledSeconds => time.UnscaledTime + amount,
                _ => 0,
            };
            if (kind == Kind.EndOfFrame) runtime.EndOfFrameWaits.Add(this);
            else runtime.FrameWaits.Add(this);
        }

        public bool Poll(TimeState time)
        {
            // Frames with amount 1 started in frame 10 is ready in frame 11. Timed waits also need
            // a later frame, so a zero delay still yields once.
            var ready = Cancellation.IsCancellationRequested || kind switch
            {
                Kind.Frames => time.FrameCount >= _startFrame + (int)amount,
                Kind.Seconds => time.FrameCount > _startFrame && time.Time >= _until,
                Kind.UnscaledSeconds => time.FrameCount > _startFrame && time.UnscaledTime >= _until,
                Kind.Until => condition!(),
                _ => true,
            };
            if (!ready) return false;
            var c = _continuation;
            // Cleared before the call, so a repeated poll cannot resume the caller twice.
            _continuation = null;
            c?.Invoke();
            return true;
        }
    }
}
