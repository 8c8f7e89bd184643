/*
 * Runs the composed game scene headless through its menu, play, pause, win and advert paths and
 * checks what a player would see. A test builds a GameplayRun, taps named buttons on a given
 * screen or feeds a play script to the driver, steps frames until a condition holds, and then
 * reads the shell, the HUD, the timer and the level manager. Level loading spans frames, so the
 * tests wait on LevelManager before they touch a level. GameManager, GameEvent,
 * LevelManager.LoadingInProgress and ServiceLocator are static and are shared with the scene under
 * test.
 */
using Game.Gameplay.Scenes;
using Game.Gameplay.Boosters;
using Common.ServiceLocator;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Shell;
using VazezeZezureduv.Progress;

namespace Game.Tests.Gameplay.Scenarios;

/// <summary>The composed scene through its menu: the picker, the upgrade cards, the HUD in play, pause and home.</summary>
public class ShellScenarios
{
    /// <summary>
    /// Follows one purchase from the menu into play: the timer and the coins are read before the
    /// tap, so the price shows as a drop in coins and the upgrade as ten more seconds once play has
    /// begun.
    /// </summary>
    [Fact]
    public void A_time_upgrade_bought_on_the_menu_for_level_2_is_paid_from_the_test_coins_and_lengthens_its_timer_on_the_hud()
    {
        using var run = new GameplayRun();
        run.StepUntil(() => run.Scene.Shell.levelPicker is { levelNumberSelector: >= 1 });
        // Level 1 sells no upgrades: the cards wait for a level that does.
        Assert.All(run.Scene.MenuBoosters, b => Assert.Equal(BoosterButtonState.Disabled, b.CurrentState));

        run.Tap(CoreScreensType.MainScreen, "Next");
        // Waiting for the number alone is not enough: the level object must exist and loading must
        // be over, or the time and coins read below could belong to a level still being built.
        Assert.True(run.StepUntil(() => run.Scene.LevelManager is { CurrentLevelNumber: 2, CurrentLevel: not null } && !LevelManager.LoadingInProgress));
        run.Step(3);
        var time = run.Scene.Timer.CurrentTime;
        var coins = run.Scene.Coins.Coins;
        run.Tap(CoreScreensType.MainScreen, "TimeBooster");
        Assert.True(coins > run.Scene.Coins.Coins, "the upgrade was not paid for");

        run.WaitForPlay();
        Assert.Equal(2, run.Scene.LevelManager.CurrentLevelNumber);
        // The half second of tolerance covers frames in which the clock already ran before play
        // was detected.
        Assert.Equal(time + 10f, run.Scene.Timer.CurrentTime, 0.5f);
        Assert.True(run.Scene.Hud.Hud.ActiveInHierarchy);
        Assert.Equal(CoreScreensType.GameScreen, run.Scene.Shell.CurrentScreen);
        Assert.Matches(@"^0[01]:\d\d$", run.Scene.Hud.Screen.timerText!.Text);
        Assert.Equal("1", run.Scene.Hud.Screen.progressResultCounter!.Text);

        // Pause, then home: the play ends, the HUD goes, the menu comes back with the level behind it.
        run.Tap(CoreScreensType.GameScreen, "Pause");
        Assert.Equal(CoreScreensType.PauseScreen, run.Scene.Shell.CurrentScreen);
        run.Tap(CoreScreensType.PauseScreen, "Home");
        Assert.Equal(CoreScreensType.MainScreen, run.Scene.Shell.CurrentScreen);
        Assert.False(GameManager.GameInProgress);
        // Home ends the play but keeps the picked level, so level 2, not level 1, has to load
        // again behind the menu.
        Assert.True(run.StepUntil(() => run.Scene.LevelManager is { CurrentLevelNumber: 2, CurrentLevel: not null }), "the menu did not load its level again");
        Assert.False(run.Scene.Hud.Hud.ActiveInHierarchy);
    }

    /// <summary>
    /// The listener is attached after the menu has loaded its level, so an entry in the list can
    /// come only from pressing Play.
    /// </summary>
    [Fact]
    public void Play_starts_the_level_the_menu_already_has_behind_it_without_building_it_again()
    {
        using var run = new GameplayRun();
        Assert.True(run.StepUntil(() => run.Scene.LevelManager is { CurrentLevelNumber: 1, CurrentLevel: not null } && !LevelManager.LoadingInProgress));
        var shown = run.Scene.LevelManager.CurrentLevel;
        var loads = new List<int>();
        GameEvent.LevelLoad += loads.Add;

        run.WaitForPlay();
        Assert.Empty(loads);
        Assert.Same(shown, run.Scene.LevelManager.CurrentLevel);
        // The same reference could still point to a destroyed level, so the scene object is
        // checked to be alive as well.
        Assert.True(shown!.SceneObject.IsAlive);
    }

