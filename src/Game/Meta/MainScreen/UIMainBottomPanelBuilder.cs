/*
 * Builds the bottom tab bar as a stretched root holding one content strip, with tabs laid side by
 * side in table order. Build makes the strip, has Tab assemble each button and draw its icon
 * through the delegate from the table, then hands strip, buttons and input blocker to the panel
 * component. The panel sits on the root rather than on the strip, so hiding the strip leaves the
 * panel itself active. The strip is returned hidden.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.MainScreen;

/// <summary>
/// Draws the bottom tab bar (shop, ranks, home, city) over the screens and under the popups. A tab
/// whose screen the game does not have gets a rising "Soon!" instead.
/// </summary>
public static class UIMainBottomPanelBuilder
{
    public const string Name = "BottomPanel";
    public const float Height = 220f;

    /// <param name="screenIds">The screens the game has; a tab without its screen only shows "Soon!".</param>
    public static UIMainBottomPanel Build(Transform parent, IEnumerable<string> screenIds)
    {
        // Ordinal comparison means a screen id must match exactly, case included, or its tab is
        // built as a "Soon!" tab.
        var has = screenIds.ToHashSet(StringComparer.Ordinal);
        var root = new SceneObject(Name, parent);
        Stretch(root.AddComponent<RectTransform>());
        var content = new SceneObject("Content", root.Transform);
        content.AddComponent<RectTransform>().Set(Vector2.Zero, new(1f, 0f), new(0.5f, 0f), Vector2.Zero, new(0, Height));
        var back = content.AddComponent<Image>();
        back.Color = UIStyle.TabBar;
        // The zero size given here is replaced by the Set call that follows, which hangs a 6-unit
        // line inside the strip's top edge across its full width.
        Fill(Rect(content, "TopEdge", new(0.5f, 1f), Vector2.Zero, Vector2.Zero), UIStyle.Edge, 0)
            .RectTransform.Set(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero, new(0, 6));

        (string Screen, string Caption, Action<SceneObject> Icon)[] tabs =
        [
            (UIPanelIds.StoreScreen, "Shop", ShopIcon),
            (UIPanelIds.LeaderboardScreen, "Ranks", RanksIcon),
            (UIPanelIds.MainScreen, "Home", HomeIcon),
            (UIPanelIds.MetaLocationsScreen, "City", CityIcon),
        ];
        var buttons = new UIButtonBottomPanel[tabs.Length];
        for (var i = 0; i < tabs.Length; i++)
        {
            var (screen, caption, icon) = tabs[i];
            buttons[i] = Tab(content, i, tabs.Length, caption, icon, isMain: screen == UIPanelIds.MainScreen, isSoon: !has.Contains(screen));
        }

        // Created after the tabs so that it is the last child and lies over all of them. Its image
        // is added directly because Fill would turn RaycastTarget off.
        var blocker = new SceneObject("InputBlocker", content.Transform);
        Stretch(blocker.AddComponent<RectTransform>());
        blocker.AddComponent<Image>().Color = UIStyle.Clear;
        blocker.SetActive(false);

        var panel = root.AddComponent<UIMainBottomPanel>();
        panel.SetUp(content, buttons, blocker);
        content.SetActive(false);
        return panel;
    }

    private static UIButtonBottomPanel Tab(SceneObject content, int index, int count, string caption, Action<SceneObject> drawIcon, bool isMain, bool isSoon)
    {
        var tab = new SceneObject("Tab" + caption, content.Transform);
        // Each tab takes an equal share of the width through its anchors: with four tabs, index 1
        // spans 0.25 to 0.5. The negative size then trims 12 units from the width and 20 from the
        // height, leaving a 200-high tab in the 220-high bar.
        tab.AddComponent<RectTransform>().Set(new((float)index / count, 0f), new((float)(index + 1) / count, 1f), new(0.5f), Vector2.Zero, new(-12, -20));
        var underlay = tab.AddComponent<Image>();
        underlay.CornerRadius = 36f;
        var overlay = Fill(Rect(tab, "Rim", new(0.5f, 1f), new(0, -14), new(0, 0)), UIStyle.RimIdle, 8);
        overlay.RectTransform.Set(new(0.1f, 1f), new(0.9f, 1f), new(0.5f, 1f), new(0, -10), new(0, 14));
        var glow = Fill(Rect(tab, "Glow", new(0.5f), new(0, 30), new(170, 170)), UIStyle.Glow, 85);
        glow.SceneObject.SetActive(false);

        var icon = Rect(tab, "Icon", new(0.5f), Vector2.Zero, new(150, 130));
        drawIcon(icon);
        var text = Text(Rect(tab, "Caption", new(0.5f), new(0, -70), new(260, 60)), $"<b>{caption}</b>", 44f, UIStyle.LightText);

        var button = tab.AddComponent<UIButtonBottomPanel>();
        button.m_colorsSelect = new UIButtonBottomPanel.Colors { ColorUnderlay = UIStyle.TabSelected, ColorOverlay = UIStyle.RimSelected };
        button.m_colorsUnSelect = new UIButtonBottomPanel.Colors { ColorUnderlay = UIStyle.TabIdle, ColorOverlay = UIStyle.RimIdle };
        // The glow was switched off above, so a tab starts without it until the button turns it
        // on.
        button.m_additionalGoListOnSelect = [glow.SceneObject];
        button.m_underlay = underlay;
        button.m_overlay = overlay;
        button.m_button = UIButtons.On(tab);
        button.m_trIcon = icon.GetComponent<RectTransform>();
        button.m_text = text;
        button.m_anchorPosYSelect = 32f;
        button.m_anchorPosYUnSelect = 0f;
        // Caption heights are measured from the tab's centre: -110 is half of Height, so an
        // unselected caption is centred on the bar's lower edge, while -68 brings it inside the
        // tab.
        button.m_textAnchorPosYSelect = -68f;
        button.m_textAnchorPosYUnSelect = -110f;
        button.m_scaleSelect = 1.2f;
        button.m_scaleUnSelect = 1f;

        // This must follow drawIcon, since it looks up an image the delegate has drawn; HomeIcon
        // adds its roof first. The record leaves Icon null, so without an override the drawn
        // picture stays and only the caption is set.
        if (isMain)
        {
            tab.AddComponent<UIWidgetBottomIcons>().SetUp(icon.GetComponentsInChildren<Image>().FirstOrDefault(), text,
                new UIMainIconConfig { LocalizedText = "<b>Home</b>" });
        }
        if (isSoon)
        {
            var soon = Rect(tab, "Soon", new(0.5f, 1f), Vector2.Zero, new(260, 80));
            var soonText = Text(Rect(soon, "Text", new(0.5f), Vector2.Zero, new(260, 80)), "<b>Soon!</b>", 52f, UIStyle.Gold);
            soon.SetActive(false);
            // The rising text moves its own rectangle; the label sits in it at the tab's top edge.
            tab.AddComponent<UIWidgetFlyingTextOnClick>().SetUp(soonText.RectTransform, 110f);
            // The label is switched off itself before its holder comes back on, so nothing shows
            // until the widget raises the text.
            soonText.SceneObject.SetActive(false);
            soon.SetActive(true);
        }
        return button;
    }

    // ---- icons, drawn in a 150 x 130 box ----------------------------------------------------

    private static void ShopIcon(SceneObject icon)
    {
        // Later shapes cover earlier ones, and a radius of half the side gives a circle. The front
        // coin's face is smaller and set 4 higher, leaving a dark rim of 12 units below but 4
        // above.
        Fill(Rect(icon, "CoinBack", new(0.5f), new(26, 14), new(84, 84)), UIStyle.GoldDark, 42);
        Fill(Rect(icon, "CoinBackFace", new(0.5f), new(26, 18), new(70, 70)), UIStyle.Gold, 35);
        Fill(Rect(icon, "Coin", new(0.5f), new(-20, -8), new(100, 100)), UIStyle.GoldDark, 50);
        Fill(Rect(icon, "CoinFace", new(0.5f), new(-20, -4), new(84, 84)), UIStyle.Gold, 42);
        Fill(Rect(icon, "Mark", new(0.5f), new(-20, -4), new(20, 48)), UIStyle.GoldDark, 8);
    }

    private static void RanksIcon(SceneObject icon)
    {
        // Positions are centres measured from the box's floor, so each bar's y is half its height
        // (60 gives 30, 90 gives 45) and all three stand level.
        Fill(Rect(icon, "Second", new(0.5f, 0f), new(-46, 30), new(44, 60)), UIStyle.Silver, 8);
        Fill(Rect(icon, "First", new(0.5f, 0f), new(0, 45), new(48, 90)), UIStyle.Gold, 8);
        Fill(Rect(icon, "Third", new(0.5f, 0f), new(46, 22), new(44, 44)), UIStyle.Bronze, 8);
        Fill(Rect(icon, "Star", new(0.5f, 0f), new(0, 112), new(34, 34)), UIStyle.Gold, 17);
    }

    private static void HomeIcon(SceneObject icon)
    {
        var roof = Rect(icon, "Roof", new(0.5f), new(0, 22), new(86, 86));
        // Turned by 45 degrees, the 86-unit square becomes a diamond about 122 wide. The walls are
        // drawn afterwards and hide its lower part, leaving a gable.
        roof.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        Fill(roof, UIStyle.Roof, 10);
        Fill(Rect(icon, "Walls", new(0.5f), new(0, -22), new(104, 74)), UIStyle.Wall, 10);
        Fill(Rect(icon, "Door", new(0.5f), new(0, -34), new(30, 50)), UIStyle.Door, 8);
    }

    private static void CityIcon(SceneObject icon)
    {
        Fill(Rect(icon, "Tall", new(0.5f, 0f), new(-18, 55), new(50, 110)), UIStyle.Tower, 8);
        Fill(Rect(icon, "Low", new(0.5f, 0f), new(32, 36), new(50, 72)), UIStyle.TowerDark, 8);
        // Windows sit at heights 88, 62 and 36, all centred on the tall tower's x of -18.
        for (var floor = 0; floor < 3; floor++)
            Fill(Rect(icon, "Window" + floor, new(0.5f, 0f), new(-18, 88 - floor * 26), new(20, 14)), UIStyle.Wall, 4);
    }

    /// <summary>
    /// Adds a new Image on every call, so use it once per object. Raycasts are turned off so that
    /// decoration does not take touches meant for the tab beneath.
    /// </summary>
    private static Image Fill(SceneObject obj, Vector4 colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
