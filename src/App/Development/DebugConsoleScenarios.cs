using Engine.Diagnostics;
using Game.Gameplay.Scenes;
using Game.Tools.Debug;

namespace App.Development;

/// <summary>"debug-console": a tap on the launcher opens the console, a tap on the coins tab shows its page, and +100 pays.</summary>
internal static class DebugConsoleScenarios
{
    public static IEnumerable<bool> Console(ScenarioDriver d)
    {
        const string tab = FeatureDebugTabs.Coins;
        foreach (var _ in StoreScenarios.OnMainScreen()) yield return false;
        foreach (var _ in TapIn(d, DebugConsole.Instance?.Transform, DebugConsoleBuilder.LauncherName)) yield return false;
        foreach (var _ in ScenarioDriver.WaitUntil(() => DebugConsole.Instance?.IsOpen == true)) yield return false;
        Log.Info($"Script debug-console: the console is open on {DebugConsole.Instance!.ActiveTab}; its tabs are {string.Join(", ", DebugConsole.Instance.Tabs)}.");
        foreach (var _ in TapIn(d, DebugConsole.Instance.Transform, "Panel/Tabs/" + tab)) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.3f)) yield return false;
        Log.Info($"Script debug-console: the {DebugConsole.Instance.ActiveTab} tab is shown.");
        var coins = Common.ServiceLocator.ServiceLocator.Resolve<VazezeZezureduv.Coins.CoinsService>();
        var before = coins.Coins;
        foreach (var _ in TapIn(d, DebugConsole.Instance.Transform, "Panel/Pages/" + tab + "/+100")) yield return false;
        foreach (var _ in ScenarioDriver.Wait(0.3f)) yield return false;
        Log.Info($"Script debug-console: the coins went from {before} to {coins.Coins}.");
    }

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
