/*
 * Checks how the game manager pays rewards, moves between game states and picks the level to load.
 * Each test runs a GameHarness with two simple levels, calls the manager directly or raises a
 * GameEvent, and reads the outcome from the harness's recorded wins and losses or from handlers
 * the test adds. State and events are static, so a harness has to be disposed before the next one
 * starts.
 */
using Engine.Tweening;
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Support;

namespace Game.Tests.Gameplay;

public class GameManagerTests
{
    /// <summary>
    /// A fixed progress value, so a loss can be rewarded without a creature having grown.
    /// </summary>
    private sealed class Progress(float value) : IPlayerProgress
    {
        public float TotalProgress => value;
    }

    /// <summary>
    /// The first argument of Packs is the index the list repeats from, here 0, so both levels
    /// cycle.
    /// </summary>
    private static GameHarness Harness(DefaultConfigs? defaults = null) =>
        new(GameHarness.Packs(0, "levels/a", "levels/b"), new CodeLevelTemplates().AddSimple("levels/a").AddSimple("levels/b"), defaults: defaults);

    private static LevelCompletionConfig Completion(int fullReward, AnimationCurve curve) =>
        new() { levelHasTimer = true, time = 60, fullReward = fullReward, rewardProgressMultiplier = curve };

    /// <summary>
    /// The share times the full reward is cut, not rounded: 0.999 x 100 = 99.9 pays 99. The curve
    /// is constant, so the progress of 3.5 does not affect the result.
    /// </summary>
    [Theory]
    [InlineData(0.37f, 100, 37)]
    [InlineData(0.999f, 100, 99)]
    [InlineData(-0.2f, 100, 0)] // a curve that dips below zero pays nothing
    public void A_loss_pays_the_progress_share_of_the_full_reward_truncated_and_never_negative(float share, int full, int coins)
    {
        using var h = Harness();
        h.GameManager.playerLevelManager = new Progress(3.5f);
        h.GameManager.OnLevelCompletionConditionsUpdated(null!, Completion(full, AnimationCurve.Constant(0, 10, share)));

        // The null-forgiving call needs a subscriber: it throws if the manager did not attach to
        // the event.
        GameEvent.Lose!("timer");

        Assert.Equal(coins, h.Losses.Single().RewardCoinsCount);
        Assert.Equal("timer", h.Losses[0].LoseReasonId);
    }

    [Fact]
    public void Without_completion_or_default_configuration_a_win_pays_300_and_a_loss_50_and_defaults_apply_when_given()
    {
        using (var h = Harness())
        {
            h.GameManager.OnWin();
            h.GameManager.OnLose("timer");
            Assert.Equal(300, h.Wins.Single().RewardCoinsCount);
            Assert.Equal(50, h.Losses.Single().RewardCoinsCount);
        }
        // A win pays the full 80 and a loss the curve's share, 80 x 0.5 = 40.
        var defaults = new DefaultConfigs { fullReward = 80, rewardProgressMultiplier = AnimationCurve.Constant(0, 10, 0.5f) };
        using (var h = Harness(defaults))
        {
            h.GameManager.OnWin();
            h.GameManager.OnLose("timer");
            Assert.Equal(80, h.Wins.Single().RewardCoinsCount);
            Assert.Equal(40, h.Losses.Single().RewardCoinsCount);
        }
    }

    [Fact]
    public void Pause_keep_playing_and_level_stepping_follow_the_state_rules()
    {
        using var h = Harness();
        var hud = new Engine.Core.SceneObject("Hud");
        h.GameManager.hud = hud;
        var timer = new List<string>();
        GameEvent.TimerPause += p => timer.Add($"pause {p}");
        GameEvent.TimerSetTimeAndPlay += s => timer.Add($"play {s}");

        // Before a level has started, pausing leaves the state at NotStarted but still hides the
        // HUD.
        h.GameManager.Paused(true);
        Assert.Equal(GameState.NotStarted, GameManager.State);
        Assert.False(hud.ActiveSelf);

        h.StartLevel(1);
        h.GameManager.Paused(true);
        Assert.Equal(GameState.Paused, GameManager.State);
        h.GameManager.Paused(false);
        Assert.Equal(GameState.InProgress, GameManager.State);
        Assert.True(hud.ActiveSelf);

        GameEvent.Lose!("timer");
        // Keeping playing after a timer loss puts the game back in progress and starts the timer
        // at 15. The loss itself adds no pause entry to the list.
        h.GameManager.RequestKeepPlaying("timer");
        Assert.True(GameManager.GameInProgress);
        Assert.Equal(["pause True", "pause True", "pause False", "play 15"], timer);

        var loads = new List<int>();
        GameEvent.LevelLoad += loads.Add;
        // From index 0 the previous level is 0 again, not -1, and the next is 1.
        h.GameManager.levelIndexToLoad = 0;
        GameEvent.RequestPrevLevel!();
        GameEvent.RequestNextLevel!();
        Assert.Equal([0, 1], loads);
    }

    [Fact]
    public void A_level_number_below_one_is_refused()
    {
        using var h = Harness();
        var loads = 0;
        GameEvent.LevelLoad += _ => loads++;
        h.GameManager.LevelStart(0);
        // Level numbers start at 1, so 0 must load nothing. Stepping the time also catches a load
        // that would come a few frames late.
        h.StepSeconds(0.1);
        Assert.Equal(0, loads);
        Assert.False(GameManager.GameInProgress);
    }
}
