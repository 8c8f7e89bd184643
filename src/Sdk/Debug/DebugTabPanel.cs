/*
 * Holds the tab buttons of one menu, lined up from left to right. SetResources must come before
 * AddTab, which does nothing without a template. A click opens the tab through VXSDKDebug and then
 * marks it in this row.
 */
using Engine.Core;

namespace VantorixSDK.Debug;

/// <summary>A row of tab buttons: the sub-tabs of its parent tab.</summary>
public sealed class DebugTabPanel : Behaviour
{
    internal readonly List<TabView> _tabs = [];
    internal Func<Transform, TabView>? _tabTemplate;

    public Tab? Parent { get; private set; }
    public IReadOnlyList<TabView> Tabs => _tabs;

    public void SetResources(Func<Transform, TabView> tabTemplate) => _tabTemplate = tabTemplate;

    public void SetParentTab(Tab tab) => Parent = tab;

    public void AddTab(Tab tab)
    {
        if (_tabTemplate is null) return;
        var view = _tabTemplate(Transform);
        view.SceneObject.Name = tab.Label;
        view.SetTab(tab);
        view.SetActive(false);
        view.Clicked += OnTabClicked;
        // Uses the count before this tab is added: the first centre is at 196 * 0.5 = 98, the
        // second at 294.
        if (view.SceneObject.GetComponent<Engine.UI.RectTransform>() is { } rect) rect.AnchoredPosition = new(DebugObjects.TabWidth * (_tabs.Count + 0.5f), 0);
        _tabs.Add(view);
    }

    public void SetTabActive(string tabLabel)
    {
        // At most one label should match; an unknown label leaves the whole row inactive.
        foreach (var view in _tabs) view.SetActive(string.Equals(view.Tab?.Label, tabLabel, StringComparison.Ordinal));
    }

    private void OnTabClicked(Tab tab)
    {
        VXSDKDebug.Instance.OpenTab(tab.Label);
        SetTabActive(tab.Label);
    }
}