    /// <summary>
    /// Progress starts at 3. A win on level 3 moves it to 4, and a later win on level 1 leaves it
    /// at 4, so replaying an earlier level neither lowers nor raises the level reached.
    /// </summary>
    [Fact]
    public void The_menu_opens_on_the_level_reached_and_only_a_win_there_or_beyond_moves_it_on()
    {
        var progress = new ProgressLevelService();
        progress.SetLevelNumber(3);
        // The service has to be registered before the run is built, because the menu picks its
        // opening level from the progress it finds.
        ServiceLocator.Register(progress);
        try
        {
            using var run = new GameplayRun();
            Assert.True(run.StepUntil(() => run.Scene.LevelManager is { CurrentLevelNumber: 3, CurrentLevel: not null }), "the menu did not open on level 3");
            run.WaitForPlay();
            GameEvent.Win!();
            Assert.Equal(4, progress.LevelNumber);

            run.Tap(CoreScreensType.WinScreen, "ContinueOnLevelCompleteScreen");
            Assert.Equal(4, run.Scene.Shell.levelPicker!.levelNumberSelector);
            // Three steps back take the picker from 4 to level 1, which lies below the level
            // reached.
            for (var i = 0; i < 3; i++) run.Tap(CoreScreensType.MainScreen, "Previous");
            Assert.True(run.StepUntil(() => run.Scene.LevelManager is { CurrentLevelNumber: 1, CurrentLevel: not null } && !LevelManager.LoadingInProgress));
            run.WaitForPlay();
            GameEvent.Win!();
            Assert.Equal(4, progress.LevelNumber);
        }
        finally
        {
            // The locator is static, so the entry is removed even when an assertion throws. The
            // run is declared inside the try block and is therefore disposed before this line.
            ServiceLocator.UnRegister<ProgressLevelService>();
        }
    }

    [Fact]
    public void Restart_on_the_pause_card_rebuilds_the_level_and_goes_straight_back_into_play()
    {
        using var run = new GameplayRun();
        run.WaitForPlay();
        var full = run.Scene.Timer.CurrentTime;
        run.StepSeconds(2);
        run.Tap(CoreScreensType.GameScreen, "Pause");
        // The old level is kept so that the wait below can tell the rebuilt one from it. Checking
        // the loading flag alone could succeed before the reload had begun.
        var old = run.Scene.LevelManager.CurrentLevel;

        run.Tap(CoreScreensType.PauseScreen, "Restart");
        Assert.True(run.StepUntil(() => !LevelManager.LoadingInProgress && run.Scene.LevelManager.CurrentLevel != old));
        Assert.Equal(CoreScreensType.GameScreen, run.Scene.Shell.CurrentScreen);
        Assert.Equal(GameState.InProgress, GameManager.State);
        Assert.True(run.Scene.Hud.Hud.ActiveInHierarchy);
        Assert.True(run.Scene.Joystick.IsActiveAndEnabled);
        // The clock starts again from the level's full time and runs.
        var afterRestart = run.Scene.Timer.CurrentTime;
        // Two seconds were played before the pause, so a clock that merely carried on would stand
        // near full - 2 and fall outside this range. The one second of slack covers the frames
        // stepped since the restart.
        Assert.InRange(afterRestart, full - 1f, full);
        run.StepSeconds(1);
        Assert.True(run.Scene.Timer.CurrentTime < afterRestart, "the timer stands still after the restart");
    }
}

