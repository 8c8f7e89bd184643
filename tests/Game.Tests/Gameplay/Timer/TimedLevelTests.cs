/*
 * Plays timed levels in the full harness, with a creature and a stick, to check that the timer
 * ends a level and stops movement. TimedLevel builds the level and its timer, and the tests then
 * start level 1 and step past its time.
 */
using System.Numerics;
using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Level;
using Game.Gameplay.Timer;
using Support;

namespace Game.Tests.Gameplay.Timer;

public class TimedLevelTests
{
    private static GameHarness TimedLevel(int seconds, float loseTime, out TimerManager timer)
    {
        var levels = GameHarness.Packs(0, "levels/timed");
        levels.levels[0].completionCondition = new LevelCompletionConfig { levelHasTimer = true, time = seconds, fullReward = 100 };
        var h = new GameHarness(levels, new CodeLevelTemplates().AddSimple("levels/timed", targets: 3));
        timer = new SceneObject("Timer").AddComponent<TimerManager>();
        // At 0 the level is lost as the time runs out. A negative value adds a closing phase, from
        // zero down to that value.
        timer.loseTime = loseTime;
        h.AddCreature();
        return h;
    }

    [Fact]
    public void With_no_input_a_timed_level_is_lost_to_the_timer_when_its_time_runs_out()
    {
        using var h = TimedLevel(2, 0f, out var timer);
        h.StartLevel(1);
        var start = h.Player!.Root.Position;
        Assert.True(timer.IsStarted);

        h.StepSeconds(1.5);
        Assert.Empty(h.Losses);
        h.StepSeconds(1);

        var loss = Assert.Single(h.Losses);
        Assert.Equal("timer", loss.LoseReasonId);
        Assert.Empty(h.Wins);
        Assert.False(GameManager.GameInProgress);
        Assert.Equal(start, h.Player.Root.Position);
        // The loss leaves this static flag set, so it is cleared for tests that follow.
        TimerManager.IsTimePaused = false;
    }

    [Fact]
    public void In_the_closing_phase_the_creature_stands_still_though_the_stick_is_held()
    {
        using var h = TimedLevel(1, -1f, out var timer);
        h.StartLevel(1);
        h.Stick.Hold(Vector2.UnitY);

        h.StepSeconds(0.5);
        var moving = h.Player!.Root.Position;
        h.StepSeconds(0.3);
        Assert.NotEqual(moving, h.Player.Root.Position);

        // The clock is just below -0.1 here. Another 0.3 seconds bring it to about -0.4, still
        // above the lose time of -1, so the creature is held but the level is not yet lost.
        h.StepUntil(() => timer.CurrentTime < -0.1f);
        var held = h.Player.Root.Position;
        h.StepSeconds(0.3);
        Assert.Equal(held, h.Player.Root.Position);
        Assert.Empty(h.Losses);

        h.StepSeconds(1);
        Assert.Equal("timer", Assert.Single(h.Losses).LoseReasonId);
        TimerManager.IsTimePaused = false;
    }
}
