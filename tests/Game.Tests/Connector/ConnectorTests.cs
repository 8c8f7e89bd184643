/*
 * Checks the conversation between the meta game and the puzzle module over the message bus. Each
 * test sends the requests of one situation through a ConnectorScene, such as a win, a loss, a
 * pause, a restart or a failed load. It then checks which answers came back, which popups showed
 * and which level is left. Many checks are about silence, so they step a few extra frames first to
 * let an unwanted answer arrive.
 */
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Saves;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Connector;

public class ConnectorTests
{
    [Fact]
    public void A_won_level_pays_its_reward_and_the_next_one_loads_behind_the_win_screen_without_an_answer()
    {
        using var s = new ConnectorScene();
        // The start-up load is nobody's request: no answer.
        s.Harness.LoadLevel(1);
        s.Step(3);
        Assert.Equal(0, s.Harness.LoadCompletedCount);

        s.StartLevel(1);
        Assert.Equal(1, s.Harness.LoadCompletedCount);
        // The start-up load did not count as an attempt; only the requested start did.
        Assert.Equal(1, Saves.LevelAttempts(1).Value);
        Assert.True(s.Hud.ActiveSelf);

        GameEvent.Win!();
        Assert.Equal(ConnectorScene.FullReward, s.Harness.Wins.Single().RewardCoinsCount);
        Assert.False(s.Hud.ActiveSelf);

        // The meta game moves the number on, opens the win screen and asks for the unload.
        s.Progress.SetLevelNumber(2);
        // Drops the entries of the first start, so the "load completed" check below sees only what
        // the win screen causes.
        s.Log.Clear();
        s.Send(new MessageEndScreenOpened { IsWin = true });
        // The unload request follows the screen message as in the real sequence, and must not
        // disturb the next level already being prepared.
        s.Send(new MessageRequestGameLevelUnLoad());
        Assert.True(s.StepUntil(() => s.Levels.CurrentLevelNumber == 2 && !LevelManager.LoadingInProgress));
        s.Step(3);
        Assert.DoesNotContain("load completed", s.Log);
        Assert.False(s.LoadingPopupOpen);

        s.Send(new MessageGameLevelSessionEnded());
        s.Send(new MessageEndScreenClosed { IsWin = true });
        s.StartLevel(2);
        Assert.Equal(2, s.Harness.LoadCompletedCount);
        // One build shows that the start used the level prepared behind the win screen and did not
        // build it again.
        Assert.Equal(1, s.Harness.Templates.Builds("levels/l2"));
    }

    [Fact]
    public void The_loading_popup_covers_the_win_screen_only_while_the_next_level_is_not_ready()
    {
        using var s = new ConnectorScene();
        s.StartLevel(1);
        GameEvent.Win!();
        s.Progress.SetLevelNumber(2);
        // Straight after the start the next level's asset is not fetched yet.
        s.Send(new MessageEndScreenOpened { IsWin = true });
        // Two frames let the popup appear but are too few for the load to finish.
        s.Step(2);
        Assert.True(s.LoadingPopupOpen);
        Assert.True(s.StepUntil(() => s.Levels.CurrentLevelNumber == 2 && !s.LoadingPopupOpen));

        // With the asset fetched the load finishes within the request and no popup shows.
        s.StartLevel(2);
        s.Step(130); // the one-second preload of level 3
        // Waits until the level's reference is tracked, meaning its asset has been requested
        // ahead. The next win then depends on that preload.
        Assert.True(s.StepUntil(() => s.Levels.TrackedReferences.Any(r => r.Key == "levels/l3")));
        GameEvent.Win!();
        s.Progress.SetLevelNumber(3);
        s.Log.Clear();
        s.Send(new MessageEndScreenOpened { IsWin = true });
        s.Step(3);
        Assert.Equal(3, s.Levels.CurrentLevelNumber);
        // Checked in the log and not through LoadingPopupOpen, since a popup that opened and
        // closed within the three steps would leave no other trace.
        Assert.DoesNotContain("open LoadingPopup", s.Log);
    }

    [Fact]
    public void A_lost_level_pays_its_share_keeps_playing_and_is_rebuilt_behind_the_lose_screen()
    {
        using var s = new ConnectorScene();
        s.StartLevel(1);
        GameEvent.Lose!("OutOfTime");
        // Half of 80 is 40, from the constant 0.5 multiplier the scene configures.
        Assert.Equal(ConnectorScene.FullReward / 2, s.Harness.Losses.Single().RewardCoinsCount);
        Assert.False(GameManager.GameInProgress);

        s.Send(new MessageGameLevelPause { IsPaused = true });
        // Sent while paused, as the lose screen is still up. Play must be on again once the pause
        // is lifted.
        s.Send(new MessageGameKeepPlaying { LevelNumber = 1, LoseReasonId = "OutOfTime" });
        s.Send(new MessageGameLevelPause { IsPaused = false });
        Assert.True(GameManager.GameInProgress);
        Assert.Equal(GameState.InProgress, GameManager.State);
        // Continuing after running out of time restarts the timer with 15.
        Assert.Contains("timer 15", s.Log);

        GameEvent.Lose!("OutOfTime");
        s.Send(new MessageEndScreenOpened { IsWin = false });
        s.Send(new MessageRequestGameLevelUnLoad());
        Assert.True(s.StepUntil(() => s.RestartCompleted == 1));
        s.Step(3);
        // Checked again after more frames, because the screen and unload messages could each have
        // caused a rebuild and so a second answer.
        Assert.Equal(1, s.RestartCompleted);
        Assert.Equal(1, s.Levels.CurrentLevelNumber);
        Assert.NotNull(s.Levels.CurrentLevel);
        Assert.False(s.LoadingPopupOpen);
    }

