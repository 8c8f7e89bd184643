using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Timer;
using Support;

namespace Game.Tests.Gameplay.Timer;

public class TimedLevelTests
{
    [Fact]
    public void With_no_input_a_timed_level_is_lost_to_the_timer_when_its_time_runs_out()
    {
        var levels = GameHarness.Packs(0, "levels/timed");
        levels.levels[0].completionCondition = new LevelCompletionConfig { levelHasTimer = true, time = 2, fullReward = 100 };
        using var h = new GameHarness(levels, new CodeLevelTemplates().AddSimple("levels/timed", targets: 3));
        var timer = new SceneObject("Timer").AddComponent<TimerManager>();
        try
        {
            h.StartLevel(1);
            Assert.True(timer.IsStarted);

            h.StepSeconds(1.5);
            Assert.Empty(h.Losses);
            h.StepSeconds(1);

            var loss = Assert.Single(h.Losses);
            Assert.Equal("timer", loss.LoseReasonId);
            Assert.Empty(h.Wins);
            Assert.False(Game.Gameplay.Level.GameManager.GameInProgress);
        }
        finally
        {
            TimerManager.IsTimePaused = false;
        }
    }
}
