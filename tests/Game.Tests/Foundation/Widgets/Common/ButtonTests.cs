/*
 * Drives the two kinds of springy button with simulated pointer input and checks when, and in what
 * order, they report. UIButtonScalable holds its click back until the release spring has ended,
 * while UIUncancellableButtonScalable reports down, up and click as separate events. The helpers
 * build a button and wire its events to _log, so most tests compare that list after stepping the
 * scene. The audio service lives in a process-wide locator, so it is unregistered both before and
 * after each test.
 */
using System.Numerics;
using Common;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Support;
using VazezeZezureduv.Audio;

namespace Game.Tests.Widgets.Common;

public sealed class ButtonTests : IDisposable
{
    private readonly UITestScene _s = new();
    private readonly List<string> _log = [];

    public ButtonTests()
    {
        // Another test may have left an audio service registered, and the case without audio has
        // to start with none.
        ServiceLocator.UnRegister<AudioService>();
    }

    public void Dispose()
    {
        ServiceLocator.UnRegister<AudioService>();
        _s.Dispose();
    }

    private UIButtonScalable Scalable()
    {
        var b = _s.ButtonElement("Scalable", Vector2.Zero);
        var s = b.SceneObject.AddComponent<UIButtonScalable>();
        s.onClick += () => _log.Add("click");
        return s;
    }