    [Fact]
    public void Pause_and_resume_reach_the_game_manager()
    {
        using var s = new ConnectorScene();
        s.StartLevel(1);
        s.Send(new MessageGameLevelPause { IsPaused = true });
        Assert.Equal(GameState.Paused, GameManager.State);
        Assert.False(s.Hud.ActiveSelf);
        s.Send(new MessageGameLevelPause { IsPaused = false });
        Assert.Equal(GameState.InProgress, GameManager.State);
        Assert.True(s.Hud.ActiveSelf);
    }

    [Theory]
    [InlineData("restart")]
    [InlineData("home")]
    public void Restart_and_home_rebuild_the_level_behind_the_loading_popup_and_answer(string how)
    {
        using var s = new ConnectorScene();
        s.StartLevel(1);
        s.Log.Clear();
        // Two entrances to the same reload: a bus request from the meta game and the game's own
        // home button. Both must give the same log.
        if (how == "restart") s.Send(new MessageRequestGameLevelRestart());
        else GameEvent.GameButtonPress!(GameButton.Home, 0);

        Assert.True(s.LoadingPopupOpen);
        Assert.True(s.StepUntil(() => !s.LoadingPopupOpen));
        s.Step(3);
        // The order matters: the answer comes while the popup still covers the level. Timer and
        // player stops are filtered out as they are not part of this exchange.
        Assert.Equal(["open LoadingPopup", "restart completed", "close LoadingPopup"], s.Log.Where(l => l is not ("timer stop" or "player stop")));
        Assert.NotNull(s.Levels.CurrentLevel);
    }

    [Theory]
    [InlineData("nothing loaded")]
    [InlineData("broken level")]
    public void A_reload_that_cannot_run_closes_the_popup_and_answers_nothing(string why)
    {
        using var s = new ConnectorScene();
        if (why == "broken level")
        {
            // The level has to be running before it is broken. Releasing its loaded asset as well
            // makes the restart build from the template that now fails, instead of from what is
            // already held.
            s.StartLevel(1);
            s.Harness.Templates.Fail("levels/l1");
            s.Harness.Loader.Release(s.Levels.TrackedReferences[0]);
        }
        s.Send(new MessageRequestGameLevelRestart());
        // The popup opens before the reload is known to be impossible, so the failing path has to
        // close it again.
        Assert.True(s.LoadingPopupOpen);
        Assert.True(s.StepUntil(() => !s.LoadingPopupOpen));
        s.Step(5);
        Assert.Equal(0, s.RestartCompleted);
    }

    /// <summary>
    /// Number 0 and a level whose template fails must both end in an answer, or the meta game would
    /// wait forever.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_level_start_that_cannot_load_answers_that_start_as_failed(int number)
    {
        using var s = new ConnectorScene();
        s.Harness.Templates.Fail("levels/l1");
        s.Send(new MessageRequestGameLevelLoad { LevelNumber = number });
        Assert.True(s.StepUntil(() => s.Log.Contains("load failed")));
        s.Step(5);
        Assert.DoesNotContain("load completed", s.Log);
        // Exactly one failure: a second answer could be taken for the reply to a later request.
        Assert.Single(s.Log, l => l == "load failed");
        Assert.False(GameManager.GameInProgress);
    }

    [Fact]
    public void An_unload_of_a_running_level_with_the_preload_flow_leaves_it_and_answers_nothing()
    {
        using var s = new ConnectorScene();
        s.StartLevel(1);
        s.Send(new MessageRequestGameLevelUnLoad());
        // Ten frames give a wrongly accepted unload time to take effect.
        s.Step(10);
        Assert.Equal(1, s.Levels.CurrentLevelNumber);
        Assert.NotNull(s.Levels.CurrentLevel);
        Assert.Equal(0, s.RestartCompleted);
        Assert.True(GameManager.GameInProgress);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_unload_after_the_level_ended_leaves_the_level_only_with_the_preload_flow(bool preload, int levelLeft)
    {
        using var s = new ConnectorScene(preloadFlow: preload);
        s.Harness.StartLevel(1);
        GameEvent.Win!();
        s.Send(new MessageRequestGameLevelUnLoad());
        s.Step(3);
        // The level number reads 0 once the level is gone, so the expected value is 1 with the
        // preload flow and 0 without it.
        Assert.Equal(levelLeft, s.Levels.CurrentLevelNumber);
        Assert.Equal(0, s.RestartCompleted);
    }

    [Fact]
    public void Meta_location_and_win_streak_screens_hide_the_level_while_they_show()
    {
        using var s = new ConnectorScene();
        s.Send(new MessageMetaLocationsEnter());
        // Hiding switches off both the camera and the level container, and leaving the screen has
        // to bring both back.
        Assert.False(s.Hide.cam!.Enabled);
        Assert.False(s.Hide.level!.ActiveSelf);
        s.Send(new MessageMetaLocationsExit());
        Assert.True(s.Hide.cam.Enabled);
        s.Send(new MessageWinStreakScreenEnter());
        Assert.False(s.Hide.level.ActiveSelf);
        s.Send(new MessageWinStreakScreenExit());
        Assert.True(s.Hide.level.ActiveSelf);
    }
}
