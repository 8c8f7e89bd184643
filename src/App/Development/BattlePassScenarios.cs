/*
 * Drives the running game through the battle pass by script. Each script is an iterator that runs
 * one piece at a time and yields false at each step of its waits, so the game can go on between
 * them. Screen brings the player to a state where the pass can be opened, taps the button and
 * waits for the screen to settle; GoldPass runs all of Screen first and goes on from where it
 * ends. Both look up interface objects by path through Tap.
 */
using Common.ServiceLocator;
using Engine.Diagnostics;
using Game.Gameplay.Level;
using Game.Gameplay.Scenes;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Progress;

namespace App.Development;

/// <summary>
/// Input scripts on the game's own start for the battle pass: the player is moved up to its start
/// level, the season starts on the main screen, and 14 stars are won before the main-screen button is tapped.
/// </summary>
/// <remarks>
/// "battle-pass": the screen rises from 0 to the stars won and stops on the step reached.
/// "gold-pass": the same, then the gold-pass offer of the screen's header.
/// </remarks>
internal static class BattlePassScenarios
{
    /// <summary>
    /// A floor, not an exact count: Screen sets the stars to 14 only when the player has fewer, so
    /// a player with 20 keeps 20.
    /// </summary>
    public const int WonStars = 14;

    /// <summary>
    /// Read afresh at each use, so a wait that spans a rebuild of the interface sees the living
    /// instance, and null while there is none.
    /// </summary>
    private static UI? Ui => UI.Instance is { IsAlive: true } ui ? ui : null;

    /// <summary>
    /// A missing target is logged and ends the tap without an exception, so the calling script
    /// still goes on to its next wait.
    /// </summary>
    private static IEnumerable<bool> Tap(ScenarioDriver d, string path)
    {
        if (Ui?.Transform.Find(path) is not { } target || ShellButtons.Centre(target.SceneObject) is not { } at)
        {
            Log.Error($"Script: nothing to tap at {path}.");
            yield break;
        }
        foreach (var _ in d.TapAt(at)) yield return false;
    }

    public static IEnumerable<bool> Screen(ScenarioDriver d)
    {
        // A start straight into a level is accepted as well as the main screen, since the script
        // enters the main screen itself further on.
        foreach (var _ in ScenarioDriver.WaitUntil(() => ServiceLocator.IsRegistered<EconomicsApp>() && ServiceLocator.IsRegistered<BattlePassService>()
            && Ui is { Stack.Count: > 0 } ui && (ui.CurrentScreenId == UIPanelIds.MainScreen || GameManager.GameInProgress)))
            yield return false;
        var app = ServiceLocator.Resolve<EconomicsApp>();
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        var unlock = app.EconomicsConfig.BattlePassConfig.EnableFromLevelNumber;
        // Only ever raises the level. This comes before the main screen is entered, so that the
        // screen is entered with a level at which the pass is enabled.
        if (progress.LevelNumber < unlock) progress.DebugForceSetLevel(unlock);
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        app.AsyncEnterMainScreen(false, true, null, false);
        foreach (var _ in ScenarioDriver.Wait(0.8f)) yield return false;
        foreach (var _ in MainScreenSettle.Quiet()) yield return false;
        var pass = ServiceLocator.Resolve<BattlePassService>();
        Log.Info($"Script battle-pass: season {pass.Progression.CurrentOccasionNumber} is {pass.Activation.CurrentActivationState}.");
        // The stars are set before the tap, so the battle-pass screen opens with them already
        // counted.
        if (pass.Progression.CurrentStarsCount < WonStars) pass.Progression.SetCurrentStarsCount(WonStars);
        foreach (var _ in Tap(d, UIPanelIds.MainScreen + "/Content/RightColumn/BattlePassButton/Content/Round")) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.CurrentScreenId == UIPanelIds.BattlePassScreen)) yield return false;
        var screen = Ui!.Transform.Find(UIPanelIds.BattlePassScreen)!.SceneObject.GetComponentInChildren<UIBattlePassScreen>(includeInactive: true)!;
        foreach (var _ in ScenarioDriver.Wait(0.5f)) yield return false;
        // Input stays blocked for part of the opening; the step is read only after the block has
        // ended and a further 0.8 seconds have passed.
        foreach (var _ in ScenarioDriver.WaitUntil(() => !screen.IsInputBlocked)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.8f)) yield return false;
        // The index counts from zero, so index 0 is logged as step 1.
        Log.Info($"Script battle-pass: the screen shows step {screen.ActiveStepIndex + 1} with {screen.Context?.CurrentStarsCount} stars.");
    }

    public static IEnumerable<bool> GoldPass(ScenarioDriver d)
    {
        foreach (var step in Screen(d)) yield return step;
        // The button's path lies under the battle-pass screen, so this tap relies on Screen having
        // opened it.
        foreach (var _ in Tap(d, UIPanelIds.BattlePassScreen + "/Content/Header/GoldPassOffer/GoldPassButton")) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => Ui?.IsPopupOpen(UIPanelIds.GoldPassPopup) == true)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.8f)) yield return false;
        Log.Info("Script gold-pass: the gold-pass popup is open.");
    }
}
