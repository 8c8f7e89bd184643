/*
 * Checks sequences, which place tweens, callbacks and pauses on one timeline and play them as a
 * single tween. The constructor makes the test's own runner the current one, so it must run before
 * anything is created through Tweens. Time then moves only when a test ticks that runner. Tests
 * read the outcome from captured local variables or from the shared log of callbacks.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : IDisposable
{
    private readonly TweenRunner _runner = new();
    private readonly List<string> _log = [];

    public SequenceTests() => TweenRunner.Current = _runner;

    public void Dispose() => _runner.Dispose();

    private Tweener<float> Linear(Func<float> get, Action<float> set, float end, float duration) =>
        Tweens.To(get, set, end, duration).SetEase(Ease.Linear);

    /// <summary>
    /// Timeline: a tween from 0 to 1 s, callbacks at 0.5 and 1, a pause until 2, then a tween of no
    /// length. Played to its end it logs six entries; the tests compare their order.
    /// </summary>
    private Sequence BuildLogged()
    {
        float a = 0f, b = 0f;
        return Tweens.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f).OnComplete(() => _log.Add("tween 1")))
            .InsertCallback(0.5f, () => _log.Add("at 0.5"))
            .AppendCallback(() => _log.Add("at 1"))
            .AppendInterval(1f)
            .Append(Linear(() => b, v => b = v, 1f, 0f).OnComplete(() => _log.Add("step at 2")))
            .OnComplete(() => _log.Add("sequence"))
            .OnKill(() => _log.Add("kill"));
    }

    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.5f)]
    [InlineData(5f)]
    public void CallbacksRunInTimeOrderWhateverTheTickLength(float dt)
    {
        BuildLogged();
        // Ticks until all six entries are logged; the limit of 60 keeps a sequence that stalls
        // from hanging the test.
        for (var i = 0; i < 60 && _log.Count < 6; i++) _runner.Tick(dt, dt);
        Assert.Equal(["at 0.5", "tween 1", "at 1", "step at 2", "sequence", "kill"], _log);
    }

    [Fact]
    public void AppendJoinAndInsertPlaceTweensOnTheTimeline()
    {
        float a = 0f, b = 0f, c = 0f;
        // Join starts with the tween appended before it, at 0. Insert at 2 plus a delay of 0.5 and
        // a length of 1 sets the total of 3.5.
        var seq = Tweens.Sequence()
            .Append(Linear(() => a, v => a = v, 1f, 1f))
            .Join(Linear(() => b, v => b = v, 1f, 2f))
            .Insert(2f, Linear(() => c, v => c = v, 1f, 1f).SetDelay(0.5f));
        Assert.Equal(3.5f, seq.Duration);

        _runner.Tick(1f, 1f);
        Assert.Equal((1f, 0.5f, 0f), (a, b, c));
        // The time is now 2.75, a quarter of a second into the third tween, which starts at 2.5.
        _runner.Tick(1.75f, 1.75f);
        Assert.Equal(0.25f, c, 5);
        Assert.True(seq.IsActive);
        _runner.Tick(1f, 1f);
        Assert.Equal(1f, c);
        Assert.False(seq.IsActive);
    }

    [Fact]
    public void FadeInHoldFadeOut()
    {
        var alpha = 0f;
        var seq = Tweens.Sequence()
            .Append(Linear(() => alpha, v => alpha = v, 1f, 0f))
            .AppendInterval(1f)
            .Append(Tweens.To(() => alpha, v => alpha = v, 0f, 0.25f).SetEase(Ease.InSine));
        _runner.Tick(0.01f, 0.01f);
        Assert.Equal(1f, alpha);
        _runner.Tick(0.98f, 0.98f);
        Assert.Equal(1f, alpha);
        // The ticks add up to 1.25 s, the pause of 1 s plus the fade of 0.25 s.
        _runner.Tick(0.26f, 0.26f);
        Assert.Equal(0f, alpha);
        Assert.True(seq.IsComplete);
    }

    [Fact]
    public void KillByIdStopsTheSequenceAndItsTweensWhereTheyAre()
    {
        var seq = BuildLogged().SetId("popup");
        _runner.Tick(0.75f, 0.75f);
        Assert.True(Tweens.IsTweening("popup"));

        // The count is 1 because the tweens inside are not counted apart from their sequence.
        Assert.Equal(1, Tweens.Kill("popup"));
        _runner.Tick(5f, 5f);

        Assert.Equal(["at 0.5", "kill"], _log);
        Assert.False(seq.IsActive);
        Assert.False(Tweens.IsTweening("popup"));
    }

    [Fact]
    public void KillWithCompleteRunsTheRestInOrder()
    {
        var seq = BuildLogged();
        _runner.Tick(0.25f, 0.25f);
        // Completing plays what is left, so skipped callbacks still run and in timeline order,
        // before the kill callback.
        seq.Kill(complete: true);
        Assert.Equal(["at 0.5", "tween 1", "at 1", "step at 2", "sequence", "kill"], _log);
    }

    [Fact]
    public void RestartLoopsReplayTweensAndCallbacks()
    {
        var value = 0f;
        var calls = 0;
        Tweens.Sequence()
            .Append(Linear(() => value, v => value = v, 1f, 1f))
            .AppendCallback(() => calls++)
            .SetLoops(2);
        // 1.5 s is one full cycle and half of the next: the callback has run once and the tween
        // has started over.
        _runner.Tick(1.5f, 1.5f);
        Assert.Equal((0.5f, 1), (value, calls));
        _runner.Tick(1f, 1f);
        Assert.Equal((1f, 2), (value, calls));
    }

    [Fact]
    public void RefusesWhatItCannotPlay()
    {
        var seq = Tweens.Sequence();
        // An endless tween has no end after which the next item could be placed.
        Assert.Throws<ArgumentException>(() => seq.Append(Tweens.To(() => 0f, _ => { }, 1f, 1f).SetLoops(-1)));
        Assert.Throws<NotSupportedException>(() => seq.SetLoops(2, LoopType.Yoyo));

        var child = Tweens.To(() => 0f, _ => { }, 1f, 1f);
        // Once appended, the child belongs to this sequence: it can neither join another nor have
        // its timing changed.
        seq.Append(child);
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(child));
        Assert.Throws<InvalidOperationException>(() => child.SetDelay(1f));

        // The first tick starts the sequence, and from then on its timeline is closed to
        // additions.
        _runner.Tick(0.1f, 0.1f);
        Assert.Throws<InvalidOperationException>(() => seq.AppendInterval(1f));
    }
}
