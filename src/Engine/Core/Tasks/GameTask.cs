namespace Engine.Core.Tasks;

/// <summary>
/// Awaitable waits on the main thread. Frame waits resume in the order they were started, in the
/// frame-wait stage after every update; end-of-frame waits resume after deferred destroys.
/// A cancelled token resumes the wait at the next poll with <see cref="OperationCanceledException"/>.
/// </summary>
public static class GameTask
{
    public static FrameWait NextFrame(CancellationToken cancellation = default) =>
        new(FrameWait.Kind.Frames, 1, null, cancellation);

    public static FrameWait Frames(int count, CancellationToken cancellation = default) =>
        new(FrameWait.Kind.Frames, Math.Max(1, count), null, cancellation);

    public static FrameWait EndOfFrame(CancellationToken cancellation = default) =>
        new(FrameWait.Kind.EndOfFrame, 0, null, cancellation);

    /// <summary>Waits <paramref name="seconds"/> of scaled game time, or of real time when <paramref name="unscaled"/>.</summary>
    public static FrameWait Delay(double seconds, bool unscaled = false, CancellationToken cancellation = default) =>
        new(unscaled ? FrameWait.Kind.UnscaledSeconds : FrameWait.Kind.Seconds, seconds, null, cancellation);

    /// <summary>Polls once per frame until the condition holds; completes at once when it already does.</summary>
    public static FrameWait WaitUntil(Func<bool> condition, CancellationToken cancellation = default) =>
        new(FrameWait.Kind.Until, 0, condition ?? throw new ArgumentNullException(nameof(condition)), cancellation);

    public static FrameWait WaitWhile(Func<bool> condition, CancellationToken cancellation = default)
    {
        ArgumentNullException.ThrowIfNull(condition);
        return new(FrameWait.Kind.Until, 0, () => !condition(), cancellation);
    }

    /// <summary>Runs <paramref name="work"/> on a worker thread; awaiting the result resumes on the main thread.</summary>
    public static Task<T> RunOnWorker<T>(Func<T> work) => Task.Run(work);
}
