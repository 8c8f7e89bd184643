using System.Globalization;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Modules.UI;

namespace Game.Tools.Debug;

/// <summary>
/// The game's debug console (development builds only): a row of tab buttons over one page per tab.
/// Only the page shown is active, so a panel on a page binds its listeners on enable and lets go on
/// disable. The log tab reads <see cref="ConsoleLogFeed"/> on the main thread.
/// </summary>
public sealed class DebugConsole : Behaviour
{
    public const string LogTab = "Log";
    public const string SystemTab = "System";
    public const int LogLines = 14;

    internal SceneObject? _panel;
    internal Func<string, (SceneObject Page, Button Button)>? _addTab;
    internal Label? _warningText;
    internal Label? _errorText;
    internal Label? _logText;

    private readonly List<(string Label, SceneObject Page, Button Button)> _tabs = [];
    private readonly Queue<string> _lines = new();
    private ConsoleLogFeed? _feed;
    private int _shownVersion = -1;

    public static DebugConsole? Instance { get; private set; }

    public string ActiveTab { get; private set; } = "";
    public bool IsOpen => _panel is { IsAlive: true, ActiveSelf: true };
    public IReadOnlyList<string> Tabs => _tabs.Select(t => t.Label).ToList();
    public ConsoleLogFeed? Feed => _feed;

    /// <summary>The console's panel and the factory of its tab buttons and pages, as its builder lays them out.</summary>
    public void SetUp(SceneObject panel, Func<string, (SceneObject Page, Button Button)> addTab, ConsoleLogFeed feed)
    {
        _panel = panel;
        _addTab = addTab;
        _feed = feed;
    }

    /// <summary>The log tab's counters and lines.</summary>
    public void SetUpLog(Label warningText, Label errorText, Label logText)
    {
        _warningText = warningText;
        _errorText = errorText;
        _logText = logText;
        _shownVersion = -1;
    }

    protected override void OnCreate()
    {
        if (!Log.IsDevelopmentBuild)
        {
            SceneObject.Destroy(SceneObject);
            return;
        }
        Instance = this;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
        _feed?.Dispose();
    }

    /// <summary>A new tab with an empty page, hidden until opened; null when the label is taken.</summary>
    public SceneObject? AddTab(string label)
    {
        if (_addTab is null || _tabs.Any(t => t.Label == label)) return null;
        var (page, button) = _addTab(label);
        page.SetActive(false);
        button.OnClick += () => OpenTab(label);
        _tabs.Add((label, page, button));
        Paint();
        return page;
    }

    /// <summary>Shows the console on <paramref name="tab"/>; an unknown tab keeps the page shown before.</summary>
    public void Open(string tab = LogTab)
    {
        _panel?.SetActive(true);
        OpenTab(tab);
        if (ActiveTab.Length == 0 && _tabs.Count > 0) OpenTab(_tabs[0].Label);
    }

    public void Close() => _panel?.SetActive(false);

    /// <summary>Shows the page of <paramref name="label"/>. A label with no tab changes nothing.</summary>
    public void OpenTab(string label)
    {
        if (label == ActiveTab) return;
        var index = _tabs.FindIndex(t => t.Label == label);
        if (index < 0)
        {
            Log.Warning($"Debug console: no tab \"{label}\".");
            return;
        }
        foreach (var tab in _tabs.Where(t => t.Label == ActiveTab)) tab.Page.SetActive(false);
        ActiveTab = label;
        _tabs[index].Page.SetActive(true);
        Paint();
    }

    /// <summary>Zeroes the counters and shows it at once.</summary>
    public void ResetLogCount()
    {
        _feed?.ResetLogCount();
        RefreshLog();
    }

    protected override void OnUpdate() => RefreshLog();

    // Main thread: the only place the log reaches the labels.
    internal void RefreshLog()
    {
        if (_feed is null) return;
        var version = _feed.Version;
        _feed.Drain(entry =>
        {
            var first = entry.Message.Split('\n', 2)[0];
            _lines.Enqueue(string.Format(CultureInfo.InvariantCulture, "[{0}] {1}", LevelMark(entry.Level), first.Length > 120 ? first[..120] + "..." : first));
            while (_lines.Count > LogLines) _lines.Dequeue();
        });
        if (version == _shownVersion) return;
        _shownVersion = version;
        if (_warningText is not null) _warningText.Text = _feed.Warnings.ToString(CultureInfo.InvariantCulture);
        if (_errorText is not null) _errorText.Text = _feed.Errors.ToString(CultureInfo.InvariantCulture);
        if (_logText is not null) _logText.Text = Label.Escape(string.Join("\n", _lines));
    }

    private static string LevelMark(LogLevel level) => level switch
    {
        LogLevel.Warning => "W",
        LogLevel.Error => "E",
        LogLevel.Exception => "X",
        _ => "I",
    };

    private void Paint()
    {
        foreach (var tab in _tabs)
            if (tab.Button.SceneObject.GetComponent<Image>() is { } image)
                image.Color = tab.Label == ActiveTab ? UIStyle.Accent : UIStyle.DebugButton;
    }
}
