using Common.Message;
using Common.ServiceLocator;
using Engine.Diagnostics;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.WinStreak;

namespace App.Development;

/// <summary>
/// "win-streak-rise" and "win-streak-warning", on the game's own start: a player below the win
/// streak's level is moved up to it and joined, as a tester's shortcut would, with the score the run is for.
/// </summary>
internal static class WinStreakScenarios
{
    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    private static IEnumerable<bool> AtItsLevel()
    {
        foreach (var _ in ScenarioDriver.WaitUntil(() => ServiceLocator.IsRegistered<EconomicsApp>() && ServiceLocator.IsRegistered<WinStreakService>()
            && Ui is { Stack.Count: > 0 } ui && (ui.CurrentScreenId == UIPanelIds.MainScreen || GameManager.GameInProgress)))
            yield return false;
        var streak = ServiceLocator.Resolve<WinStreakService>();
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        var unlock = streak.Config.EnableFromLevelNumber;
        if (progress.LevelNumber < unlock) progress.DebugForceSetLevel(unlock);
        // The jump is a shortcut: its unlock announcement counts as seen, and one already asked for is answered.
        ServiceLocator.Resolve<ProgressFeaturesService>().SetLastSeenFeatureUnlockOnLevelNumber(progress.LevelNumber);
        ServiceLocator.Resolve<EconomicsApp>().ProgressFeatureUnlockedClose();
        foreach (var _ in MainScreenSettle.Quiet(UIPanelIds.WinStreakScreen)) yield return false;
    }

    private static IEnumerable<bool> JoinedAt(int score, int lastSeen)
    {
        foreach (var step in AtItsLevel()) yield return step;
        var streak = ServiceLocator.Resolve<WinStreakService>();
        streak.Activation.HandleActivation(out _, out _);
        streak.Join(true);
        streak.Progression.SetCurrentScore(score);
        streak.Progression.SetLastSeenScore(lastSeen);
    }

    private static IEnumerable<bool> OpenMainScreen()
    {
        var app = ServiceLocator.Resolve<EconomicsApp>();
        foreach (var _ in ScenarioDriver.WaitUntil(() => !app.IsEnteringMainScreen)) yield return false;
        if (GameManager.GameInProgress) app.DispatchMessage(new VazezeZezureduv.SharedMessages.MessageRequestGameLevelUnLoad());
        if (Ui!.CurrentScreenId != UIPanelIds.WinStreakScreen)
            app.AsyncEnterMainScreen(false, false, null, false);
        // The features before it in the entry order greet first.
        foreach (var _ in MainScreenSettle.CloseUntil(() => Ui?.CurrentScreenId == UIPanelIds.WinStreakScreen)) yield return false;
    }

    /// <summary>The first visit at the win streak's level: the invitation, then Join, ending as the avatar falls to the start.</summary>
    public static IEnumerable<bool> Join(ScenarioDriver d)
    {
        foreach (var step in AtItsLevel()) yield return step;
        foreach (var step in OpenMainScreen()) yield return step;
        foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
        var join = Ui!.Transform.Find(UIPanelIds.WinStreakScreen)?.SceneObject.GetComponentsInChildren<Engine.UI.Button>(true)
            .FirstOrDefault(b => b.SceneObject.Name == "JoinButton");
        if (join is null || ShellButtons.Centre(join.SceneObject) is not { } at)
        {
            Log.Error("Script win-streak-join: no Join button to tap.");
            yield break;
        }
        foreach (var _ in d.TapAt(at)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1.3f)) yield return false;
    }

    /// <summary>The screen opens on the main screen and the track climbs from 3 towards 9, past the reward at 6.</summary>
    public static IEnumerable<bool> Rise(ScenarioDriver d)
    {
        foreach (var step in JoinedAt(9, 3)) yield return step;
        foreach (var step in OpenMainScreen()) yield return step;
        foreach (var _ in ScenarioDriver.Wait(1.3f)) yield return false;
        Log.Info($"Script win-streak-rise: the track at {ServiceLocator.Resolve<WinStreakService>().Progression.LastSeenScore} seen of 9.");
    }

    /// <summary>In a level with 2 points above the milestone at stake, the restart button: the warning popup.</summary>
    public static IEnumerable<bool> Warning(ScenarioDriver d)
    {
        foreach (var step in JoinedAt(5, 5)) yield return step;
        var app = ServiceLocator.Resolve<EconomicsApp>();
        foreach (var _ in ScenarioDriver.WaitUntil(() => !app.IsEnteringMainScreen)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        if (!GameManager.GameInProgress)
        {
            if (Ui!.CurrentScreenId != UIPanelIds.MainScreen) Ui.OpenScreen(UIPanelIds.MainScreen);
            app.StartCurrentLevel(true);
        }
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.CurrentScreenId == UIPanelIds.GameScreen && GameManager.GameInProgress)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(1f)) yield return false;
        foreach (var _ in MainScreenSettle.Quiet(UIPanelIds.GameScreen)) yield return false;
        var restart = Ui!.Transform.Find(UIPanelIds.GameScreen)?.SceneObject.GetComponentsInChildren<Engine.UI.Button>(true)
            .FirstOrDefault(b => b.SceneObject.Name == VazezeZezureduv.GameScreen.UIGameScreenBuilder.RestartButton);
        if (restart is null || ShellButtons.Centre(restart.SceneObject) is not { } at)
        {
            Log.Error("Script win-streak-warning: no restart button to tap.");
            yield break;
        }
        foreach (var _ in d.TapAt(at)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.IsPopupOpen(UIPanelIds.LoseWinStreakProgressPopup) == true)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.6f)) yield return false;
    }
}
