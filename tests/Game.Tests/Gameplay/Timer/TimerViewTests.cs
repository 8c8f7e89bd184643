/*
 * Checks the countdown text, the plain timer and the two timer views without a game around them.
 * The views are components under one root object, and the tests either hand them a time directly
 * or let them follow a SimpleTimer through its tick event. Glow supplies the animator and images
 * whose state shows whether the warning is on. The stand-alone view judges the exact time, while
 * the game screen view goes by whole seconds.
 */
using System.Numerics;
using _Game.Scripts.Timer;
using Engine.Animation;
using Engine.Core;
using Engine.UI;
using Game.Gameplay.Timer;

namespace Game.Tests.Gameplay.Timer;

public class TimerViewTests : IDisposable
{
    /// <summary>
    /// Field initialisers run in order, so the runtime exists before the root object is created.
    /// Dispose takes them down the other way round.
    /// </summary>
    private readonly Runtime _runtime = new();
    private readonly SceneObject _root = new("Views");

    public void Dispose()
    {
        SceneObject.DestroyImmediate(_root);
        _runtime.Dispose();
    }

    /// <summary>
    /// Fractions are cut, not rounded, and negative or undefined times show zero. 3725 seconds are
    /// 1 hour, 2 minutes and 5 seconds, of which 02:05 remains. The largest float gives the text of
    /// int.MaxValue seconds, whose remainder within the hour is 14:07.
    /// </summary>
    [Theory]
    [InlineData(75.9f, "01:15")]
    [InlineData(9.99f, "00:09")]
    [InlineData(3725f, "02:05")] // whole hours are not shown
    [InlineData(-3f, "00:00")]
    [InlineData(float.NaN, "00:00")]
    [InlineData(float.MaxValue, "14:07")]
    public void Countdown_text_shows_minutes_within_the_hour_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, CountdownText.Format(seconds));

    /// <summary>
    /// StartTimer itself reports the starting value, so the list opens with 1. The paused tick is
    /// dropped, the next gives 0.5, and the one after passes zero and reports -0.25 with the
    /// completion. The last tick finds the timer finished and reports nothing.
    /// </summary>
    [Fact]
    public void A_plain_timer_ticks_down_completes_once_and_never_ticks_at_zero()
    {
        var timer = new SimpleTimer();
        var ticks = new List<float>();
        var completes = 0;
        timer.OnTimerTick += ticks.Add;
        timer.OnTimerComplete += () => completes++;

        timer.Tick(1f); // at 0 from the start
        timer.StartTimer(1f);
        timer.Pause(true);
        timer.Tick(0.5f);
        timer.Pause(false);
        timer.Tick(0.5f);
        timer.Tick(0.75f);
        timer.Tick(0.75f);

        Assert.Equal([1f, 0.5f, -0.25f], ticks);
        Assert.Equal(1, completes);

        timer.Pause(true);
        timer.StartTimer(2f); // a start clears the pause
        timer.Tick(1f);
        Assert.Equal(1f, timer.CurrentValue);
    }

    [Theory]
    [InlineData(9.5f, true)] // the fraction counts in this view
    [InlineData(10f, false)]
    [InlineData(-4f, true)]
    public void The_stand_alone_view_glows_below_its_threshold(float time, bool glows)
    {
        var view = _root.AddComponent<TimerController>();
        (view.animator, view.redGlow, view.redGlowPartTwo) = Glow();
        view.timerText = new SceneObject("Text", _root.Transform).AddComponent<Label>();

        view.UpdateGraphics(time);

        Assert.Equal(glows, view.animator.Enabled);
        Assert.Equal(time < 0 ? "00:00" : CountdownText.Format(time), view.timerText.Text);
    }

    /// <summary>
    /// The images are given colours as if caught in mid-animation. Switching the glow off must make
    /// the first transparent while keeping its red, and turn the second plain white.
    /// </summary>
    [Fact]
    public void The_glow_turned_off_puts_its_images_back_to_rest()
    {
        var view = _root.AddComponent<TimerController>();
        (view.animator, view.redGlow, view.redGlowPartTwo) = Glow();
        view.UpdateGraphics(3f);
        view.redGlow!.Color = new Vector4(1f, 0f, 0f, 0.8f);
        view.redGlowPartTwo!.Color = new Vector4(1f, 0.2f, 0.2f, 0.5f);

        view.UpdateGraphics(30f);

        Assert.False(view.animator!.Enabled);
        Assert.Equal(new Vector4(1f, 0f, 0f, 0f), view.redGlow.Color);
        Assert.Equal(Vector4.One, view.redGlowPartTwo.Color);
    }

    /// <summary>
    /// A null context and one that is not a timer are treated alike: the view stays hidden. A tick
    /// or a disable without a timer must pass quietly too.
    /// </summary>
    [Fact]
    public void The_game_screen_view_without_a_timer_stays_hidden_and_never_fails()
    {
        var view = new SceneObject("LevelTimer", _root.Transform).AddComponent<UILevelTimerController>();

        view.OnEnableGameScreen(null);
        Assert.False(view.SceneObject.ActiveSelf);
        view.OnTimerTickHandler(5f);
        view.OnDisableGameScreen();
        view.OnEnableGameScreen("some other context");

        Assert.False(view.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_game_screen_view_follows_its_timer_bounces_on_new_seconds_and_glows_from_nine()
    {
        var obj = new SceneObject("LevelTimer", _root.Transform);
        var view = obj.AddComponent<UILevelTimerController>();
        var text = new SceneObject("Text", obj.Transform).AddComponent<Label>();
        view.timerText = text;
        (view.animator, view.redGlow, view.redGlowPartTwo) = Glow();
        var timer = new SimpleTimer();
        timer.StartTimer(10.5f);

        view.OnEnableGameScreen(timer);
        Assert.True(obj.ActiveSelf);
        Assert.Equal("00:10", text.Text);
        Assert.Equal(Vector3.One, text.Transform.LocalScale); // showing never bounces
        Assert.False(view.animator.Enabled);

        timer.Tick(0.25f); // 10.25: the same whole second
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
        timer.Tick(0.5f); // 9.75
        // Crossing from 10 to 9 whole seconds sets the bounce scale at once. No animation frame is
        // stepped here, so the scale is still exactly 0.8.
        Assert.Equal(new Vector3(0.8f), text.Transform.LocalScale);
        Assert.Equal("00:09", text.Text);
        Assert.True(view.animator.Enabled);

        view.OnDisableGameScreen();
        Assert.False(obj.ActiveSelf);
        // Hiding the view in mid-bounce must restore the scale, or the text would come back
        // shrunken.
        Assert.Equal(Vector3.One, text.Transform.LocalScale);
        Assert.Null(view.LevelTimer);
        timer.Tick(1f);
        Assert.Equal("00:09", text.Text); // no longer listening
    }

    /// <summary>
    /// The animator starts disabled, so an enabled one means that the view switched it on. The
    /// tuple order is animator, first glow image, second glow image, as the callers unpack it.
    /// </summary>
    private (Animator, Image, Image) Glow()
    {
        var glow = new SceneObject("Glow", _root.Transform);
        var animator = glow.AddComponent<Animator>();
        animator.Enabled = false;
        return (animator, glow.AddComponent<Image>(), new SceneObject("Glow2", glow.Transform).AddComponent<Image>());
    }
}
