/*
 * Drives GameTask waits and Behaviour routines through a Runtime that is stepped by hand, so time
 * and frames move only when a test says so. Flows are async local functions that run up to their
 * first await when called and resume inside a later Step. Routines are iterators started on an
 * Owner, which records its progress in Steps. Tests compare those records, or the state of the
 * returned task, after a chosen number of frames.
 */
using System.Collections;
using Engine.Core;
using Engine.Core.Tasks;

namespace Engine.Tests.Core;

public sealed class AsyncTests : IDisposable
{
    private readonly Runtime _rt = new();
    private readonly List<string> _log = [];

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// Logs the id with the frame on which it resumed, so one string shows both order and timing.
    /// </summary>
    private async Task WaitFrameThenLog(string id)
    {
        await GameTask.NextFrame();
        _log.Add($"{id}@{_rt.Time.FrameCount}");
    }

    [Fact]
    public void FrameWaitsStartedInOneFrameResumeNextFrameInStartOrder()
    {
        // Frame 1 passes before the waits begin, so all three must resume on frame 2. The log is
        // empty before that step because each call stops at its await.
        _rt.Step(0.01f);
        var tasks = new[] { WaitFrameThenLog("a"), WaitFrameThenLog("b"), WaitFrameThenLog("c") };
        Assert.Empty(_log);
        _rt.Step(0.01f);
        Assert.Equal(["a@2", "b@2", "c@2"], _log);
        Assert.All(tasks, t => Assert.True(t.IsCompletedSuccessfully));
    }

    [Fact]
    public void ScaledDelayWaitsWhileTimeScaleIsZeroButUnscaledDoesNot()
    {
        var scaled = Flow(false);
        var unscaled = Flow(true);
        // Set before the first step, so the scaled delay gains nothing. 130 frames of 0.01 s give
        // 1.3 s of unscaled time, enough for the 1 s delay; the later 110 frames give 1.1 s of
        // scaled time. The surplus absorbs rounding.
        _rt.Time.TimeScale = 0f;
        _rt.Run(130, 0.01f);
        Assert.False(scaled.IsCompleted);
        Assert.True(unscaled.IsCompleted);
        _rt.Time.TimeScale = 1f;
        _rt.Run(110, 0.01f);
        Assert.True(scaled.IsCompleted);

        static async Task Flow(bool unscaledTime) => await GameTask.Delay(1.0, unscaledTime);
    }

    [Fact]
    public void CancellationEndsWaitWithCanceledTask()
    {
        using var cts = new CancellationTokenSource();
        var t = Flow(cts.Token);
        // One frame passes first so that the wait is pending when the token is cancelled; the next
        // frame delivers the cancellation. The condition never becomes true, so nothing else can
        // end it.
        _rt.Step(0.01f);
        cts.Cancel();
        _rt.Step(0.01f);
        Assert.True(t.IsCanceled);

        static async Task Flow(CancellationToken ct) => await GameTask.WaitUntil(() => false, ct);
    }

    [Fact]
    public void AwaitingTaskFromWorkerResumesOnMainThread()
    {
        var mainThread = Environment.CurrentManagedThreadId;
        int? resumedOn = null;
        Flow().Forget();
        // The worker needs real time, hence the short sleep between frames. The cap of 500 ends
        // the loop if the flow is not resumed, and the null then fails the assertion.
        for (var i = 0; i < 500 && resumedOn is null; i++)
        {
            Thread.Sleep(2);
            _rt.Step(0.01f);
        }
        Assert.Equal(mainThread, resumedOn);

        async Task Flow()
        {
            await Task.Run(() => Thread.Sleep(5));
            resumedOn = Environment.CurrentManagedThreadId;
        }
    }

