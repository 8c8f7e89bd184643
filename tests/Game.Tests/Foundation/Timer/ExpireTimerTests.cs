/*
 * Tests the expiry timer and the widget that displays it, on time that moves only when a test
 * moves it. One manual clock feeds both the runtime and the date service, and Run advances it
 * together with the frames, so end times and scheduled completions stay in step. The timer tests
 * count callbacks in a local variable, while the widget tests replace the text and the time source
 * with stubs.
 */
using Common;
using Common.Timer;
using Engine.Core;
using VazezeZezureduv.App;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Timer;

public sealed class ExpireTimerTests : IDisposable
{
    private readonly ManualClock _clock = new(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
    private readonly Runtime _runtime;
    private readonly DateTimeServiceLocal _dates;

    public ExpireTimerTests()
    {
        _runtime = new Runtime(new RuntimeOptions { Clock = _clock });
        _dates = new DateTimeServiceLocal(_clock);
    }

    public void Dispose() => _runtime.Dispose();

    /// <summary>Runs frames of 0.05 s, moving the wall clock along with real time.</summary>
    private void Run(double seconds)
    {
        // The margin absorbs rounding in the summed steps, so Run(1) takes 20 frames and not a
        // 21st when the sum lands just under 1.
        for (var t = 0.0; t < seconds - 1e-9; t += 0.05)
        {
            // The clock moves first, so code run by the frame already sees the time at which that
            // frame ends.
            _clock.Advance(TimeSpan.FromSeconds(0.05));
            _runtime.Step(0.05f);
        }
    }

    [Fact]
    public void Completes_once_after_its_duration_on_real_time_even_when_paused()
    {
        var calls = 0;
        var timer = new ExpireTimer(new ReactivePropertyDateTimeNullable(), _dates, 60, () => calls++);
        // Passing false puts the end one full duration after now; passing true, as in the next
        // test, puts it at now.
        timer.SetupEndTime(false);
        Assert.True(timer.IsTimerInProgress());
        Assert.Equal(TimeSpan.FromSeconds(60), timer.GetDurationUntilEnd());
        // With the time scale at zero, a completion counted in scaled time would never arrive.
        Engine.Core.Time.TimeScale = 0f;

        // 59.8 s stops just short of the 60 s end, and the next 0.5 s crosses it.
        Run(59.8);
        Assert.Equal(0, calls);
        Run(0.5);
        Assert.Equal(1, calls);
        Assert.False(timer.IsTimerInProgress());
        // A finished timer keeps its end time. The clock is now about 0.3 s past it, yet the
        // remaining time reads zero and not a negative span.
        Assert.True(timer.HasActualEndTime());
        Assert.Equal(TimeSpan.Zero, timer.GetDurationUntilEnd());
        Run(5);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Set_to_now_ends_without_a_callback()
    {
        var calls = 0;
        var timer = new ExpireTimer(new ReactivePropertyDateTimeNullable(), _dates, 60, () => calls++);
        timer.SetupEndTime(true);
        // Exact equality holds because the manual clock has not moved since the setup call.
        Assert.Equal(_dates.Now, timer.GetEndTime());
        Assert.False(timer.IsTimerInProgress());
        Run(2);
        Assert.Equal(0, calls);
    }

    [Theory]
    [InlineData(10, 1)]
    [InlineData(-10, 0)]
    public void Saved_end_time_schedules_completion_on_construction(int secondsAhead, int expectedCalls)
    {
        var calls = 0;
        var saved = new ReactivePropertyDateTimeNullable { Value = _dates.Now.AddSeconds(secondsAhead) };
        // The constructor alone must schedule the completion, as SetupEndTime is not called. An
        // end 10 s ahead is still pending at 9.5 s and has fired by 10.5 s; one 10 s in the past
        // never calls back.
        _ = new ExpireTimer(saved, _dates, 60, () => calls++);
        Run(9.5);
        Assert.Equal(0, calls);
        Run(1);
        Assert.Equal(expectedCalls, calls);
    }

    [Fact]
    public void Clear_and_dispose_stop_a_pending_completion()
    {
        var calls = 0;
        var cleared = new ExpireTimer(new ReactivePropertyDateTimeNullable(), _dates, 1, () => calls++);
        cleared.SetupEndTime(false);
        cleared.ClearEndTime();
        Assert.Equal(default, cleared.GetEndTime());
        Assert.False(cleared.HasActualEndTime());

        var disposed = new ExpireTimer(new ReactivePropertyDateTimeNullable(), _dates, 1, () => calls++);
        disposed.SetupEndTime(false);
        disposed.Dispose();
        // Both timers had 1 s to run and share the counter, so zero after 3 s covers the cleared
        // one and the disposed one.
        Run(3);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Setting_up_again_replaces_the_pending_completion()
    {
        var calls = 0;
        var timer = new ExpireTimer(new ReactivePropertyDateTimeNullable(), _dates, 2, () => calls++);
        timer.SetupEndTime(false);
        Run(1);
        timer.SetupEndTime(false);
        // The first end was at 2 s, and the restart at 1 s moves it to 3 s. This stops at 2.5 s,
        // where a leftover first completion would already have shown; the next run reaches 3.5 s.
        Run(1.5);
        Assert.Equal(0, calls);
        Run(1);
        Assert.Equal(1, calls);
    }

    /// <summary>
    /// The plain form leaves days out, so 1 day 2 hours reads 2:00:00. The form with units drops
    /// the minutes of 1d 2h 3m, and shows 59 seconds alone as 59s.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 3, false, "1:02:03")]
    [InlineData(1, 2, 0, 0, false, "2:00:00")]
    [InlineData(0, 0, 0, 5, false, "0:00:05")]
    [InlineData(1, 2, 3, 0, true, "1d 2h")]
    [InlineData(0, 0, 0, 59, true, "59s")]
    public void Both_text_forms(int d, int h, int m, int s, bool withUnits, string expected)
    {
        var config = new UILocalizationConfig
        {
            LocalizedStringDays = "d", LocalizedStringHours = "h", LocalizedStringMinutes = "m", LocalizedStringSeconds = "s",
        };
        Assert.Equal(expected, UIWidgetExpireTimer.FormatRemaining(new TimeSpan(d, h, m, s), withUnits, config));
    }

    private sealed class TextStub : IExpireTimerText
    {
        public int Writes;
        private string _text = "";
        /// <summary>
        /// Counts every assignment, even of an equal text, so a test can tell whether the widget is
        /// still refreshing.
        /// </summary>
        public string Text { get => _text; set { _text = value; Writes++; } }
    }

    private sealed class Provider : IExpireTimeProvider
    {
        public bool Active;
        public TimeSpan Left = TimeSpan.FromSeconds(75);
        public bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd)
        {
            // The time is handed out even when inactive, which lets the test see text being
            // written while the content is hidden.
            durationUntilEnd = Left;
            return Active;
        }
    }

    private sealed class Widget : UIWidgetExpireTimer
    {
        public IExpireTimeProvider? Source;
        protected override IExpireTimeProvider? GetExpireTimeProvider() => Source;
    }

    [Fact]
    public void Widget_shows_content_only_while_active_and_always_sets_its_text()
    {
        var text = new TextStub();
        var provider = new Provider();
        var content = new SceneObject("content");
        var holder = new SceneObject("widget");
        // The holder stays inactive until the source and the setup are in place, so the widget
        // first becomes active fully configured.
        holder.SetActive(false);
        var widget = holder.AddComponent<Widget>();
        widget.Source = provider;
        widget.Setup(content, text, isTimerFormatWithText: false, isUseLocalizedCover: true, localizedCover: "Ends in {0}");
        holder.SetActive(true);

        Assert.False(content.ActiveSelf);
        Assert.Equal("Ends in 0:01:15", text.Text);

        provider.Active = true;
        provider.Left = TimeSpan.FromSeconds(74);
        // Six frames, enough for the widget to pick up the new state by itself.
        Run(0.3);
        Assert.True(content.ActiveSelf);
        Assert.Equal("Ends in 0:01:14", text.Text);

        holder.SetActive(false);
        var writes = text.Writes;
        // An inactive widget must stop refreshing, so a whole second adds no writes.
        Run(1);
        Assert.Equal(writes, text.Writes);
    }

    [Fact]
    public void Widget_without_provider_hides_its_content()
    {
        var content = new SceneObject("content");
        var holder = new SceneObject("widget");
        holder.SetActive(false);
        // Source stays null here, so the widget has no provider to ask.
        var widget = holder.AddComponent<Widget>();
        widget.Setup(content, new TextStub(), isTimerFormatWithText: true);
        holder.SetActive(true);
        Assert.False(content.ActiveSelf);
    }
}
