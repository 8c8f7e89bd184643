/*
 * Checks single tweens on a runner that the tests tick by hand, without a runtime. The constructor
 * installs the runner as the current one, so tweens created through Tweens land on it. Most tests
 * animate the shared value field with a linear ease, which makes expected values plain fractions
 * of elapsed time. From there they cover callbacks, delays, loops, killing, awaiting, pausing,
 * failing setters and the value types that can be tweened.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenTests : IDisposable
{
    private readonly TweenRunner _runner = new();
    private readonly List<string> _log = [];
    private float _value;

    public TweenTests() => TweenRunner.Current = _runner;

    public void Dispose() => _runner.Dispose();

    /// <summary>
    /// Overrides the default ease with a linear one. The getter is not read here but when the tween
    /// starts, so a test may still change the field during a delay.
    /// </summary>
    private Tweener<float> TweenValue(float end, float duration) =>
        Tweens.To(() => _value, v => _value = v, end, duration).SetEase(Ease.Linear);

    private void Tick(float dt, int times = 1)
    {
        for (var i = 0; i < times; i++) _runner.Tick(dt, dt);
    }

    [Fact]
    public void PlaysToTheEndThenCompletesAndKillsWithCallbacksInOrder()
    {
        var tween = TweenValue(10f, 1f)
            .OnStart(() => _log.Add("start"))
            .OnUpdate(() => _log.Add($"update {_value}"))
            .OnComplete(() => _log.Add("complete"))
            .OnKill(() => _log.Add("kill"));

        // Steps of 0.25 are exact in binary, so the logged values print without rounding noise.
        Tick(0.25f, 4);

        Assert.Equal(["start", "update 2.5", "update 5", "update 7.5", "update 10", "complete", "kill"], _log);
        Assert.False(tween.IsActive);
        Assert.True(tween.IsComplete);
        // A tick after the end must add nothing: a killed tween is no longer updated and its
        // callbacks do not repeat.
        Tick(0.25f);
        Assert.Equal(7, _log.Count);
    }

    [Fact]
    public void DefaultEaseIsOutQuadAndEaseOrCurveCanBeSet()
    {
        Tweens.To(() => _value, v => _value = v, 1f, 1f);
        // OutQuad at half time is 1 - 0.5² = 0.75, where a linear ease would give 0.5.
        Tick(0.5f);
        Assert.Equal(0.75f, _value, 5);

        var b = 0f;
        Tweens.To(() => b, v => b = v, 2f, 1f).SetEase(Ease.OutBack);
        var c = 0f;
        // The curve's last key is 0.5, so this tween covers only half the way to its end value; at
        // half time it stands at 0.25.
        Tweens.To(() => c, v => c = v, 1f, 1f).SetEase(AnimationCurve.Linear(0f, 0f, 1f, 0.5f));
        Tick(0.5f);
        Assert.Equal(2f * 1.0876975f, b, 4);
        Assert.Equal(0.25f, c, 5);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsReadWhenItEnds()
    {
        _value = 1f;
        TweenValue(3f, 1f).SetDelay(0.5f);
        Tick(0.25f);
        // Changed while the delay still runs. The start is read at 0.5 s as 2, giving 2 + 0.25 ·
        // (3 - 2) = 2.25; a start read at creation would have given 1.5.
        _value = 2f;
        Assert.Equal(2f, _value);
        Tick(0.5f); // 0.25 s past the delay
        Assert.Equal(2.25f, _value, 5);
    }

    [Fact]
    public void ZeroDurationActsOnTheFirstTickAndChainedCallbacksStillRun()
    {
        var completed = false;
        // Even with no duration nothing happens at creation, which leaves time to attach
        // callbacks. A tick of zero length is enough to finish it.
        TweenValue(5f, 0f).OnComplete(() => completed = true);
        Assert.Equal(0f, _value);
        Tick(0f);
        Assert.Equal(5f, _value);
        Assert.True(completed);
    }

    /// <summary>
    /// Each cycle lasts 1 s. Yoyo at 1.25 is a quarter into the way back, so 0.75, and it rests at
    /// 0 after an even number of cycles and at 1 after an odd one. Incremental adds a full step per
    /// cycle, so 2.5 s gives 2.5 and the end is 3. One large tick has to cross several cycles
    /// correctly.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 3, 1.5f, 0.5f)]
    [InlineData(LoopType.Restart, 3, 9f, 1f)]
    [InlineData(LoopType.Yoyo, 2, 1.25f, 0.75f)]
    [InlineData(LoopType.Yoyo, 2, 9f, 0f)]
    [InlineData(LoopType.Yoyo, 3, 2.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, 3, 9f, 1f)]
    [InlineData(LoopType.Incremental, 3, 2.5f, 2.5f)]
    [InlineData(LoopType.Incremental, 3, 9f, 3f)]
    [InlineData(LoopType.Yoyo, -1, 100.25f, 0.25f)]
    [InlineData(LoopType.Yoyo, -1, 101.25f, 0.75f)]
    public void Loops(LoopType type, int loops, float at, float expected)
    {
        var tween = TweenValue(1f, 1f).SetLoops(loops, type);
        Tick(at);
        Assert.Equal(expected, _value, 4);
        // With cycles of 1 s the tween lives until its time reaches the loop count; a negative
        // count never ends.
        Assert.Equal(loops < 0 || at < loops, tween.IsActive);
    }

    /// <summary>
    /// The checks fall at 0.5, 1.2, 1.5 and 2.7 s in total. At 1.2 s Restart is at 0.2, Yoyo at 1 -
    /// 0.2 = 0.8 and Incremental at 1 + 0.2 = 1.2.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 0.2f, 0.5f, 0.7f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 0.8f, 0.5f, 0.7f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1.2f, 1.5f, 2.7f })]
    public void LoopsTickedFrameByFrameFollowEachCycle(LoopType type, float[] expected)
    {
        TweenValue(1f, 1f).SetLoops(-1, type);
        var seen = new List<float>();
        foreach (var ticks in new[] { 5, 7, 3, 12 })
        {
            Tick(0.1f, ticks);
            seen.Add(_value);
        }
        // Adding up steps of 0.1 gathers rounding error, hence the tolerance.
        Assert.Equal(expected, seen, (a, b) => MathF.Abs(a - b) < 1e-3f);
    }

    [Fact]
    public void EndlessLoopRunsUntilKilledAndCompleteEndsItsCycle()
    {
        var tween = TweenValue(1f, 1f).SetLoops(-1, LoopType.Yoyo).SetId("arrow");
        // 21 ticks of 0.25 make 5.25 s, inside the sixth cycle, which is number 5 counted from
        // zero.
        Tick(0.25f, 21);
        Assert.True(Tweens.IsTweening("arrow"));
        tween.Complete(); // cycle 5 plays backwards: its end is the start value
        Assert.Equal(0f, _value);
        Assert.False(Tweens.IsTweening("arrow"));
    }

    [Fact]
    public void KillByIdOrTargetWithOrWithoutCompleting()
    {
        var target = new object();
        float a = 0f, b = 0f, c = 0f;
        var completed = new List<string>();
        Tweens.To(() => a, v => a = v, 1f, 1f).SetId("a").OnComplete(() => completed.Add("a"));
        Tweens.To(() => b, v => b = v, 1f, 1f).SetTarget(target).OnComplete(() => completed.Add("b"));
        Tweens.To(() => c, v => c = v, 1f, 1f).SetTarget(target).OnComplete(() => completed.Add("c"));
        Tick(0.5f);
        var half = a;

        // Without completing, the value stays where the kill found it and the completion callback
        // is not called.
        Assert.Equal(1, Tweens.Kill("a"));
        // One call ends both tweens that share the target, moves them to their end values and runs
        // their callbacks in order of creation.
        Assert.Equal(2, Tweens.Kill(target, complete: true));

        Assert.Equal(half, a);
        Assert.Equal((1f, 1f), (b, c));
        Assert.Equal(["b", "c"], completed);
        Assert.False(Tweens.IsTweening("a") || Tweens.IsTweening(target));
        Assert.Equal(0, Tweens.Kill("a"));
    }

    [Fact]
    public void AwaitingEndsOnCompletionAndOnKill()
    {
        var finishing = TweenValue(1f, 1f);
        var killed = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        var done = finishing.AsTask();
        var stopped = killed.AsTask();

        Tick(0.5f);
        // A kill also ends the wait, and as a success rather than as a cancelled or failed task,
        // so awaiting code continues without an exception.
        killed.Kill();
        Assert.True(stopped.IsCompletedSuccessfully);
        Assert.False(done.IsCompleted);
        Tick(0.5f);
        Assert.True(done.IsCompletedSuccessfully);
        // A task asked for after the end is already complete, so a late await does not hang.
        Assert.True(finishing.AsTask().IsCompleted);
    }

    [Fact]
    public void PausedTweenHoldsItsValue()
    {
        var tween = TweenValue(1f, 1f);
        Tick(0.25f);
        tween.Pause();
        // Time spent paused is not made up later: after resuming, 0.25 + 0.5 = 0.75 s have been
        // played.
        Tick(0.5f);
        Assert.Equal(0.25f, _value, 5);
        Assert.False(tween.IsPlaying);
        tween.Play();
        Tick(0.5f);
        Assert.Equal(0.75f, _value, 5);
    }

    [Fact]
    public void TweenMadeDuringATickStartsOnTheNext()
    {
        var second = 0f;
        // The new tween has no duration, so it would be finished in the same tick if the runner
        // picked it up at once. Waiting for the next tick also keeps tweens that create each other
        // from looping within one.
        TweenValue(1f, 0f).OnComplete(() => Tweens.To(() => second, v => second = v, 1f, 0f));
        Tick(0.1f);
        Assert.Equal(0f, second);
        Tick(0.1f);
        Assert.Equal(1f, second);
    }

    [Fact]
    public void ThrowingSetterKillsOnlyItsTweenAndIsLogged()
    {
        using var sink = new MemoryLogSink();
        // The failing tweens stand before and after the good one, so removing them during a tick
        // must not make the runner skip or stop the rest.
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        TweenValue(1f, 1f);
        var last = Tweens.To(() => 0f, _ => throw new InvalidOperationException("bang"), 1f, 1f);
        Tick(0.5f);
        Tick(0.5f);
        Assert.False(bad.IsActive);
        Assert.False(last.IsActive);
        Assert.Equal(1f, _value);
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
        Assert.Contains(sink.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("bang"));
    }

    [Fact]
    public void VectorColourAndRotationTweens()
    {
        var position = Vector2.Zero;
        var colour = new Vector4(1f, 1f, 1f, 0f);
        var rotation = Quaternion.Identity;
        Tweens.To(() => position, v => position = v, new Vector2(2f, -4f), 1f).SetEase(Ease.Linear);
        Tweens.To(() => colour, v => colour = v, Vector4.One, 1f).SetEase(Ease.Linear);
        Tweens.To(() => rotation, v => rotation = v, Quat.Euler(0f, 90f, 0f), 1f).SetEase(Ease.Linear);
        Tick(0.5f);
        Assert.Equal(new Vector2(1f, -2f), position);
        Assert.Equal(0.5f, colour.W, 5);
        // A rotation from 0° to 90° must pass through 45° at half time, so it is compared by angle
        // and not by components.
        Assert.True(Quat.Angle(rotation, Quat.Euler(0f, 45f, 0f)) < 0.01f);
    }

    [Fact]
    public void IncrementalRotationKeepsTurning()
    {
        var rotation = Quaternion.Identity;
        Tweens.To(() => rotation, v => rotation = v, Quat.Euler(0f, 0f, 90f), 1f)
            .SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);
        // Two and a half cycles of 90° make 225°, so each cycle has to turn on from where the last
        // one ended.
        Tick(2.5f);
        Assert.True(Quat.Angle(rotation, Quat.Euler(0f, 0f, 225f)) < 0.01f);
    }

    /// <summary>
    /// The exception comes when the tween is created, before any tick. NaN needs its own row
    /// because comparisons such as duration &lt; 0 are false for it.
    /// </summary>
    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void BadDurationIsRefused(float duration) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => TweenValue(1f, duration));
}
