/*
 * Runs the cube level and the game-screen controller in a UI test scene and compares the messages
 * they send with an expected list. The constructor builds the world first; a test then adds a
 * level, a controller or both a manager and a controller. Time moves only when frames are run,
 * through Step, Tap or Seconds. Pause messages reach the level and the controller alike, while the
 * countdown itself starts from the context passed to OnEnableGameScreen.
 */
using System.Numerics;
using Common.Message;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Modules.UI;
using PuzzleSampleProject;
using Support;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Tools.Sample;

/// <summary>The sample level and its game-screen part: taps on cubes, the countdown and the booster notice.</summary>
public sealed class SampleLevelTests : IDisposable
{
    private readonly UITestScene _scene = new();
    private readonly SampleMessages _messages = new();

    public SampleLevelTests()
    {
        SampleSceneBuilder.BuildWorld();
        _scene.Step();
    }

    public void Dispose()
    {
        _messages.Dispose();
        _scene.Dispose();
    }

    private static void Send<T>(T message) where T : IMessage => new object().DispatchMessage(message);

    /// <summary>
    /// Rounds to the nearest frame, so the time that passes can be up to half a frame off; the
    /// tests keep their limits further away than that.
    /// </summary>
    private void Seconds(float seconds) => _scene.Runtime.Run((int)MathF.Round(seconds / UITestScene.FrameTime), UITestScene.FrameTime);

    private SceneObject Level()
    {
        // The text given here is the reason the lose cube reports, which comes back as "lose
        // TappedLoseCube".
        var level = SceneObject.Instantiate(SampleSceneBuilder.BuildLevelTemplate("TappedLoseCube"));
        _scene.Step();
        return level;
    }

    private static Vector2 OnScreen(SceneObject level, string cube)
    {
        // Projects the cube's centre through the main camera and drops the depth, since a tap
        // needs just X and Y.
        var point = Camera.Main!.WorldToScreenPoint(level.Transform.Find(cube)!.Position);
        return new Vector2(point.X, point.Y);
    }

    private void Tap(Vector2 at)
    {
        _scene.Input.Tap(at);
        // Two frames let the tap be handled in full before the messages are read.
        _scene.Step();
        _scene.Step();
    }

    /// <summary>
    /// The win and lose cubes report the first action before their result. NoneCube sends nothing,
    /// not even the first action.
    /// </summary>
    [Theory]
    [InlineData("WinCube", new[] { "first action", "win 0" })]
    [InlineData("LoseCube", new[] { "first action", "lose TappedLoseCube" })]
    [InlineData("NoneCube", new string[0])]
    public void A_tap_on_a_cube_answers_by_its_kind(string cube, string[] expected)
    {
        var level = Level();
        Tap(OnScreen(level, cube));
        Assert.Equal(expected, _messages.Seen);
    }

