using Game.Gameplay.Scenes;
using Game.Gameplay.Boosters;
using Game.Gameplay.Level;
using Game.Gameplay.Shell;

namespace Game.Tests.Gameplay.Scenarios;

/// <summary>The composed scene through its menu: the picker, the upgrade cards, the HUD in play, pause and home.</summary>
public class ShellScenarios
{
    [Fact]
    public void A_time_upgrade_bought_on_the_menu_for_level_2_is_paid_from_the_test_coins_and_lengthens_its_timer_on_the_hud()
    {
        using var run = new GameplayRun();
        run.StepUntil(() => run.Scene.Shell.levelPicker is { levelNumberSelector: >= 1 });
        // Level 1 sells no upgrades: the cards wait for a level that does.
        Assert.All(run.Scene.MenuBoosters, b => Assert.Equal(BoosterButtonState.Disabled, b.CurrentState));

        run.Tap(CoreScreensType.MainScreen, "Next");
        Assert.True(run.StepUntil(() => run.Scene.LevelManager is { CurrentLevelNumber: 2, CurrentLevel: not null } && !LevelManager.LoadingInProgress));
        run.Step(3);
        var time = run.Scene.Timer.CurrentTime;
        var coins = run.Scene.Coins.Coins;
        run.Tap(CoreScreensType.MainScreen, "TimeBooster");
        Assert.True(coins > run.Scene.Coins.Coins, "the upgrade was not paid for");

        run.WaitForPlay();
        Assert.Equal(2, run.Scene.LevelManager.CurrentLevelNumber);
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
        Assert.True(run.StepUntil(() => run.Scene.LevelManager is { CurrentLevelNumber: 2, CurrentLevel: not null }), "the menu did not load its level again");
        Assert.False(run.Scene.Hud.Hud.ActiveInHierarchy);
    }
}

/// <summary>The App's input scripts, run headless to their moment: what a tester watches with <c>--dev --script NAME</c>.</summary>
public class PlayScriptScenarios
{
    [Theory]
    [InlineData("menu")]
    [InlineData("drag")]
    [InlineData("hud")]
    [InlineData("win")]
    [InlineData("picker")]
    public void Each_script_reaches_its_moment(string name)
    {
        using var run = new GameplayRun();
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
        }
    }
}
