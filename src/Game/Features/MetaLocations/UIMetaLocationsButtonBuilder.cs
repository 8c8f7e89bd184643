using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.MainScreen;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// Hangs the meta locations' marks on the tab bar's city tab: the mark that the hammers can finish a
/// building, the lock below the unlock level (it takes the tab's touches), and the arrow that points
/// at the tab on the win that unlocks the locations.
/// </summary>
public static class UIMetaLocationsButtonBuilder
{
    public static void Attach(UIMainBottomPanel panel)
    {
        if (panel.Buttons.Count <= UIMainBottomPanel.IndexMetaLocationsScreen) return;
        var tab = panel.Buttons[UIMainBottomPanel.IndexMetaLocationsScreen].SceneObject;

        var notificatorRoot = Rect(tab, "MetaNotificator", new(1f, 1f), new(-40, -30), new(76, 76));
        var notificator = notificatorRoot.AddComponent<UIWidgetMetaNotificator>();
        var mark = Rect(notificatorRoot, "Mark", new(0.5f), Vector2.Zero, new(76, 76));
        Fill(mark, UIStyle.Alert, 38f);
        var withReward = Rect(mark, "HasReward", new(0.5f), Vector2.Zero, new(50, 50));
        Fill(Rect(withReward, "Box", new(0.5f), new(0, -5), new(44, 32)), UIStyle.Gold, 6f);
        Fill(Rect(withReward, "Ribbon", new(0.5f), new(0, -5), new(10, 32)), UIStyle.Alert, 2f);
        Fill(Rect(withReward, "Lid", new(0.5f), new(0, 15), new(50, 12)), UIStyle.Gold, 4f);
        var noReward = Rect(mark, "NoReward", new(0.5f), Vector2.Zero, new(60, 60));
        Text(noReward, "<b>!</b>", 54f, UIStyle.LightText);
        notificator.SetUp(mark, withReward, noReward);
        mark.SetActive(false);

        var blockerRoot = new SceneObject("MetaBlocker", tab.Transform);
        Stretch(blockerRoot.AddComponent<RectTransform>());
        var blocker = blockerRoot.AddComponent<UIWidgetMetaBlocker>();
        var overlay = new SceneObject("Overlay", blockerRoot.Transform);
        Stretch(overlay.AddComponent<RectTransform>());
        // Clear but a raycast target: while the lock shows, a press on the tab lands here and goes no further.
        overlay.AddComponent<Image>().Color = UIStyle.Clear;
        var badge = Rect(overlay, "LockBadge", new(0.5f), new(0, 8), new(150, 130));
        Fill(badge, UIStyle.OverlayDark, 30f);
        Fill(Rect(badge, "Shackle", new(0.5f), new(0, 26), new(60, 64)), UIStyle.Shackle, 30f);
        Fill(Rect(badge, "ShackleHole", new(0.5f), new(0, 20), new(32, 44)), UIStyle.OverlayDark, 16f);
        Fill(Rect(badge, "Body", new(0.5f), new(0, -10), new(84, 60)), UIStyle.Gold, 12f);
        var caption = Rect(overlay, "LevelPill", new(0.5f), new(0, -70), new(220, 56));
        Fill(caption, UIStyle.OverlayDark, 28f);
        blocker.SetUp(overlay, Text(Rect(caption, "Level", new(0.5f), Vector2.Zero, new(220, 56)), "", UIStyle.SmallSize, UIStyle.LightText), "<b>Level {0}</b>");
        overlay.SetActive(false);

        // The arrow lives on the tab bar, which stays on the main screen where it is shown.
        var tutorialRoot = new SceneObject("TutorialEnterMeta", panel.SceneObject.Transform);
        Stretch(tutorialRoot.AddComponent<RectTransform>());
        var content = new SceneObject("Content", tutorialRoot.Transform);
        Stretch(content.AddComponent<RectTransform>());
        var group = content.AddComponent<CanvasGroup>();
        var arrowHolder = Rect(content, "Arrow", new(0.5f), Vector2.Zero, new(120, 140));
        var arrow = Rect(arrowHolder, "Pointer", new(0.5f), Vector2.Zero, new(120, 140));
        Fill(Rect(arrow, "Stem", new(0.5f), new(0, 30), new(44, 80)), UIStyle.Gold, 12f);
        var head = Rect(arrow, "Head", new(0.5f), new(0, -22), new(76, 76));
        head.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        Fill(head, UIStyle.Gold, 10f);
        var pointer = arrowHolder.AddComponent<UIWidgetTutorialArrow>();
        pointer.SetUp(arrowHolder.GetComponent<RectTransform>()!, arrow.GetComponent<RectTransform>()!, 40f, 30f);
        var widget = tutorialRoot.AddComponent<UIWidgetTutorialEnterMeta>();
        widget.SetUp(group, pointer, tab.GetComponent<RectTransform>()!);
    }

    private static Image Fill(SceneObject obj, Vector4 colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
