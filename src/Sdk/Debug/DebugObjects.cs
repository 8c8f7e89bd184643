/*
 * Builds the debug panel's views in code, with no assets. DebugBuilder calls the factory
 * properties to make the entry, core view, tab rows and pages; each factory creates the scene
 * objects, adds the component and passes it its parts through SetUp. The static builders rest on
 * Rect, Make and Text, which create and place objects. Rows, tabs, sections and elements are made
 * at position zero or at a default, and DebugBuilder and DebugTabPanel place them later with the
 * size constants here.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>
/// The debug panel's templates, one factory per view, each making its view under a parent. The set is
/// found by name, as a resource would be; <see cref="Resources"/> holds the code-built one.
/// </summary>
public sealed class DebugObjects
{
    /// <summary>
    /// Higher than the launcher's 880, so the open panel sorts over it.
    /// </summary>
    public const int SortOrder = 950;
    /// <summary>
    /// The distance between neighbouring tabs. Five tabs, as many as the fullest menu has, take 980
    /// of the row's 1000.
    /// </summary>
    public const float TabWidth = 196f;
    public const float TabHeight = 80f;
    /// <summary>
    /// The height of one row, used by the builders here and by DebugBuilder.Layout; elements are
    /// stacked at this pitch whatever their own height.
    /// </summary>
    public const float ElementHeight = 80f;
    /// <summary>
    /// The other widths derive from this: 1000 for the tab and page areas, 960 for sections and
    /// elements.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1040, 1560);
    private static readonly Vector4 PanelColour = new(0.1f, 0.11f, 0.14f, 0.96f);
    private static readonly Vector4 ButtonColour = new(0.3f, 0.34f, 0.42f, 1f);
    private static readonly Vector4 CloseColour = new(0.85f, 0.3f, 0.25f, 1f);
    private static readonly Vector4 TextColour = new(1f, 1f, 1f, 1f);
    private static readonly Vector4 MutedColour = new(0.7f, 0.74f, 0.8f, 1f);

    /// <summary>Template sets by resource name.</summary>
    public static Dictionary<string, Func<DebugObjects>> Resources { get; } = new(StringComparer.Ordinal)
    {
        [DebugConstants.DebugObjectsResourcesPath] = () => new DebugObjects(),
    };

    /// <summary>
    /// Runs the factory on each call, so every caller gets a new set; an unknown name gives null,
    /// and case matters.
    /// </summary>
    public static DebugObjects? Load(string name) => Resources.TryGetValue(name, out var make) ? make() : null;

    /// <summary>
    /// The factories are init properties, so a set can replace single views in an object
    /// initializer and keep the defaults for the rest.
    /// </summary>
    public Func<Transform?, DebugEntry> DebugEntry { get; init; } = parent => Make("VXSDKDebugEntry", parent).AddComponent<DebugEntry>();
    public Func<Transform?, DebugCoreView> CoreView { get; init; } = BuildCoreView;
    /// <summary>
    /// Anchored to the top centre of the tab area; DebugBuilder.AddPanelToLevel then sets the
    /// height offset by menu depth.
    /// </summary>
    public Func<Transform, DebugTabPanel> TabPanel { get; init; } = parent => Rect(parent, "TabPanel", new(0.5f, 1f), Vector2.Zero, new(PanelSize.X - 40, TabHeight)).AddComponent<DebugTabPanel>();
    public Func<Transform, TabView> TabView { get; init; } = BuildTabView;
    public Func<Transform, TabContent> TabContent { get; init; } = BuildTabContent;
    public Func<Transform, ContentSection> ContentSection { get; init; } = BuildSection;
    public Func<Transform, DebugInfo> Info { get; init; } = BuildInfo;
    public Func<Transform, DebugButton> Button { get; init; } = BuildButton;
    public Func<Transform, DebugSlider> Slider { get; init; } = BuildSlider;
    public Func<Transform, DebugToggle> Toggle { get; init; } = parent => BuildStatus<DebugToggle>(parent, "Toggle");
    public Func<Transform, DebugStatus> Status { get; init; } = parent => BuildStatus<DebugStatus>(parent, "Status");

    private static DebugCoreView BuildCoreView(Transform? parent)
    {
        var root = Make("VXSDKDebug", parent);
        var canvas = root.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.FitWidthWhenNarrower = true;
        var panel = Rect(root.Transform, "Panel", new(0.5f), new(0, 20), PanelSize);
        panel.AddComponent<Image>().Color = PanelColour;
        // Room for two rows, matching the two menu levels of the tree: 180 high and centred at
        // -100, it spans -10 to -190 from the panel's top.
        var tabs = Rect(panel.Transform, "Tabs", new(0.5f, 1f), new(0, -20 - TabHeight), new(PanelSize.X - 40, TabHeight * 2 + 20));
        // Fills what the tabs and the close button leave: the height is 1560 - 160 - 200 = 1200
        // and the centre -220 - 600 = -820, so it spans -220 to -1420. The close button's top edge
        // lies at -1452.
        var content = Rect(panel.Transform, "Content", new(0.5f, 1f), new(0, -(TabHeight * 2 + 60) - (PanelSize.Y - TabHeight * 2 - 200) / 2), new(PanelSize.X - 40, PanelSize.Y - TabHeight * 2 - 200));
        var close = Rect(panel.Transform, "Close", new(0.5f, 0f), new(0, 70), new(300, 76));
        close.AddComponent<Image>().Color = CloseColour;
        Text(close.Transform, "close", 30f, TextColour);
        var view = root.AddComponent<DebugCoreView>();
        view.SetUp(panel.GetComponent<RectTransform>()!, tabs.Transform, content.Transform, close.AddComponent<Button>());
        return view;
    }

    private static TabView BuildTabView(Transform parent)
    {
        // Anchored to the row's left edge because DebugTabPanel.AddTab counts its x offset from
        // there. The tab is 8 narrower than its slot, which leaves the gap between neighbours.
        var obj = Rect(parent, "Tab", new(0f, 0.5f), Vector2.Zero, new(TabWidth - 8, TabHeight - 10));
        var image = obj.AddComponent<Image>();
        image.CornerRadius = 12;
        var label = Text(obj.Transform, "", 26f, TextColour);
        var view = obj.AddComponent<TabView>();
        view.SetUp(obj.AddComponent<Button>(), label, image);
        return view;
    }

    private static TabContent BuildTabContent(Transform parent)
    {
        var obj = new SceneObject("Page", parent);
        obj.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        // Spans -10 to -70, above the -100 at which Layout starts the first section.
        var empty = Rect(obj.Transform, "Empty", new(0.5f, 1f), new(0, -40), new(PanelSize.X - 80, 60));
        Text(empty.Transform, "No options registered.", 28f, MutedColour);
        // Sections get a parent of their own, so the "Empty" notice is not among its children.
        var sections = new SceneObject("Sections", obj.Transform);
        sections.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var page = obj.AddComponent<TabContent>();
        page.SetUp(sections.Transform);
        return page;
    }

    private static ContentSection BuildSection(Transform parent)
    {
        var obj = Rect(parent, "Section", new(0.5f, 1f), Vector2.Zero, new(PanelSize.X - 80, ElementHeight));
        var title = Text(Rect(obj.Transform, "Title", new(0.5f, 1f), new(0, -ElementHeight / 2), new(PanelSize.X - 80, ElementHeight)).Transform, "", 30f, MutedColour);
        // Zero height puts the container's centre and top edge on the same point, 80 below the
        // section's top. Elements are placed down from that point, so the first one starts right
        // under the title.
        var container = Rect(obj.Transform, "Container", new(0.5f, 1f), new(0, -ElementHeight), new(PanelSize.X - 80, 0));
        var section = obj.AddComponent<ContentSection>();
        section.SetUp(title, container.Transform);
        return section;
    }

    private static DebugInfo BuildInfo(Transform parent)
    {
        var obj = Rect(parent, "Info", new(0.5f, 1f), Vector2.Zero, new(PanelSize.X - 80, ElementHeight));
        // Label and text each take half of the 960 width, centred at a quarter and at three
        // quarters.
        var label = Text(Rect(obj.Transform, "Label", new(0.25f, 0.5f), Vector2.Zero, new((PanelSize.X - 80) / 2, ElementHeight)).Transform, "", 28f, MutedColour);
        var info = Text(Rect(obj.Transform, "Info", new(0.75f, 0.5f), Vector2.Zero, new((PanelSize.X - 80) / 2, ElementHeight)).Transform, "", 28f, TextColour);
        var element = obj.AddComponent<DebugInfo>();
        element.SetUp(label, info);
        return element;
    }

    private static DebugButton BuildButton(Transform parent)
    {
        // Ten units lower than a row, which leaves a gap between stacked buttons.
        var obj = Rect(parent, "Button", new(0.5f, 1f), Vector2.Zero, new(PanelSize.X - 80, ElementHeight - 10));
        var image = obj.AddComponent<Image>();
        image.Color = ButtonColour;
        image.CornerRadius = 14;
        var label = Text(obj.Transform, "", 28f, TextColour);
        var element = obj.AddComponent<DebugButton>();
        element.SetUp(obj.AddComponent<Button>(), label);
        return element;
    }

    private static DebugSlider BuildSlider(Transform parent)
    {
        // Of the 960 width, the label covers 0 to 288, the track 336 to 816 and the value about
        // 826 to 960. Changing one share or anchor means checking the others for overlap.
        var width = PanelSize.X - 80;
        var obj = Rect(parent, "Slider", new(0.5f, 1f), Vector2.Zero, new(width, ElementHeight));
        var label = Text(Rect(obj.Transform, "Label", new(0.15f, 0.5f), Vector2.Zero, new(width * 0.3f, ElementHeight)).Transform, "", 28f, MutedColour);
        var track = Rect(obj.Transform, "Track", new(0.6f, 0.5f), Vector2.Zero, new(width * 0.5f, 24));
        var trackImage = track.AddComponent<Image>();
        trackImage.Color = ButtonColour;
        trackImage.CornerRadius = 12;
        // Starts with no width at the track's left edge and is handed to the slider as its
        // FillRect.
        var fill = Rect(track.Transform, "Fill", new(0f, 0.5f), Vector2.Zero, new(0, 24));
        // The namespace prefix is needed because the TabView property of this class hides the type
        // of that name.
        fill.AddComponent<Image>().Color = Debug.TabView.ActiveColour;
        var value = Text(Rect(obj.Transform, "Value", new(0.93f, 0.5f), Vector2.Zero, new(width * 0.14f, ElementHeight)).Transform, "", 28f, TextColour);
        var slider = track.AddComponent<Slider>();
        slider.FillRect = fill.GetComponent<RectTransform>();
        var element = obj.AddComponent<DebugSlider>();
        element.SetUp(slider, label, value);
        return element;
    }

    /// <summary>
    /// Shared by status and toggle, which differ only in the component type and in the button.
    /// Label and lamp cover 0 to 576 and 624 to 912 of the 960 width.
    /// </summary>
    private static T BuildStatus<T>(Transform parent, string name) where T : DebugStatus, new()
    {
        var width = PanelSize.X - 80;
        var obj = Rect(parent, name, new(0.5f, 1f), Vector2.Zero, new(width, ElementHeight));
        var label = Text(Rect(obj.Transform, "Label", new(0.3f, 0.5f), Vector2.Zero, new(width * 0.6f, ElementHeight)).Transform, "", 28f, MutedColour);
        var lamp = Rect(obj.Transform, "Lamp", new(0.8f, 0.5f), Vector2.Zero, new(width * 0.3f, ElementHeight - 16));
        var image = lamp.AddComponent<Image>();
        image.CornerRadius = 14;
        var value = Text(lamp.Transform, "", 26f, new(0f, 0f, 0f, 1f));
        var element = obj.AddComponent<T>();
        element.SetUp(label, value, image);
        // The button sits on the lamp, not on the whole row, and must be set before
        // SetToggleAction, which cannot hook the click without it.
        if (element is DebugToggle toggle) toggle.SetButton(lamp.AddComponent<Button>());
        return element;
    }

    /// <summary>
    /// Both anchors are the same point, so size is absolute and position is the offset of the
    /// object's centre from that point.
    /// </summary>
    private static SceneObject Rect(Transform? parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = Make(name, parent);
        obj.AddComponent<RectTransform>().Set(anchor, anchor, new(0.5f), position, size);
        return obj;
    }

    private static SceneObject Make(string name, Transform? parent) => parent is null ? new SceneObject(name) : new SceneObject(name, parent);

    /// <summary>
    /// Puts the label on a child object stretched over the parent, so text follows the parent's
    /// size and the parent stays free for an image or button.
    /// </summary>
    private static Label Text(Transform parent, string text, float size, Vector4 colour)
    {
        var obj = new SceneObject("Text", parent);
        obj.AddComponent<RectTransform>().Set(Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }
}