    [Fact]
    public void ForgottenFlowFailureIsLogged()
    {
        // Must exist before the flow fails. The exception is thrown after the frame wait, inside
        // Step, where no caller awaits the task; Forget has to report it.
        using var log = new Engine.Diagnostics.MemoryLogSink();
        Flow().Forget();
        _rt.Step(0.01f);
        Assert.Contains(log.Entries, e => e.Exception is InvalidOperationException);

        static async Task Flow()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("flow failed");
        }
    }

    private sealed class Owner : Behaviour
    {
        public readonly List<string> Steps = [];

        /// <summary>
        /// Logs 0 at the start and then one number a frame without end, so it stops only from
        /// outside.
        /// </summary>
        public IEnumerator Ticker(string name)
        {
            Steps.Add($"{name}0");
            for (var i = 1; ; i++)
            {
                yield return null;
                Steps.Add($"{name}{i}");
            }
        }

        /// <summary>
        /// Covers three kinds of wait: a float is a time in seconds, a nested iterator runs to its
        /// end before the outer one goes on, and Inner waits by frames.
        /// </summary>
        public IEnumerator Timed()
        {
            Steps.Add("t0");
            yield return 0.5f;
            Steps.Add("t1");
            yield return Inner();
            Steps.Add("t3");
        }

        private IEnumerator Inner()
        {
            yield return Wait.Frames(2);
            Steps.Add("t2");
        }
    }

    [Fact]
    public void RoutineFirstStepRunsAtOnceAndTaggedRoutinesStopByTagAnywhere()
    {
        // Ticker a carries the tag and b does not. StopAll is not told the owner, returns 1 for
        // the single match, and the last frame adds b2 alone.
        var owner = new SceneObject("o").AddComponent<Owner>();
        owner.StartRoutine(owner.Ticker("a"), "AutoClose");
        owner.StartRoutine(owner.Ticker("b"));
        Assert.Equal(["a0", "b0"], owner.Steps);
        _rt.Step(0.01f);
        Assert.Equal(1, Routines.StopAll("AutoClose"));
        _rt.Step(0.01f);
        Assert.Equal(["a0", "b0", "a1", "b1", "b2"], owner.Steps);
    }

    [Fact]
    public void RoutineThatStopsItsOwnTagEndsCleanly()
    {
        using var log = new Engine.Diagnostics.MemoryLogSink();
        var owner = new SceneObject("o").AddComponent<Owner>();
        // The first step runs up to the first yield. On the next frame the routine stops itself
        // from inside its own step and then yields once more, which must neither revive it nor log
        // an error.
        var r = owner.StartRoutine(StopsItself(), "Closing");
        _rt.Run(2, 0.01f);
        Assert.False(r.IsRunning);
        Assert.Empty(log.Entries);

        static IEnumerator StopsItself()
        {
            yield return null;
            Routines.StopAll("Closing");
            yield return null;
        }
    }

    [Fact]
    public void DisablingOwnerStopsItsRoutinesForGood()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var r = owner.StartRoutine(owner.Ticker("a"));
        _rt.Step(0.01f);
        // Switched off and on between two frames: the routine must end at the disable and not pick
        // up again when the owner returns.
        owner.Enabled = false;
        owner.Enabled = true;
        _rt.Run(3, 0.01f);
        Assert.False(r.IsRunning);
        Assert.Equal(["a0", "a1"], owner.Steps);
    }

    [Fact]
    public void SecondsWaitAndNestedRoutineRunInOrder()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var r = owner.StartRoutine(owner.Timed());
        // 40 frames make 0.4 s, short of the 0.5 s wait. 15 more reach 0.55 s, which leaves room
        // after the half second for Inner's two frames.
        _rt.Run(40, 0.01f);
        Assert.Equal(["t0"], owner.Steps);
        _rt.Run(15, 0.01f);
        Assert.Equal(["t0", "t1", "t2", "t3"], owner.Steps);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void DestroyTokenCancelsBoundFlow()
    {
        var owner = new SceneObject("o").AddComponent<Owner>();
        var t = Flow(owner.DestroyCancellationToken);
        SceneObject.Destroy(owner.SceneObject);
        _rt.Run(2, 0.01f);
        Assert.True(t.IsCanceled);

        // The delay of 10 s is far longer than the two frames stepped, so the task can end only
        // through the token.
        static async Task Flow(CancellationToken ct) => await GameTask.Delay(10, cancellation: ct);
    }
}
