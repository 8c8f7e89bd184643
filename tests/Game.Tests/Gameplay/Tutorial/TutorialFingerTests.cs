/*
 * Drives a TutorialFingerController through simulated time and checks when its idle panel appears
 * and disappears. The constructor builds the controller and its panel, marks a game as in progress
 * and runs a few frames; the tests then raise static game events, advance with Step and read
 * Shown. GameInProgress is static and gates the count, so Dispose sets it back.
 */
using Engine.Core;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Tutorial;

namespace Game.Tests.Gameplay.Tutorial;

public sealed class TutorialFingerTests : IDisposable
{
    private const float Frame = 0.01f;

    private readonly Runtime _runtime = new();
    private readonly TutorialFingerController _finger;
    private readonly SceneObject _panel = new("Finger");

    public TutorialFingerTests()
    {
        _finger = new SceneObject("Tutorial").AddComponent<TutorialFingerController>();
        _finger.idlePanel = _panel;
        GameManager.GameInProgress = true;
        Step(0.05);
    }

    public void Dispose()
    {
        GameManager.GameInProgress = false;
        SceneObject.DestroyImmediate(_finger.SceneObject);
        _runtime.Dispose();
    }

    private void Step(double seconds)
    {
        // Rounding rather than truncating keeps a quotient just under a whole number from losing a
        // frame: Step(4.1) runs 410 frames of 0.01 s.
        for (var i = 0; i < (int)Math.Round(seconds / Frame); i++) _runtime.Step(Frame);
    }

    private bool Shown => _panel.ActiveSelf;

    [Theory]
    [InlineData(1, 1.5)]
    [InlineData(2, 4.0)]
    [InlineData(7, 4.0)]
    public void Hint_shows_only_after_its_idle_time_passes_strictly(int level, double idle)
    {
        Assert.False(Shown);
        // Level 1 waits 1.5 s, while levels 2 and 7 share the 4 s wait.
        GameEvent.LevelStarted!(level);
        // Exactly the idle time is not yet enough.
        Step(idle);
        Assert.False(Shown);
        Step(0.05);
        Assert.True(Shown);
        Assert.True(_finger.PanelEnabled);
    }

    [Fact]
    public void A_touch_hides_it_and_stops_the_count_and_the_release_counts_a_full_idle_time_again()
    {
        GameEvent.LevelStarted!(2);
        Step(4.1);
        Assert.True(Shown);
        // False reports the touch and true the release, so only the second call lets the count run
        // again.
        GameEvent.PointerUp!(false);
        Assert.False(Shown);
        Step(10);
        Assert.False(Shown);
        GameEvent.PointerUp!(true);
        Step(3.9);
        Assert.False(Shown);
        Step(0.2);
        Assert.True(Shown);
        // A release does not hide a hint that is shown.
        GameEvent.PointerUp!(true);
        Assert.True(Shown);
    }

    [Fact]
    public void Pause_hides_the_hint_and_blocks_the_count_and_resume_counts_from_zero()
    {
        var gm = new SceneObject("GameManager").AddComponent<GameManager>();
        // Set again after the manager is added, so that the count is allowed whatever the new
        // component did to the flag.
        GameManager.GameInProgress = true;
        var panel = new SceneObject("Finger2");
        var finger = new SceneObject("Tutorial2").AddComponent<TutorialFingerController>();
        finger.idlePanel = panel;
        // The manager refers to the second finger, so Paused below reaches that one and not the
        // fixture's.
        Assert.Same(finger, gm.idleHint);
        Step(0.05);

        GameEvent.LevelStarted!(2);
        Step(4.1);
        Assert.True(panel.ActiveSelf);
        gm.Paused(true);
        Assert.False(panel.ActiveSelf);
        Assert.True(TutorialFingerController.BlockIdle);
        Step(10);
        Assert.False(panel.ActiveSelf);
        gm.Paused(false);
        // The 4.1 s counted before the pause and the 10 s during it must not carry over: 3.9 s is
        // still short of 4 s, and 0.2 s more passes it.
        Step(3.9);
        Assert.False(panel.ActiveSelf);
        Step(0.2);
        Assert.True(panel.ActiveSelf);
    }

    [Fact]
    public void No_count_while_no_level_is_in_play_and_the_count_stops_growing_at_its_cap()
    {
        GameEvent.LevelStarted!(2);
        GameManager.GameInProgress = false;
        Step(6);
        Assert.False(Shown);
        GameManager.GameInProgress = true;
        Step(120);
        Assert.True(Shown);
        // After 120 s in play the count sits at about 100; the upper bound leaves room for three
        // frames of overshoot.
        Assert.InRange(_finger.CurrentTime, 100f, 100.03f);
    }
}
