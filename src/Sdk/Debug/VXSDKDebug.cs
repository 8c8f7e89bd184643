/*
 * Keeps one debug panel and the calls that open its tabs and fill its pages. Instance builds the
 * menu through DebugBuilder and builds a new one once the old views have died. The Create methods
 * find or make a section, put a template element into it, wire its callbacks and register it for
 * refreshing if it came with an auto-update predicate. Two routines walk the refresh lists; they
 * start once the SDK's runner can be resolved, at construction or at a later showing. If the
 * templates fail to load, the builder stays null, so opening does nothing and creating returns
 * null.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core.Dispatching;

namespace VantorixSDK.Debug;

/// <summary>
/// The SDK's debug panel: a two-level tab menu over one page per leaf tab, into whose sections modules
/// put elements. Elements with a refresh predicate are re-evaluated every frame or every 0.5 s of real
/// time while their page is shown. Made on first use; development builds only.
/// </summary>
public sealed class VXSDKDebug
{
    public const float DebugObjectUpdateInterval = 0.5f;
    public const string NoTab = "None";

    private static VXSDKDebug? _instance;

    private readonly DebugConfig? _debugConfig;
    private readonly DebugBuilder? _debugBuilder;
    private readonly List<DebugObjectWithStateUpdate> _objectsToUpdateEveryFrame = [];
    private readonly List<DebugObjectWithStateUpdate> _objectsToUpdateEveryInterval = [];
    /// <summary>
    /// Set once both routines have been handed to the runner, so that showing the panel again does
    /// not start a second pair.
    /// </summary>
    private bool _refreshStarted;
    private string _activeTab = NoTab;

    private VXSDKDebug()
    {
        var debugObjects = DebugObjects.Load(DebugConstants.DebugObjectsResourcesPath);
        if (debugObjects is null)
        {
            Vantorix.Logger.LogError("No debug objects in resources " + DebugConstants.DebugObjectsResourcesPath);
            // Config and builder stay null here. IsAlive counts such an instance as alive, so
            // Instance keeps it and the failed load is not repeated on each access.
            return;
        }
        _debugConfig = new DebugConfig();
        _debugBuilder = new DebugBuilder(debugObjects, _debugConfig);
        _debugBuilder.BuildMenu();
        // A tab is opened before the panel is hidden, so the first showing already has a page
        // selected.
        OpenTab(DebugConfig.Modules);
        SetDebugActive(false);
        TryStartRefresh();
    }

    public static VXSDKDebug Instance => _instance is { IsAlive: true } live ? live : _instance = new VXSDKDebug();

    /// <summary>True while its views exist (a test world may end under it).</summary>
    private bool IsAlive => _debugBuilder?.CoreView is null || _debugBuilder.CoreView.IsAlive;

    public string ActiveTab => _activeTab;
    public DebugBuilder? Builder => _debugBuilder;
    public SceneObject? DebugObject => _debugBuilder?.CoreView?.SceneObject;
    public bool IsShown => DebugObject is { IsAlive: true, ActiveSelf: true };

    /// <summary>Shows or hides the panel; without a panel (no template set) it does nothing.</summary>
    public void SetDebugActive(bool isActive)
    {
        if (DebugObject is not { IsAlive: true } panel) return;
        panel.SetActive(isActive);
        // A second chance to start refreshing, for when the runner could not be resolved during
        // construction.
        if (isActive) TryStartRefresh();
    }

    /// <summary>
    /// Shows the page that <paramref name="tabName"/> leads to and highlights the path to it. A label that
    /// is not in the tree changes nothing.
    /// </summary>
    public void OpenTab(string tabName)
    {
        if (_debugBuilder is null || _debugConfig is null || tabName == _activeTab) return;
        var path = new List<string>();
        if (!DebugConfig.TryGetPathToOption(tabName, _debugConfig.Config, ref path) || path.Count == 0)
        {
            Vantorix.Logger.LogWarning("No debug tab " + tabName);
            return;
        }
        for (var level = 0; level < Math.Min(path.Count, _debugBuilder.TabLevels.Count); level++)
        {
            if (!_debugBuilder.TabLevels.TryGetValue(level, out var panels)) continue;
            // For a path A, B, C, level 0 shows the panels whose parent tab is A and highlights B,
            // and level 1 shows those under B and highlights C. Other panels of the same level are
            // hidden.
            var wanted = path[level];
            var next = level + 1 < path.Count ? path[level + 1] : "";
            foreach (var panel in panels)
            {
                var shown = panel.Parent?.Label == wanted;
                panel.SceneObject.SetActive(shown);
                if (shown) panel.SetTabActive(next);
            }
        }
        // The old page is hidden before the new one is shown. If another label leads to the page
        // already open, the reverse order would leave that page hidden.
        if (_debugBuilder.Content.TryGetValue(_activeTab, out var current)) current.SceneObject.SetActive(false);
        var last = path[^1];
        if (_debugBuilder.Content.TryGetValue(last, out var page)) page.SceneObject.SetActive(true);
        // Keeps the end of the path rather than the requested name, because this value is the key
        // that finds the page to hide next time.
        _activeTab = last;
    }

    /// <summary>Re-evaluates every shown element of a page that has an activity predicate.</summary>
    public void UpdateTab(string tabName)
    {
        if (!TryGetPage(tabName, out var page)) return;
        foreach (var section in page.ContentSections.Values)
            foreach (var child in section.Container.Children)
                if (child.SceneObject.ActiveSelf && child.SceneObject.GetComponent<DebugObjectWithStateUpdate>() is { } element)
                    element.UpdateActivity();
    }

    /// <summary>
    /// Gives null, with an error logged, when the tab has no page. With a null isAutoUpdate the
    /// button joins neither refresh list and is re-evaluated only on request, for example through
    /// UpdateTab.
    /// </summary>
    public DebugButton? CreateButton(string tabName, string section, string label, Func<bool>? isAutoUpdate, Func<bool>? isActive, Action? onClick, bool updateEveryFrame)
    {
        var button = Create(tabName, section, o => o.Button);
        if (button is null) return null;
        button.Init(label, onClick);
        button.InitUpdate(isAutoUpdate, isActive);
        Register(button, isAutoUpdate, updateEveryFrame);
        return button;
    }

    /// <summary>
    /// The manually refreshed form: it passes no auto-update predicate and hands the caller the
    /// element's UpdateActivity instead, or null when no button was made.
    /// </summary>
    public DebugButton? CreateButton(string tabName, string section, string label, Func<bool>? isActive, Action? onClick, out Action? updateActivity)
    {
        var button = CreateButton(tabName, section, label, null, isActive, onClick, false);
        updateActivity = button is null ? null : button.UpdateActivity;
        return button;
    }

    /// <summary>
    /// The value handed to onChange at the start is the clamped one: a setup of 0 to 10 with a
    /// start of 15 calls onChange with 10.
    /// </summary>
    public DebugSlider? CreateSlider(string tabName, string section, string label, SliderSetup sliderSetup, Func<bool>? isAutoUpdate, Func<bool>? isActive, Action<float>? onChange, bool updateEveryFrame)
    {
        var slider = Create(tabName, section, o => o.Slider);
        if (slider is null) return null;
        slider.SetupSlider(sliderSetup);
        slider.Init(label, isActive, onChange);
        // Set before the listeners existed, the start value would reach nobody: hand it over once.
        if (sliderSetup.IsApplyValueFromStart) onChange?.Invoke(sliderSetup.Initial);
        slider.InitUpdate(isAutoUpdate, isActive);
        Register(slider, isAutoUpdate, updateEveryFrame);
        return slider;
    }

    public DebugSlider? CreateSlider(string tabName, string section, string label, SliderSetup sliderSetup, Func<bool>? isActive, Action<float>? onChange, out Action? updateActivity)
    {
        var slider = CreateSlider(tabName, section, label, sliderSetup, null, isActive, onChange, false);
        updateActivity = slider is null ? null : slider.UpdateActivity;
        return slider;
    }

    public DebugToggle? CreateToggle(string tabName, string section, string label, bool initialValue, Func<bool>? isAutoUpdate, Func<bool>? isActive, Action<bool>? onChange, bool updateEveryFrame)
    {
        var toggle = Create(tabName, section, o => o.Toggle);
        if (toggle is null) return null;
        toggle.InitUpdate(isAutoUpdate, isActive);
        // The start value is set before the action is attached, so setting it does not call
        // onChange; a caller that needs the start value applied must do that itself.
        toggle.SetStatus(label, initialValue);
        toggle.SetToggleAction(onChange);
        Register(toggle, isAutoUpdate, updateEveryFrame);
        return toggle;
    }

    public DebugToggle? CreateToggle(string tabName, string section, string label, bool initialValue, Func<bool>? isActive, Action<bool>? onChange, out Action? updateActivity)
    {
        var toggle = CreateToggle(tabName, section, label, initialValue, null, isActive, onChange, false);
        updateActivity = toggle is null ? null : toggle.UpdateActivity;
        return toggle;
    }

    /// <summary>
    /// Takes no change callback: after the initial value, the status depends on isActive, evaluated
    /// by a refresh list or on request.
    /// </summary>
    public DebugStatus? CreateStatus(string tabName, string section, string label, bool initialValue, Func<bool>? isAutoUpdate, Func<bool>? isActive, bool updateEveryFrame)
    {
        var status = Create(tabName, section, o => o.Status);
        if (status is null) return null;
        status.InitUpdate(isAutoUpdate, isActive);
        status.SetStatus(label, initialValue);
        Register(status, isAutoUpdate, updateEveryFrame);
        return status;
    }

    public DebugStatus? CreateStatus(string tabName, string section, string label, bool initialValue, Func<bool>? isActive, out Action? updateActivity)
    {
        var status = CreateStatus(tabName, section, label, initialValue, null, isActive, false);
        updateActivity = status is null ? null : status.UpdateActivity;
        return status;
    }

    /// <summary>
    /// Wraps the fixed text in a function and passes no predicate, so the element is never put in a
    /// refresh list.
    /// </summary>
    public DebugInfo? CreateInfo(string tabName, string section, string label, string info) => CreateInfo(tabName, section, label, () => info, null, false);

    public DebugInfo? CreateInfo(string tabName, string section, string label, Func<string> info, Func<bool>? isUpdateNeeded, bool updateEveryFrame)
    {
        var element = Create(tabName, section, o => o.Info);
        if (element is null) return null;
        element.DisplayInfo(label, info);
        // The one predicate decides both whether the element is registered and whether a pass
        // needs to update it; the activity predicate is constantly true, as an info line has no
        // state of its own.
        element.InitUpdate(isUpdateNeeded, () => true);
        Register(element, isUpdateNeeded, updateEveryFrame);
        return element;
    }

    /// <summary>The section of that title on the page, made when absent; a second one of a title is the first.</summary>
    public ContentSection? GetOrAddSection(string tabName, string section)
    {
        if (!TryGetPage(tabName, out var page)) return null;
        // Titles are compared ordinally, so "Ads" and "ads" are two sections.
        if (page.ContentSections.TryGetValue(section, out var existing)) return existing;
        // The builder cannot be null here, because TryGetPage succeeds only when there is one.
        var made = _debugBuilder!.Objects.ContentSection(page.ContentParent);
        made.SceneObject.Name = section;
        made.SetTitle(section);
        page.ContentSections[section] = made;
        return made;
    }

    /// <summary>One pass of both refresh lists, as the routines run it.</summary>
    public void RefreshAll(bool everyFrame)
    {
        var list = everyFrame ? _objectsToUpdateEveryFrame : _objectsToUpdateEveryInterval;
        // Walks a copy, since a predicate run during the pass may create an element and so add to
        // the list, which would make a direct enumeration throw. Destroyed elements are passed
        // over by the IsAlive check.
        foreach (var element in list.ToArray())
            if (element.IsAlive) element.UpdateActivityIfNeeded();
    }

    /// <summary>
    /// The template argument picks a factory from the loaded DebugObjects, and that factory is then
    /// called with the section's container as parent. Null means the tab has no page.
    /// </summary>
    private T? Create<T>(string tabName, string section, Func<DebugObjects, Func<Transform, T>> template) where T : Component
    {
        if (GetOrAddSection(tabName, section) is not { } found) return null;
        var element = template(_debugBuilder!.Objects)(found.Container);
        // The page is laid out again after each addition, because the new element or section
        // changes its content.
        if (TryGetPage(tabName, out var page)) DebugBuilder.Layout(page);
        return element;
    }

    /// <summary>
    /// Without an auto-update predicate there is nothing to poll, so updateEveryFrame then has no
    /// effect.
    /// </summary>
    private void Register(DebugObjectWithStateUpdate element, Func<bool>? isAutoUpdate, bool updateEveryFrame)
    {
        if (isAutoUpdate is null) return;
        (updateEveryFrame ? _objectsToUpdateEveryFrame : _objectsToUpdateEveryInterval).Add(element);
    }

    /// <summary>
    /// On false the page is null despite its non-nullable type, so callers must test the result
    /// first. A missing builder ends in the same logged error as an unknown tab.
    /// </summary>
    private bool TryGetPage(string tabName, out TabContent page)
    {
        if (_debugBuilder is not null && _debugBuilder.Content.TryGetValue(tabName, out page!)) return true;
        Vantorix.Logger.LogError("No menu data for tab " + tabName + "! Please check DebugConfig configuration");
        page = null!;
        return false;
    }

    // The routines wait for the SDK's runner: the launcher may be tapped before the SDK has started.
    private void TryStartRefresh()
    {
        if (_refreshStarted || _debugBuilder is null) return;
        if (Vantorix.ServiceLocator.Resolve<IRoutineRunner>() is not { } runner) return;
        // Set only after the runner was found; set earlier, a failed attempt would block the later
        // ones.
        _refreshStarted = true;
        runner.Run(IntervalRoutine());
        runner.Run(EveryFrameRoutine());
    }

    private IEnumerator IntervalRoutine()
    {
        // Checked again after each wait, so the routine ends by itself once the panel's views are
        // gone.
        while (IsAlive)
        {
            RefreshAll(everyFrame: false);
            // Waits in real time, so a changed or paused game time scale does not alter the
            // refresh rate.
            yield return new RealtimeWait(DebugObjectUpdateInterval);
        }
    }

    private IEnumerator EveryFrameRoutine()
    {
        while (IsAlive)
        {
            RefreshAll(everyFrame: true);
            yield return null;
        }
    }

    /// <summary>Forgets the panel, so the next use builds a new one (tests, a new world).</summary>
    public static void ResetInstance() => _instance = null;
}
