/*
 * Covers the developer console: its tabs, draggable launcher, log counters, read-outs and the
 * erasing of saved state. The constructor switches on the development flag and an in-memory
 * preference store before it creates the scene, because the console is built only in a development
 * build and its launcher keeps its position in the preferences. Build then makes the console, adds
 * a third tab and runs one frame. Dispose removes a console that is still alive before it closes
 * the scene and restores the flag.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Engine.UI;
using Game.Tools.Debug;
using Support;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace Game.Tests.Tools.Debug;

public sealed class DebugConsoleTests : IDisposable
{
    /// <summary>
    /// The field initialiser runs before the constructor body, so it captures the flag before the
    /// constructor overwrites it.
    /// </summary>
    private readonly bool _wasDev = Log.IsDevelopmentBuild;
    private readonly IPreferenceStore _store = new MemoryPreferenceStore();
    private readonly UITestScene _scene;

    public DebugConsoleTests()
    {
        Log.IsDevelopmentBuild = true;
        PreferenceStorage.Store = _store;
        _scene = new UITestScene();
    }

    public void Dispose()
    {
        // The console is reached through a static Instance, so one left alive would leak into the
        // next test; the frame that follows lets the removal finish.
        if (DebugConsole.Instance is { } c) SceneObject.Destroy(c.SceneObject);
        _scene.Step();
        _scene.Dispose();
        Log.IsDevelopmentBuild = _wasDev;
    }

    private DebugConsole Build()
    {
        var console = DebugConsoleBuilder.Build()!;
        console.AddTab("Alpha");
        _scene.Step();
        return console;
    }

    private static SceneObject Page(DebugConsole console, string tab) => console.Transform.Find("Panel/Pages/" + tab)!.SceneObject;

    [Fact]
    public void Only_the_shown_page_is_active_and_an_unknown_tab_changes_nothing()
    {
        var console = Build();
        console.Open("Alpha");
        Assert.True(console.IsOpen);
        Assert.Equal("Alpha", console.ActiveTab);
        // Tabs keeps the order log, system, then the added Alpha, so the third flag is the only
        // true one here and the second is after the system tab opens.
        Assert.Equal([false, false, true], console.Tabs.Select(t => Page(console, t).ActiveSelf));

        console.OpenTab("Nope");
        Assert.Equal("Alpha", console.ActiveTab);
        Assert.True(Page(console, "Alpha").ActiveSelf);

        console.Open("Nope");
        Assert.Equal("Alpha", console.ActiveTab);
        console.OpenTab(DebugConsole.SystemTab);
        Assert.Equal([false, true, false], console.Tabs.Select(t => Page(console, t).ActiveSelf));
        // A tab name can be used once: adding it again gives null instead of a second page.
        Assert.Null(console.AddTab("Alpha"));
        console.Close();
        Assert.False(console.IsOpen);
    }

    [Fact]
    public void A_tap_on_the_launcher_opens_the_console_and_a_drag_moves_it_for_the_next_run()
    {
        var console = Build();
        var launcher = console.Transform.Find(DebugConsoleBuilder.LauncherName)!.SceneObject.GetComponent<RectTransform>()!;
        var start = launcher.AnchoredPosition;
        // The store is empty at this point, so this is the default place of the launcher.
        Assert.Equal(new Vector2(60, 1250), start);
        var at = UITestScene.CentreOf(launcher);
        _scene.Down(at);
        // Ten moves end 200 across and 300 along from the press. That makes the gesture a drag, so
        // the release must not open the console.
        for (var i = 1; i <= 10; i++) _scene.MoveTo(at + new Vector2(20 * i, 30 * i));
        _scene.Up();
        Assert.False(console.IsOpen);
        Assert.NotEqual(start, launcher.AnchoredPosition);
        // The drop is saved as two separate floats, which the console built further down reads
        // back.
        Assert.Equal(launcher.AnchoredPosition, new Vector2(_store.GetFloat(PanelWidget.PositionX), _store.GetFloat(PanelWidget.PositionY)));

        _scene.Tap(launcher);
        Assert.True(console.IsOpen);
        Assert.Equal(DebugConsole.LogTab, console.ActiveTab);

        var dropped = launcher.AnchoredPosition;
        // The first console has to be gone, with a frame run, before another is built over the
        // same store.
        SceneObject.Destroy(console.SceneObject);
        _scene.Step();
        var again = DebugConsoleBuilder.Build()!;
        _scene.Step();
        Assert.Equal(dropped, again.Transform.Find(DebugConsoleBuilder.LauncherName)!.SceneObject.GetComponent<RectTransform>()!.AnchoredPosition);
    }

    [Fact]
    public void Log_counts_come_from_any_thread_and_reach_the_labels_only_in_a_frame()
    {
        var console = Build();
        console.Open();
        // Labels are picked by position: index 1 holds the warning count and index 3 the error
        // count, so a label inserted ahead of them would break this test.
        var warnings = console.Transform.Find("Panel/Pages/Log")!.SceneObject.GetComponentsInChildren<Label>().ElementAt(1);
        var errors = console.Transform.Find("Panel/Pages/Log")!.SceneObject.GetComponentsInChildren<Label>().ElementAt(3);
        var before = (warnings.Text, errors.Text);

        var worker = new Thread(() =>
        {
            for (var i = 0; i < 5; i++) Log.Warning("from the worker");
            Log.Info("plain");
            Log.Exception(new InvalidOperationException("boom"));
        });
        worker.Start();
        // Joining makes sure that all the worker's entries are logged before the checks. The feed
        // has already counted them, while the labels wait for a frame.
        worker.Join();
        Assert.Equal(before, (warnings.Text, errors.Text));
        // A lower bound is used because warnings logged before the worker started may be counted
        // as well.
        Assert.True(console.Feed!.Warnings >= 5);

        console.ResetLogCount();
        // Unlike new entries, a reset reaches the labels at once, without a frame.
        Assert.Equal(("0", "0"), (warnings.Text, errors.Text));
        for (var i = 0; i < 5; i++) Log.Warning("again");
        Log.Info("plain");
        Log.Exception(new InvalidOperationException("boom"));
        _scene.Step();
        // The exception counts as the one error, and the plain message counts as neither.
        Assert.Equal(("5", "1"), (warnings.Text, errors.Text));
        Log.Info("plain");
        _scene.Step();
        Assert.Equal(("5", "1"), (warnings.Text, errors.Text));
    }

    [Fact]
    public void A_player_build_has_no_console_launcher_or_hotkeys()
    {
        Log.IsDevelopmentBuild = false;
        Assert.Null(DebugConsoleBuilder.Build());
        var hotkeys = new SceneObject("hotkeys").AddComponent<TestHotkeys>();
        var widget = new SceneObject("widget").AddComponent<PanelWidget>();
        _scene.Step();
        // Both components remove themselves when the flag is off, even though they were added
        // directly and not through the builder.
        Assert.False(hotkeys.IsAlive);
        Assert.False(widget.IsAlive);
        Assert.Null(DebugConsole.Instance);
    }

    [Fact]
    public void The_memory_and_frame_rate_read_outs()
    {
        var label = new SceneObject("memory").AddComponent<Label>();
        label.Text = "-";
        var memory = label.SceneObject.AddComponent<UsedMemory>();
        // The lambda below captures this variable, so changing it changes the next reading.
        // 1,000,000 bytes are less than one megabyte of 1,048,576, and the label keeps its dash.
        var bytes = 1_000_000L;
        memory.SetUp(label, () => bytes);
        _scene.Step();
        Assert.Equal("-", label.Text);
        // This is exactly 1.5 megabytes and is shown as 1, so the value is cut down and not
        // rounded.
        bytes = 1_572_864;
        _scene.Step();
        Assert.Equal("<color=#FFFFFF>1</color>MB", label.Text);

        var fps = new SceneObject("fps").AddComponent<PanelFrameRateCounter>();
        var text = fps.SceneObject.AddComponent<Label>();
        text.Text = "-";
        fps.SetUp(text);
        fps.Sample(0f);
        Assert.Equal("-", text.Text);
        var shown = new List<string>();
        for (var i = 0; i < 7; i++)
        {
            // The expected values fit an average over at most five samples, the zero one included:
            // 0.02 / 2 gives 100, 0.08 / 5 = 0.016 gives 62.5, shown as 63, and once the zero has
            // dropped out 0.1 / 5 gives 50.
            fps.Sample(0.02f);
            shown.Add(text.Text);
        }
        // A zero first frame shows nothing; then every third frame, until five steady 20 ms frames give 50.
        Assert.Equal(["FPS: 100", "FPS: 100", "FPS: 100", "FPS: 63", "FPS: 63", "FPS: 63", "FPS: 50"], shown);
    }

    [Fact]
    public void Erasing_the_saved_state_takes_a_second_press_and_keeps_a_copy()
    {
        var folder = Directory.CreateTempSubdirectory("yomzi-prefs-");
        try
        {
            // The store and the backup are both declared inside the try block, so they are closed
            // before the finally block deletes their folder.
            using var store = new SqlitePreferenceStore(Path.Combine(folder.FullName, "prefs.db"));
            store.SetInt("level", 7);
            store.Save();
            PreferenceStorage.Store = store;
            var console = Build();
            console.Open(DebugConsole.SystemTab);
            var erase = console.Transform.Find("Panel/Pages/System")!.SceneObject.GetComponent<PrefsDebug>()!;

            // The first press only arms the button: the value is still there and no quit has been
            // requested.
            erase.Press();
            Assert.Equal(7, store.GetInt("level"));
            Assert.False(_scene.Runtime.QuitRequested);
            erase.Press();
            Assert.False(store.HasKey("level"));
            Assert.True(_scene.Runtime.QuitRequested);
            // The copy lies beside the database under the same path plus a suffix, and must hold
            // the value as it was before the erase.
            using var backup = SqlitePreferenceStore.OpenReadOnly(store.FilePath + PrefsDebug.BackupSuffix);
            Assert.Equal(7, backup.GetInt("level"));
        }
        finally
        {
            // The database is closed by now, while Dispose still runs a frame with the console, so
            // the in-memory store has to be back in place.
            PreferenceStorage.Store = _store;
            folder.Delete(recursive: true);
        }
    }
}
