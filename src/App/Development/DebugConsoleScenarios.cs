/*
 * Checks the two developer panels by tapping them as a user would and logging what they then show.
 * Both scripts start from the main screen, find each target by its path through TapIn, and wait
 * for the panel to report itself open before they tap inside it. A target that isn't found is
 * logged, and the script carries on to its next step.
 */
using Engine.Diagnostics;
using Game.Gameplay.Scenes;
using Game.Tools.Debug;

namespace App.Development;

/// <summary>"debug-console": a tap on the launcher opens the console, a tap on the coins tab shows its page, and +100 pays.</summary>
internal static class DebugConsoleScenarios
{
    public static IEnumerable<bool> Console(ScenarioDriver d)
    {
        // One constant names both the tab's button and its page, so the two paths below must keep
        // using the same name.
        const string tab = FeatureDebugTabs.Coins;
        foreach (var _ in StoreScenarios.OnMainScreen()) yield return false;
        foreach (var _ in TapIn(d, DebugConsole.Instance?.Transform, DebugConsoleBuilder.LauncherName)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => DebugConsole.Instance?.IsOpen == true)) yield return false;
        Log.Info($"Script debug-console: the console is open on {DebugConsole.Instance!.ActiveTab}; its tabs are {string.Join(", ", DebugConsole.Instance.Tabs)}.");
        foreach (var _ in TapIn(d, DebugConsole.Instance.Transform, "Panel/Tabs/" + tab)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.3f)) yield return false;
        Log.Info($"Script debug-console: the {DebugConsole.Instance.ActiveTab} tab is shown.");
        var coins = Common.ServiceLocator.ServiceLocator.Resolve<VazezeZezureduv.Coins.CoinsService>();
        // Taken before the tap so that the log can show the change: a start of 50 and a payment of
        // 100 read as 50 to 150.
        var before = coins.Coins;
        foreach (var _ in TapIn(d, DebugConsole.Instance.Transform, "Panel/Pages/" + tab + "/+100")) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.3f)) yield return false;
        // The result is only logged, not compared, so a wrong payment has to be noticed by reading
        // the log.
        Log.Info($"Script debug-console: the coins went from {before} to {coins.Coins}.");
    }

    /// <summary>"sdk-debug": a tap on the SDK launcher opens the SDK panel on Modules, then a tap on Commands shows its first page.</summary>
    public static IEnumerable<bool> SdkPanel(ScenarioDriver d)
    {
        foreach (var _ in StoreScenarios.OnMainScreen()) yield return false;
        var launcher = Engine.Core.SceneObject.FindFirstOfType<VantorixSDK.Debug.DebugWidget>();
        // The search starts at the launcher's parent because the path is looked up below the root
        // it is given, and the launcher itself is the target.
        foreach (var _ in TapIn(d, launcher?.Transform.Parent, launcher?.SceneObject.Name ?? "")) yield return false;
        var sdk = VantorixSDK.Debug.VXSDKDebug.Instance;
        foreach (var _ in ScenarioDriver.WaitUntil(() => sdk.IsShown)) yield return false;
        Log.Info($"Script sdk-debug: the SDK panel is open on {sdk.ActiveTab}.");
        foreach (var _ in TapIn(d, sdk.DebugObject?.Transform, "Panel/Tabs/BasePanel/" + VantorixSDK.Debug.DebugConfig.Commands)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.3f)) yield return false;
        Log.Info($"Script sdk-debug: the {sdk.ActiveTab} page is shown.");
    }

    /// <summary>
    /// A null root is treated like a path that leads nowhere: both log the path and end the tap, so
    /// callers can pass a panel that may not exist yet.
    /// </summary>
    internal static IEnumerable<bool> TapIn(ScenarioDriver d, Engine.Core.Transform? root, string path)
    {
        if (root?.Find(path) is not { } target || ShellButtons.Centre(target.SceneObject) is not { } at)
        {
            Log.Error($"Script: nothing to tap at {path}.");
            yield break;
        }
        foreach (var _ in d.TapAt(at)) yield return false;
    }
}
