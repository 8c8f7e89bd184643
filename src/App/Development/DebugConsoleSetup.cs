using Engine.Core;
using Engine.Diagnostics;
using Game.Tools.Debug;

namespace App.Development;

/// <summary>Development builds only: the debug console with the game's tabs, the test hotkeys, and the SDK panel's launcher.</summary>
internal static class DebugConsoleSetup
{
    public static DebugConsole? Build()
    {
        if (!Log.IsDevelopmentBuild) return null;
        using var english = Common.GameTexts.DeveloperCaptions();
        if (DebugConsoleBuilder.Build() is not { } console) return null;
        new SceneObject(nameof(TestHotkeys)).AddComponent<TestHotkeys>();
        GameplayDebugTab.Build(console);
        FeatureDebugTabs.Build(console, Modules.UI.UI.Instance?.Transform);
        var sdk = VantorixSDK.Debug.DebugWidget.Build(new(60, 1400));
        Log.Info($"Developer: the debug console is ready with the tabs {string.Join(", ", console.Tabs)}; the SDK panel's launcher is {(sdk is null ? "off" : "on")}.");
        return console;
    }
}
