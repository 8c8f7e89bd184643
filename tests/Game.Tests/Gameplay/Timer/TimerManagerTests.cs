/*
 * Checks the countdown by itself, driven by GameEvent calls and watched through the recorded
 * losses, HUD values and time gains of a TimerWorld. A test loads a level, which sets the time,
 * then raises TimerStart and steps. One step takes a quarter of a second, which a float holds
 * exactly, so times are compared without tolerance. The pause and the movement block are static
 * flags on TimerManager, while the time left and the started state belong to the instance.
 */
using Game.Gameplay.Config;
using Game.Gameplay.Events;
using Game.Gameplay.Saves;
using Game.Gameplay.Timer;

namespace Game.Tests.Gameplay.Timer;

public class TimerManagerTests
{
    /// <summary>
    /// Three steps take 1 second down to 0.25 and the fourth reaches 0, which equals the lose time
    /// and so already loses. Ten more steps must add no second loss.
    /// </summary>
    [Fact]
    public void The_countdown_loses_once_in_the_frame_the_time_left_reaches_the_lose_time()
    {
        using var w = new TimerWorld();
        w.LoadLevel(TimerWorld.Timed(1));
        Assert.True(w.Hud.TimerVisible);
        GameEvent.TimerStart?.Invoke();

        w.Step(3);
        Assert.Empty(w.Losses);
        Assert.Equal(0.25f, w.Timer.CurrentTime);
        w.Step(); // exactly 0
        Assert.Equal(["timer"], w.Losses);
        Assert.False(w.Timer.IsStarted);
        Assert.True(TimerManager.IsTimePaused);

        w.Step(10);
        Assert.Single(w.Losses);
        Assert.Equal(0f, w.Hud.Shown[^1]);
    }

    /// <summary>
    /// The block holds strictly between zero and the lose time: 0 is still free, -0.25 is blocked,
    /// and at -0.5 the loss comes and lifts the block.
    /// </summary>
    [Fact]
    public void A_lose_time_below_zero_gives_a_closing_phase_that_blocks_movement()
    {
        using var w = new TimerWorld(loseTime: -0.5f);
        w.LoadLevel(TimerWorld.Timed(1));
        GameEvent.TimerStart?.Invoke();

        w.Step(4);
        Assert.False(TimerManager.MovementIsBlockedByTimer); // 0 is not below 0
        w.Step();
        Assert.True(TimerManager.MovementIsBlockedByTimer);
        Assert.True(Game.Gameplay.Player.PlayerInputs.IsMovementBlocked);
        Assert.Equal(-0.25f, w.Hud.Shown[^1]);
        Assert.Empty(w.Losses);

        w.Step();
        Assert.Equal(["timer"], w.Losses);
        Assert.False(TimerManager.MovementIsBlockedByTimer);
    }

    /// <summary>
    /// A pause freezes the time, and the movement block with it. After it, three steps from -0.25
    /// reach the lose time of -1.
    /// </summary>
    [Fact]
    public void Nothing_ticks_while_paused_and_the_block_keeps_its_value()
    {
        using var w = new TimerWorld(loseTime: -1f);
        w.LoadLevel(TimerWorld.Timed(1));
        GameEvent.TimerStart?.Invoke();
        w.Step(5); // -0.25, in the closing phase

        GameEvent.TimerPause?.Invoke(true);
        w.Step(20);
        Assert.Equal(-0.25f, w.Timer.CurrentTime);
        Assert.True(TimerManager.MovementIsBlockedByTimer);
        Assert.Empty(w.Losses);

        GameEvent.TimerPause?.Invoke(false);
        w.Step(3);
        Assert.Equal(["timer"], w.Losses);
    }

    [Theory]
    // booster level, time per upgrade, booster switched on -> level time 60 plus the bonus
    [InlineData(2, 10, true, 80)]
    [InlineData(2, 10, false, 60)]
    [InlineData(0, 10, true, 60)]
    public void The_time_booster_adds_its_seconds_to_the_level_time(int level, int perUpgrade, bool enabled, int expected)
    {
        using var w = new TimerWorld();
        w.Booster.Settings = new BoostSettings { TimeBoostLevel = level };
        w.Booster.Config = new LevelBoosterConfig
        {
            enableTimeBooster = enabled,
            timeBoosterConfig = new TimeBoosterConfig { timePerUpgrade = perUpgrade, timeUpgradePrice = [10, 20, 30] },
        };
        // The booster state is set and announced before the level loads, so the load itself gives
        // the total: level 2 at 10 seconds each makes 60 + 20 = 80. Level 0 or a switched-off
        // booster leaves 60.
        GameEvent.BoosterUpdated?.Invoke(true);
        w.LoadLevel(TimerWorld.Timed(60));

        Assert.Equal(expected, w.Timer.CurrentTime);
        Assert.Equal(expected, w.Hud.Shown[^1]);
    }