    private void AddAudio()
    {
        var audio = new SceneObject("Audio").AddComponent<AudioService>();
        // Replaces real playback with a log entry, which puts the sound in the same list as the
        // click so that their order can be compared.
        audio.OneShotPlayer = (id, volume) => _log.Add($"sound {id} {volume}");
        ServiceLocator.Register(audio);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Scalable_button_clicks_only_when_its_release_spring_ends_after_the_sound(bool withAudio)
    {
        if (withAudio) AddAudio();
        var b = Scalable();
        _s.Down(b);
        // Long enough for the press spring to come to rest at 0.9 of full size.
        _s.StepSeconds(0.2);
        Assert.Equal(0.9f, b.Transform.LocalScale.X, 3);
        _s.Up();
        // Letting go records a request but no click. The click is still missing 0.1 s later and
        // has arrived by 0.2 s, when the button is back at full size.
        Assert.Empty(_log);
        Assert.True(b.isClickRequested);
        _s.StepSeconds(0.1);
        Assert.Empty(_log);
        _s.StepSeconds(0.1);
        Assert.Equal(withAudio ? ["sound Click 1", "click"] : ["click"], _log);
        Assert.False(b.isClickRequested);
        Assert.Equal(1f, b.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Scalable_button_released_outside_springs_back_without_a_click()
    {
        var b = Scalable();
        _s.Down(b);
        _s.StepSeconds(0.2);
        // The pointer leaves the button before it is lifted, which cancels the click but must not
        // leave the button shrunken.
        _s.MoveTo(new Vector2(50, 50));
        _s.Up();
        _s.StepSeconds(0.3);
        Assert.Empty(_log);
        Assert.Equal(1f, b.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void A_second_tap_during_the_release_spring_neither_presses_nor_clicks_again()
    {
        var b = Scalable();
        _s.Tap(b);
        // The first tap's release spring is still running here, so this press has to be ignored.
        _s.Down(b);
        _s.StepSeconds(0.05);
        Assert.True(b.Transform.LocalScale.X > 0.95f, "the second press shrank the button");
        _s.Up();
        // Leaves time for a second click to show up, had the second press been accepted.
        _s.StepSeconds(0.5);
        Assert.Equal(["click"], _log);
    }

    [Fact]
    public void A_non_interactable_scalable_button_does_nothing()
    {
        var b = Scalable();
        b.interactable = false;
        _s.Tap(b);
        _s.StepSeconds(0.3);
        Assert.Empty(_log);
        Assert.Equal(Vector3.One, b.Transform.LocalScale);
    }

    [Fact]
    public void Writing_interactable_sets_the_engine_button_and_reports_it()
    {
        var b = Scalable();
        // Starts as null because Assert.False also fails on null, so the test can't pass without
        // the event having fired.
        bool? reported = null;
        b.ActionSetInteractable += v => reported = v;
        b.interactable = false;
        Assert.False(b.GetComponent<Button>()!.Interactable);
        Assert.False(reported);
    }

    /// <summary>
    /// Logs all four events under different words, so one list shows both which of them fired and
    /// in what order.
    /// </summary>
    private UIUncancellableButtonScalable Uncancellable()
    {
        var b = _s.ButtonElement("Hold", Vector2.Zero);
        var u = b.SceneObject.AddComponent<UIUncancellableButtonScalable>();
        u.m_OnClickDown += () => _log.Add("down");
        u.m_OnClickUp += () => _log.Add("up");
        u.m_OnClick += () => _log.Add("click");
        u.OnNotInteractable += () => _log.Add("not interactable");
        return u;
    }

    [Fact]
    public void Uncancellable_press_lifted_off_the_button_still_clicks_after_the_release_even_with_time_stopped()
    {
        var u = Uncancellable();
        // With the clock stopped, the press and the release can finish only if the button runs on
        // unscaled time. Dispose does not reset the scale, so the finally block does, even after a
        // failed assertion.
        Time.TimeScale = 0f;
        try
        {
            _s.Down(u);
            _s.StepSeconds(0.2);
            Assert.Equal(1f, u.Progress, 3);
            Assert.Equal(0.9f, u.Transform.LocalScale.X, 3);
            // The pointer is off the button when it is lifted; here, unlike with UIButtonScalable,
            // the click still follows.
            _s.MoveTo(new Vector2(20, 20));
            _s.Up();
            Assert.Equal(["down", "up"], _log);
            _s.StepSeconds(0.15);
            Assert.Equal(["down", "up", "click"], _log);
            Assert.Equal(UIUncancellableButtonScalable.ButtonState.Default, u.State);
            Assert.Equal(1f, u.Transform.LocalScale.X, 3);
        }
        finally { Time.TimeScale = 1f; }
    }

    [Fact]
    public void Release_at_half_progress_takes_half_the_duration_and_a_new_press_completes_the_earlier_click()
    {
        var u = Uncancellable();
        // A duration of 1 s makes progress easy to read: about 0.5 after half a second.
        u.duration = 1f;
        _s.Down(u);
        _s.StepSeconds(0.5);
        _s.Up();
        var atRelease = u.Progress;
        Assert.InRange(atRelease, 0.45f, 0.55f);
        // Releasing from 0.5 takes about 0.5 s, so waiting half of that leaves progress near 0.25
        // with the click still pending.
        _s.StepSeconds(atRelease * 0.5);
        Assert.Equal(["down", "up"], _log);
        var midway = u.Progress;
        _s.Down(u);
        // The new press first delivers the pending click and then reports its own down. Progress
        // goes on from about 0.25 instead of jumping to either end.
        Assert.Equal(["down", "up", "click", "down"], _log);
        Assert.Equal(UIUncancellableButtonScalable.ButtonState.Down, u.State);
        Assert.InRange(u.Progress, midway - 0.05f, midway + 0.05f);
        _s.Up();
        _s.StepSeconds(1);
        Assert.Equal(["down", "up", "click", "down", "up", "click"], _log);
    }

    [Fact]
    public void Uncancellable_press_on_a_non_interactable_button_only_reports_it()
    {
        var u = Uncancellable();
        // The press is refused but not silent: a single notice, with no down, up or click.
        u.Interactable = false;
        _s.Tap(u);
        _s.StepSeconds(0.3);
        Assert.Equal(["not interactable"], _log);
    }

    [Fact]
    public void Target_variant_scales_its_target_and_leaves_itself_alone()
    {
        var b = _s.ButtonElement("Hold", Vector2.Zero);
        var target = _s.Element("Icon", Vector2.Zero, new Vector2(50, 50));
        var u = b.SceneObject.AddComponent<UIUncancellableButtonScalableForTarget>();
        // With a separate target the press shrinks that element to 0.9, while the button's own
        // transform stays at 1.
        u.scaleTarget = target.Transform;
        _s.Down(u);
        _s.StepSeconds(0.2);
        Assert.Equal(0.9f, target.Transform.LocalScale.X, 3);
        Assert.Equal(1f, u.Transform.LocalScale.X, 3);
    }
}
