/*
 * Assembles the console's scene objects in code: a canvas root that holds the panel, with its tab
 * bar, page area and close button, and beside that panel the launcher. The local AddTab makes a
 * button and a page on request and is handed to DebugConsole.SetUp, so later callers of
 * console.AddTab get their tabs from it too. SetUp has to run before the log and system tabs are
 * added, because console.AddTab returns null while it has no factory.
 */
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace Game.Tools.Debug;

/// <summary>
/// Builds the debug console over everything, hidden, with its log and system tabs, and its launcher
/// in a corner. Player builds get nothing.
/// </summary>
public static class DebugConsoleBuilder
{
    public const string RootName = "DebugConsole";
    public const string LauncherName = "ConsoleLauncher";
    public const int SortOrder = 900;
    private static readonly Vector2 PanelSize = new(1040, 1560);
    private static readonly Vector2 TabSize = new(156, 64);
    private const int TabColumns = 6;
    private const float TabBarHeight = 300f;

    public static DebugConsole? Build()
    {
        // Leaving before anything is created also keeps ConsoleLogFeed from registering as a log
        // sink in other builds.
        if (!Log.IsDevelopmentBuild) return null;
        var root = new SceneObject(RootName);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.FitWidthWhenNarrower = true;

        var panel = new SceneObject("Panel", root.Transform);
        panel.AddComponent<RectTransform>().Set(new(0.5f), new(0.5f), new(0.5f), new(0, 20), PanelSize);
        Rounded(panel, UIStyle.DebugConsole, 28);
        var tabBar = Rect(panel, "Tabs", new(0.5f, 1f), new(0, -TabBarHeight / 2 - 20), new(PanelSize.X - 40, TabBarHeight));
        // The tab bar spans 20 to 320 below the panel's top. The pages are 1560 - 300 - 160 = 1100
        // high and span 340 to 1440, which leaves 120 at the bottom for the close button.
        var pages = Rect(panel, "Pages", new(0.5f, 1f), new(0, -TabBarHeight - 40 - (PanelSize.Y - TabBarHeight - 160) / 2), new(PanelSize.X - 40, PanelSize.Y - TabBarHeight - 160));
        var close = UIButtons.Pill(panel, "Close", "close", new(0, 70), new(300, 76), UIStyle.Danger, 30f, anchor: new(0.5f, 0f), bold: false);

        var count = 0;
        (SceneObject, Button) AddTab(string label)
        {
            var column = count % TabColumns;
            var row = count / TabColumns;
            count++;
            // Centres six columns on the bar, 166 apart, from x = -415 to 415. Rows are 74 apart,
            // so four rows, or 24 tabs, take 286 of the bar's 300.
            var x = -(TabColumns - 1) * (TabSize.X + 10) / 2 + column * (TabSize.X + 10);
            var button = UIButtons.Pill(tabBar, label, label, new(x, -TabSize.Y / 2 - row * (TabSize.Y + 10)), TabSize, UIStyle.DebugButton, 24f, anchor: new(0.5f, 1f), bold: false);
            var page = new SceneObject(label, pages.Transform);
            Stretch(page.AddComponent<RectTransform>());
            return (page, button);
        }

        var console = root.AddComponent<DebugConsole>();
        var feed = new ConsoleLogFeed();
        console.SetUp(panel, AddTab, feed);
        var logPage = new DebugPageLayout(console.AddTab(DebugConsole.LogTab)!);
        logPage.Line("warnings");
        var warnings = logPage.Line("0");
        logPage.Line("errors");
        var errors = logPage.Line("0");
        var reset = logPage.Button("reset counters");
        var lines = logPage.Block(700);
        console.SetUpLog(warnings, errors, lines);
        reset.OnClick += console.ResetLogCount;
        close.OnClick += console.Close;

        var system = new DebugPageLayout(console.AddTab(DebugConsole.SystemTab)!);
        system.Line("Build:\n" + Version());
        system.Page.AddComponent<UsedMemory>().SetUp(system.Line());
        system.Page.AddComponent<PanelFrameRateCounter>().SetUp(system.Line());
        var erase = system.Button("erase saved state and quit (Ctrl+Backspace)");
        system.Page.AddComponent<PrefsDebug>().SetUp(erase, system.Line());

        var launcher = Rect(root, LauncherName, new(0f, 0f), Vector2.Zero, new(110, 110));
        Rounded(launcher, UIStyle.DebugButton, 55);
        Text(Rect(launcher, "Caption", new(0.5f), Vector2.Zero, new(110, 110)), "DBG", 30f, UIStyle.LightText);
        launcher.AddComponent<PanelWidget>().SetUp(launcher.GetComponent<RectTransform>()!, new(60, 1250), DebugConsole.LogTab);
        // Hides the panel alone: the launcher and the console component belong to the root, which
        // stays active.
        panel.SetActive(false);
        return console;
    }

    /// <summary>
    /// Cuts the informational version at the first plus sign, so "1.2.0+abc" shows as "1.2.0".
    /// Without that attribute the assembly version is used, and "0" when there is no entry
    /// assembly.
    /// </summary>
    private static string Version() =>
        Assembly.GetEntryAssembly()?.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0]
        ?? Assembly.GetEntryAssembly()?.GetName().Version?.ToString() ?? "0";
}