    /// <summary>
    /// A booster update sets the time left to the full time plus the bonus, however much had been
    /// used. The HUD is told of a gain only when the time goes up.
    /// </summary>
    [Fact]
    public void A_booster_bought_while_running_resets_the_time_left_and_no_booster_state_gives_no_bonus()
    {
        using var w = new TimerWorld();
        w.LoadLevel(TimerWorld.Timed(60));
        GameEvent.BoosterUpdated?.Invoke(true);
        GameEvent.TimerStart?.Invoke();
        w.Step(8);
        Assert.Equal(58f, w.Timer.CurrentTime);
        Assert.Empty(w.Hud.Gains);

        w.Booster.Settings = new BoostSettings { TimeBoostLevel = 1 };
        w.Booster.Config = new LevelBoosterConfig { enableTimeBooster = true, timeBoosterConfig = new TimeBoosterConfig { timePerUpgrade = 15 } };
        GameEvent.BoosterUpdated?.Invoke(false);
        // One upgrade of 15 seconds gives 60 + 15 = 75, a gain of 17 over the 58 that were left.
        Assert.Equal(75f, w.Timer.CurrentTime);

        // Any booster puts the clock back, a one-use one too: the player is shown what the clock gained.
        w.Step(5);
        GameEvent.BoosterUpdated?.Invoke(false);
        Assert.Equal(75f, w.Timer.CurrentTime);

        w.Booster.Settings = null;
        GameEvent.BoosterUpdated?.Invoke(false);
        Assert.Equal(60f, w.Timer.CurrentTime);
        // Five steps from 75 leave 73.75, cut to 73, so the second gain is 2. The fall from 75 to
        // 60 without booster settings adds no entry.
        Assert.Equal([17, 2], w.Hud.Gains);
    }

    /// <summary>
    /// The given 15 seconds replace the time left, with nothing carried over from the -0.5 at which
    /// the level was lost. The same call also clears the pause that the loss had set.
    /// </summary>
    [Fact]
    public void Keep_playing_after_a_loss_runs_again_from_exactly_the_given_time()
    {
        using var w = new TimerWorld(loseTime: -0.5f);
        w.LoadLevel(TimerWorld.Timed(1));
        GameEvent.TimerStart?.Invoke();
        w.Step(6);
        Assert.Single(w.Losses);

        GameEvent.TimerSetTimeAndPlay?.Invoke(15);
        Assert.Equal(15f, w.Timer.CurrentTime);
        Assert.True(w.Timer.IsStarted);
        Assert.False(TimerManager.IsTimePaused);
        w.Step(4);
        Assert.Equal(14f, w.Timer.CurrentTime);
    }

    [Fact]
    public void Set_and_add_change_only_the_number_and_the_countdown_takes_them_up()
    {
        using var w = new TimerWorld();
        w.LoadLevel(TimerWorld.Timed(60));
        GameEvent.TimerStart?.Invoke();
        GameEvent.TimerSetTime?.Invoke(3);
        GameEvent.TimerAddTime?.Invoke(-2);
        // 3 set and then -2 added make 1, so four quarter-second steps reach zero and lose.
        Assert.Equal(1f, w.Timer.CurrentTime);

        w.Step(4);
        Assert.Equal(["timer"], w.Losses);
    }

    /// <summary>
    /// Without a timer, TimerStart clears the pause and TimerStop sets it, but no time is counted,
    /// shown or lost.
    /// </summary>
    [Theory]
    [InlineData(false)] // no completion config
    [InlineData(true)]  // a config with its timer off
    public void An_untimed_level_hides_the_timer_and_start_and_stop_only_move_the_pause(bool withConfig)
    {
        using var w = new TimerWorld();
        w.LoadLevel(withConfig ? TimerWorld.Timed(30, hasTimer: false) : null);
        Assert.False(w.Hud.TimerVisible);

        GameEvent.TimerPause?.Invoke(true);
        GameEvent.TimerStart?.Invoke();
        Assert.False(TimerManager.IsTimePaused);
        w.Step(10);
        GameEvent.TimerStop?.Invoke();

        Assert.True(TimerManager.IsTimePaused);
        Assert.Equal(0f, w.Timer.CurrentTime);
        Assert.Empty(w.Hud.Shown);
        Assert.Empty(w.Losses);
    }

    /// <summary>
    /// Loading an untimed level has to end the old countdown. Otherwise the start that follows
    /// would let the remaining time run on and block movement or lose a level that has no clock.
    /// </summary>
    [Fact]
    public void A_countdown_left_running_does_not_make_a_following_untimed_level_lose()
    {
        using var w = new TimerWorld(loseTime: -0.5f);
        w.LoadLevel(TimerWorld.Timed(30));
        GameEvent.TimerStart?.Invoke();
        w.Step(4);

        // Left without a win or a loss (home, restart into another level): nothing stops the countdown.
        w.LoadLevel(null);
        GameEvent.TimerStart?.Invoke();
        // Twenty steps are five seconds, and neither the block nor the started state may return in
        // that time.
        w.Step(20);

        Assert.Empty(w.Losses);
        Assert.False(w.Timer.IsStarted);
        Assert.False(TimerManager.MovementIsBlockedByTimer);

        // And the next timed level counts down from its own full time once started.
        w.LoadLevel(TimerWorld.Timed(10));
        GameEvent.TimerStart?.Invoke();
        w.Step(4);
        Assert.Equal(9f, w.Timer.CurrentTime);
    }
}