    [Fact]
    public void A_tap_beside_the_cubes_or_on_an_interface_element_over_one_does_nothing()
    {
        var level = Level();
        Tap(new Vector2(540, 1800));
        var win = OnScreen(level, "WinCube");
        var cover = new SceneObject("Cover", _scene.Canvas.Transform);
        // The 200 by 200 image is centred on the cube's screen point, so the same tap that would
        // win now meets the interface first.
        cover.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.Zero, new(0.5f), win, new(200, 200));
        cover.AddComponent<Image>();
        _scene.Step();
        Tap(win);
        Assert.Empty(_messages.Seen);
    }

    [Fact]
    public void Pausing_stops_the_cubes_and_resuming_turns_them_on()
    {
        var cube = Level().Transform.Find("WinCube")!;
        var start = cube.Rotation;
        Seconds(1f);
        var turned = cube.Rotation;
        // The cube turns about 50 degrees a second; a degree either way allows for frame rounding.
        Assert.InRange(Angle(start, turned), 49f, 51f);

        Send(new MessageGameLevelPause { IsPaused = true });
        Seconds(1f);
        // Exact equality is right here, because a paused cube must not turn at all.
        Assert.Equal(turned, cube.Rotation);
        Send(new MessageGameLevelPause { IsPaused = false });
        Seconds(0.5f);
        // Half a second gives about 25 degrees counted from the paused pose, so the second spent
        // paused is not caught up afterwards.
        Assert.InRange(Angle(turned, cube.Rotation), 24f, 26f);
    }

    /// <summary>
    /// The angle in degrees between two rotations. The absolute value is needed because q and -q
    /// are the same rotation, and the clamp because rounding may lift the dot product above 1,
    /// where Acos gives NaN. A dot product of 0.9063 gives 2 x 25 = 50 degrees.
    /// </summary>
    private static float Angle(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    private UIGameController GameScreenPart()
    {
        var controller = SampleSceneBuilder.BuildGameScreenPart(_scene.Canvas.SceneObject);
        _scene.Step();
        return controller;
    }

    private static string TimerText(UIGameController controller) =>
        controller.SceneObject.Transform.Find("Timer")!.Find("Text")!.SceneObject.GetComponent<Label>()!.Text;

    private static bool TimerShown(UIGameController controller) => controller.SceneObject.Transform.Find("Timer")!.SceneObject.ActiveSelf;

    [Fact]
    public void A_timed_level_counts_down_holds_while_paused_and_is_lost_by_time_when_it_ends()
    {
        var controller = GameScreenPart();
        controller.OnEnableGameScreen(new UIContextGameScreen { TimerInSec = 15 });
        _scene.Step();
        Assert.True(TimerShown(controller));
        Assert.Equal("00:15", TimerText(controller));

        // 15 - 5.1 leaves 9.9 s, shown as 9 because the fraction is dropped.
        Seconds(5.1f);
        Assert.Equal("00:09", TimerText(controller));
        Send(new MessageGameLevelPause { IsPaused = true });
        Seconds(30f);
        Assert.Equal("00:09", TimerText(controller));
        Assert.Empty(_messages.Seen);
        Send(new MessageGameLevelPause { IsPaused = false });
        // Of the 9.9 s kept through the pause 0.9 s are left after this, so no loss yet; the next
        // 1.2 s pass zero.
        Seconds(9f);
        Assert.Empty(_messages.Seen);
        Seconds(1.2f);

        Assert.Equal(["lose OutOfTime"], _messages.Seen);
        // The loss carries the seconds that keeping on playing would add.
        Assert.Equal(10, Assert.IsType<LoseLevelCustomContext>(Assert.Single(_messages.Payloads)).AdditionalTimeInSec);
        Assert.False(controller.IsTimerRunning);
    }

    [Fact]
    public void Keeping_on_playing_after_a_loss_by_time_restarts_the_countdown_at_ten_seconds()
    {
        // The controller does not restart by itself: the manager answers the keep-playing request
        // with a timer message, and the controller listens for that. No level template is needed
        // for this.
        var manager = new SceneObject("GameManager").AddComponent<GameManager>();
        var controller = GameScreenPart();
        controller.OnEnableGameScreen(new UIContextGameScreen { TimerInSec = 15 });
        Seconds(16f);
        Assert.Equal(["lose OutOfTime"], _messages.Seen);

        Send(new MessageGameKeepPlaying { LevelNumber = 6, LoseReasonId = GameManager.LoseReasonOutOfTime });
        _scene.Step();
        Assert.Equal("00:10", TimerText(controller));
        Assert.True(controller.IsTimerRunning);
        // Longer than the ten added seconds, so the countdown runs out a second time and reports a
        // second loss.
        Seconds(11f);
        Assert.Equal(["lose OutOfTime", "timer added 10", "lose OutOfTime"], _messages.Seen);
        SceneObject.Destroy(manager.SceneObject);
    }

    [Fact]
    public void A_level_without_a_countdown_hides_the_timer_and_closing_the_screen_stops_one()
    {
        var controller = GameScreenPart();
        controller.OnEnableGameScreen(new UIContextGameScreen { TimerInSec = 0 });
        Assert.False(TimerShown(controller));
        Assert.False(controller.IsTimerRunning);

        controller.OnDisableGameScreen();
        // A null context is accepted and treated like a level without a countdown.
        controller.OnEnableGameScreen(null);
        Assert.False(TimerShown(controller));
        controller.OnDisableGameScreen();

        controller.OnEnableGameScreen(new UIContextGameScreen { TimerInSec = 3 });
        controller.OnDisableGameScreen();
        // The 3 s countdown would have ended in this time and sent a loss, had closing the screen
        // not stopped it.
        Seconds(5f);
        Assert.Empty(_messages.Seen);
        // Closed, the screen no longer listens for added time.
        Send(new MessageGameTimerAdded { ValueInSec = 10 });
        Assert.False(controller.IsTimerRunning);
    }

    /// <summary>
    /// Fractions are cut, not rounded: 75.4 becomes 75, which is 1 minute and 15 seconds. Below
    /// zero the text stays at 00:00.
    /// </summary>
    [Theory]
    [InlineData(75.4f, "01:15")]
    [InlineData(10f, "00:10")]
    [InlineData(0.5f, "00:00")]
    [InlineData(-1f, "00:00")]
    public void The_countdown_shows_minutes_and_seconds(float seconds, string shown) =>
        Assert.Equal(shown, UIGameController.FormatTime(seconds));

    [Fact]
    public void A_second_booster_request_within_the_notice_cancels_the_first_and_only_the_second_is_answered()
    {
        var controller = GameScreenPart();
        var notice = controller.SceneObject.Transform.Find("BoosterNotice")!.SceneObject;
        Send(new MessageUseBoosterRequest { BoosterId = "magnet" });
        Assert.True(notice.ActiveSelf);
        Assert.Equal("Used magnet!", notice.GetComponent<Label>()!.Text);
        // The first notice has run for 1 of its 2 seconds when the second request replaces it.
        Seconds(1f);
        Send(new MessageUseBoosterRequest { BoosterId = "freeze" });
        Assert.Equal("Used freeze!", notice.GetComponent<Label>()!.Text);
        // A booster without a colour of its own is shown in the default one.
        Assert.Equal(UIStyle.LightText, notice.GetComponent<Label>()!.Color);
        // That is 2.9 s after the first request, past its end, yet nothing has been sent. The
        // second notice ends 0.2 s later at most.
        Seconds(1.9f);
        Assert.Empty(_messages.Seen);
        Seconds(0.2f);

        Assert.Equal(["first action", "booster used freeze True"], _messages.Seen);
        Assert.False(notice.ActiveSelf);
        // Waits on to show that no late answer for the first booster follows.
        Seconds(3f);
        Assert.Equal(2, _messages.Seen.Count);
    }

    [Fact]
    public void The_game_screen_buttons_send_first_action_lock_and_availability()
    {
        var controller = GameScreenPart();
        var first = controller.SceneObject.Transform.Find("ForceFirstAction")!.SceneObject.GetComponent<Button>()!;
        _scene.Tap(first);
        controller.OnLockBoosterToggle(true, "radar");
        var widget = new SceneObject("Available", controller.Transform).AddComponent<UIWidgetMakeBoosterAvailable>();
        widget.Setup("magnet");
        // The widget is bare, with no button set up, so its click handler is called directly.
        widget.OnClicked();
        Assert.Equal(["first action", "lock radar True", "available magnet"], _messages.Seen);
    }
}