/// <summary>The App's input scripts, run headless to their moment: what a tester watches with <c>--dev --script NAME</c>.</summary>
public class PlayScriptScenarios
{
    /// <summary>
    /// Runs a script to its end within the frame limit and then checks the state that script should
    /// leave behind. A new script name needs its own case in the switch, or the test proves only
    /// that its steps finish.
    /// </summary>
    [Theory]
    [InlineData("menu")]
    [InlineData("drag")]
    [InlineData("hud")]
    [InlineData("win")]
    [InlineData("picker")]
    [InlineData("advert")]
    [InlineData("advert-open")]
    public void Each_script_reaches_its_moment(string name)
    {
        using var run = new GameplayRun();
        // As the App composes them: the SDK's adverts over the simulated network, and the wrapper the booster buttons ask.
        using var adverts = Game.Tests.Store.SdkAdverts.Start(run.Runtime);
        run.Driver.AdNetwork = adverts.Network;
        new Engine.Core.SceneObject("RewardedAdverts").AddComponent<Game.Store.AdsWrapper>();
        Assert.True(run.Run(PlayScenarios.Steps(name, run.Driver), maxFrames: 6000), $"{name} did not reach its moment");
        var shell = run.Scene.Shell;
        switch (name)
        {
            case "menu":
                Assert.Equal(CoreScreensType.MainScreen, shell.CurrentScreen);
                Assert.Equal(1, run.Scene.LevelManager.CurrentLevelNumber);
                break;
            case "drag":
                Assert.True(GameManager.GameInProgress);
                break;
            case "hud":
                Assert.Equal(2, run.Scene.LevelManager.CurrentLevelNumber);
                Assert.Equal("Pop", run.Scene.Hud.Fx.anim!.CurrentStateName);
                break;
            case "win":
                Assert.Equal(CoreScreensType.WinScreen, shell.CurrentScreen);
                Assert.Single(run.Wins);
                break;
            case "picker":
                Assert.Equal(PlayScenarios.PickerTarget, run.Scene.LevelManager.CurrentLevelNumber);
                Assert.True(GameManager.GameInProgress);
                break;
            case "advert":
                var speed = run.Scene.Hud.SingleUseBoosters.First(b => b.boosterButtonType == Game.Gameplay.Events.BoosterButtonType.SingleUseSpeedUp);
                // The script ends after the advert has paid for the speed booster, and a one-use
                // booster that has been taken shows as Max.
                Assert.Equal(BoosterButtonState.Max, speed.CurrentState);
                break;
            case "advert-open":
                Assert.True(adverts.Network.IsFullScreenShowing);
                break;
        }
    }
}

/// <summary>A one-use booster paid with an advert, in play: the level under the advert and its clock after it.</summary>
public class RewardedBoosterScenarios
{
    /// <summary>
    /// The script stops while the advert covers the level. The clock and the creature are read at
    /// that point, compared after three covered seconds, and the clock is checked again once the
    /// advert has closed.
    /// </summary>
    [Fact]
    public void The_clock_stands_still_under_the_advert_and_after_the_reward_shows_what_the_booster_gave_it()
    {
        using var run = new GameplayRun();
        using var adverts = Game.Tests.Store.SdkAdverts.Start(run.Runtime);
        run.Driver.AdNetwork = adverts.Network;
        new Engine.Core.SceneObject("RewardedAdverts").AddComponent<Game.Store.AdsWrapper>();
        Assert.True(run.Run(PlayScenarios.Steps("advert-open", run.Driver), maxFrames: 6000), "the advert did not open");
        var network = adverts.Network;
        var timer = run.Scene.Timer;
        var covered = timer.CurrentTime;
        var creature = run.CreaturePosition;

        run.StepSeconds(3);
        Assert.True(network.IsFullScreenShowing);
        // Exact equality is meant: not one tick may reach the timer while the advert is showing.
        Assert.Equal(covered, timer.CurrentTime);
        Assert.Equal(creature, run.CreaturePosition);

        Assert.True(run.StepUntil(() => !network.IsFullScreenShowing, maxFrames: 1200), "the advert never ended");
        run.StepSeconds(0.3);
        Assert.Equal(1f, Engine.Core.Time.TimeScale);
        // The booster puts the clock back to the level's time, and the clock says by how much it went up.
        var gain = run.Scene.Hud.Screen.timeGainText!;
        Assert.True(gain.SceneObject.ActiveInHierarchy, "no time gain shown");
        // The full time is the level's own time plus the bonus from time upgrades. The old time is
        // cut to whole seconds before subtracting: with 60 in full and 52.4 left, the label reads
        // +8 s.
        var full = run.Scene.LevelManager.CurrentLevelPack!.completionCondition!.Timer!.Time + timer.BoosterBonus;
        Assert.Equal($"<b>+{full - (int)covered} s</b>", gain.Text);
        run.StepSeconds(2);
        // The label hides itself within two seconds, with no further input.
        Assert.False(gain.SceneObject.ActiveSelf);
        Assert.True(timer.CurrentTime < covered + 60, "the clock runs again");
    }
}
