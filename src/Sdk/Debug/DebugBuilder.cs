/*
 * Turns the tab tree of DebugConfig into scene objects made by the DebugObjects factories.
 * BuildMenu makes the entry and core view first, because rows and pages are parented under the
 * core view, then CreateSubTabs walks the tree: a node without sub-tabs becomes a page in Content,
 * any other a tab row in TabLevels. Rows and pages start inactive. Layout is separate and
 * positions the sections of a page once they have elements.
 */
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>Builds the panel's menu from the tab tree: a row of tab buttons per menu, a page per leaf.</summary>
public sealed class DebugBuilder(DebugObjects debugObjects, DebugConfig debugConfig)
{
    private readonly DebugObjects _debugObjects = debugObjects;
    private readonly DebugConfig _debugConfig = debugConfig;

    public DebugCoreView? CoreView { get; private set; }
    public DebugEntry? Entry { get; private set; }
    public Dictionary<int, List<DebugTabPanel>> TabLevels { get; } = [];
    public Dictionary<string, TabContent> Content { get; } = new(StringComparer.Ordinal);
    public DebugObjects Objects => _debugObjects;

    public void BuildMenu()
    {
        Entry = _debugObjects.DebugEntry(null);
        CoreView = _debugObjects.CoreView(null);
        SceneObject.KeepAcrossLoads(Entry.SceneObject);
        SceneObject.KeepAcrossLoads(CoreView.SceneObject);
        var root = new Tab(_debugConfig.Config.Label, null);
        CreateSubTabs(root, _debugConfig.Config);
    }

    private void CreateSubTabs(Tab tab, TabConfig config)
    {
        if (config.SubTabs.Length == 0)
        {
            CreateContentForTab(tab);
            return;
        }
        // The row must exist before its children, since each child tab is constructed with it.
        var panel = CreateTabPanel(tab);
        foreach (var sub in config.SubTabs)
        {
            var child = new Tab(sub.Label, panel);
            tab.SubTabs.Add(child);
            CreateSubTabs(child, sub);
        }
    }

    /// <summary>
    /// Pages are keyed by label alone, so leaf labels must be unique in the tree: a repeated one
    /// would replace the earlier entry.
    /// </summary>
    private void CreateContentForTab(Tab tab)
    {
        var page = _debugObjects.TabContent(CoreView!.ContentParent);
        page.SceneObject.Name = tab.Label;
        page.SceneObject.SetActive(false);
        Content[tab.Label] = page;
    }

    private DebugTabPanel CreateTabPanel(Tab tab)
    {
        var panel = _debugObjects.TabPanel(CoreView!.TabsParent);
        panel.SceneObject.Name = tab.Label + "Panel";
        panel.SetParentTab(tab);
        panel.SetResources(_debugObjects.TabView);
        panel.SceneObject.SetActive(false);
        AddPanelToLevel(tab, panel);
        return panel;
    }

    /// <summary>
    /// Depth is the label's index in its path from the root. "Settings" gives Base, Settings,
    /// Debug, so level 1 and y = -40 - 90 = -130; "Base" is level 0 at -40. Menus of equal depth
    /// share a list and a position.
    /// </summary>
    private void AddPanelToLevel(Tab tab, DebugTabPanel panel)
    {
        var path = new List<string>();
        DebugConfig.TryGetPathToOption(tab.Label, _debugConfig.Config, ref path);
        var level = path.IndexOf(tab.Label);
        if (!TabLevels.TryGetValue(level, out var panels)) TabLevels[level] = panels = [];
        panels.Add(panel);
        if (panel.SceneObject.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new(0, -DebugObjects.TabHeight / 2 - level * (DebugObjects.TabHeight + 10));
    }

    /// <summary>Stacks a page's sections and their elements from the top down.</summary>
    public static void Layout(TabContent page)
    {
        // With two elements a section takes 80 * 3 = 240, the extra row being its title. Its
        // centre goes to -140, and the next section starts at -100 - 240 - 20 = -360.
        var y = -100f;
        foreach (var section in page.ContentSections.Values)
        {
            var elements = section.Container.Children.Count;
            var height = DebugObjects.ElementHeight * (elements + 1);
            if (section.SceneObject.GetComponent<RectTransform>() is { } rect) rect.AnchoredPosition = new(0, y - DebugObjects.ElementHeight / 2);
            var i = 0;
            foreach (var child in section.Container.Children)
                if (child.SceneObject.GetComponent<RectTransform>() is { } element) element.AnchoredPosition = new(0, -DebugObjects.ElementHeight / 2 - DebugObjects.ElementHeight * i++);
            y -= height + 20;
        }
    }
}
