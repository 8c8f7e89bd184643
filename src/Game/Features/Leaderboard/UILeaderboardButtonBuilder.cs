/*
 * Builds a small hierarchy under the Ranks tab and hands it to its blocker widget: a stretched
 * root, an overlay filling the tab, a padlock made of rounded rectangles and a pill for the level
 * caption. Parents are made before children, since each part takes its parent on creation, and
 * SetUp comes near the end because it needs the finished overlay and caption.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.MainScreen;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Leaderboard;

/// <summary>Hangs the lock badge on the tab bar's Ranks tab; while it shows it takes the tab's touches, as the city tab's lock does.</summary>
public static class UILeaderboardButtonBuilder
{
    public static void Attach(UIMainBottomPanel panel)
    {
        // With too few buttons there is no tab to hang the badge on, so nothing is built.
        if (panel.Buttons.Count <= UIMainBottomPanel.IndexLeaderboardScreen) return;
        var tab = panel.Buttons[UIMainBottomPanel.IndexLeaderboardScreen].SceneObject;
        var root = new SceneObject("LeaderboardBlocker", tab.Transform);
        Stretch(root.AddComponent<RectTransform>());
        // The widget sits on the root, not on the overlay, so hiding the overlay leaves the widget
        // itself active.
        var blocker = root.AddComponent<UIWidgetLeaderboardBlocker>();
        var overlay = new SceneObject("Overlay", root.Transform);
        Stretch(overlay.AddComponent<RectTransform>());
        overlay.AddComponent<Image>().Color = UIStyle.Clear;
        var badge = Rect(overlay, "LockBadge", new(0.5f), new(0, 8), new(150, 130));
        Rounded(badge, UIStyle.OverlayDark, 30f);
        Rounded(Rect(badge, "Shackle", new(0.5f), new(0, 26), new(60, 64)), UIStyle.Shackle, 30f);
        Rounded(Rect(badge, "ShackleHole", new(0.5f), new(0, 20), new(32, 44)), UIStyle.OverlayDark, 16f);
        Rounded(Rect(badge, "Body", new(0.5f), new(0, -10), new(84, 60)), UIStyle.Gold, 12f);
        var caption = Rect(overlay, "LevelPill", new(0.5f), new(0, -70), new(220, 56));
        Rounded(caption, UIStyle.OverlayDark, 28f);
        blocker.SetUp(overlay, Text(Rect(caption, "Level", new(0.5f), Vector2.Zero, new(220, 56)), "", UIStyle.SmallSize, UIStyle.LightText), "<b>Level {0}</b>");
        overlay.SetActive(false);
    }
}
