/*
 * Assembles the booster strip in code as a tree of scene objects and hands the parts to the
 * components that run it. Build registers the icons, lays out a centred horizontal row and gives
 * UIWidgetGameBoosters that row together with one template entry, which it then hides. BuildRow
 * makes the template with an available and a locked side and passes both to
 * UIWidgetGameBoosterEntry. A change to RowSize reaches the strip, the row and the button faces,
 * but not the icons and badges, whose sizes are written out.
 */
using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Progress;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.Boosters;

/// <summary>
/// Builds the game screen's inventory-booster content: a row of booster buttons along the bottom,
/// hidden on the first levels, and the drawn booster icons the configuration names ("booster-" + emblem).
/// </summary>
public static class BoosterPanelBuilder
{
    /// <summary>
    /// Joined with the emblem name to form a sprite key, such as booster-magnet, so a configured
    /// icon name must carry it too.
    /// </summary>
    public const string IconPrefix = "booster-";
    /// <summary>
    /// Four buttons with a spacing of 28 take 4 * 190 + 3 * 28 = 844 of the 1000 the row is wide; a
    /// fifth would need 1062.
    /// </summary>
    public static readonly Vector2 RowSize = new(190, 210);

    private static readonly Vector4 Face = UIStyle.BoosterFace;
    private static readonly Vector4 Locked = UIStyle.BoosterLocked;
    private static readonly Vector4 CountBadge = UIStyle.VeryHard;
    private static readonly Vector4 Free = UIStyle.Free;

    /// <summary>Draws the booster icons once.</summary>
    public static void RegisterIcons()
    {
        ProgressFeatureIcons.Register(IconPrefix + "magnet", "magnet", UIStyle.MagnetTint);
        ProgressFeatureIcons.Register(IconPrefix + "snowflake", "snowflake", UIStyle.FreezeTint);
        ProgressFeatureIcons.Register(IconPrefix + "radar", "radar", UIStyle.RadarTint);
    }

    /// <summary>The content in <paramref name="place"/>, the game screen's strip for it; its level check runs whenever the screen opens.</summary>
    public static UIWidgetGameBoosters Build(SceneObject place)
    {
        RegisterIcons();
        var boostersContent = Rect(place, "BoostersContent", new(0.5f, 0.5f), Vector2.Zero, new(1000, RowSize.Y + 20));
        // Sits on the place and not on the content it is given, so hiding the content does not
        // switch off the check itself.
        var byLevel = place.AddComponent<UIWidgetShowBoostersContentByLevelNumber>();
        byLevel.SetUp(boostersContent);

        var panel = boostersContent.AddComponent<UIWidgetGameBoosters>();
        var rows = Rect(boostersContent, "Rows", new(0.5f), Vector2.Zero, new(1000, RowSize.Y));
        var layout = rows.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 28;
        layout.ChildAlignment = TextAnchor.MiddleCenter;
        // Parented to the content and not to Rows, so the layout group gives the template no slot
        // among the real buttons.
        var template = BuildRow(boostersContent);
        panel.SetUp(rows.Transform, template);
        template.SceneObject.SetActive(false);
        return panel;
    }

    private static UIWidgetGameBoosterEntry BuildRow(SceneObject parent)
    {
        var row = Rect(parent, "BoosterRowTemplate", new(0.5f), Vector2.Zero, RowSize);
        var entry = row.AddComponent<UIWidgetGameBoosterEntry>();
        var face = Round(row, "Face", new(0.5f), Vector2.Zero, RowSize, Face, 40);
        // Round turns raycasts off, and the face turns them back on because the button is on it;
        // the shapes inside it let touches through.
        face.RaycastTarget = true;
        var button = UIButtons.Scalable(UIButtons.On(face.SceneObject));

        var available = Rect(face.SceneObject, "Available", new(0.5f), Vector2.Zero, RowSize);
        var icon = Round(available, "Icon", new(0.5f), new(0, 6), new(150, 150), UIStyle.LampOn, 0);
        var iconInGameLock = Round(available, "IconInGameLock", new(0.5f), new(0, 6), new(150, 150), UIStyle.IconLocked, 0);
        iconInGameLock.SceneObject.SetActive(false);
        var underlay = Round(available, "InGameLock", new(0.5f), Vector2.Zero, RowSize, UIStyle.LockUnderlay, 40);
        underlay.SceneObject.SetActive(false);

        var count = Round(available, "HasCount", new(1f, 1f), new(-24, -24), new(70, 70), CountBadge, 35);
        var countText = Text(Rect(count.SceneObject, "Count", new(0.5f), Vector2.Zero, new(70, 70)), "0", 40, UIStyle.LightText);
        // Has the same corner and size as HasCount, so either badge fills the same spot.
        var none = Round(available, "NoCount", new(1f, 1f), new(-24, -24), new(70, 70), UIStyle.Accent, 35);
        Text(Rect(none.SceneObject, "Plus", new(0.5f), Vector2.Zero, new(70, 70)), "<b>+</b>", 52, UIStyle.LightText);
        var free = Round(available, "Free", new(0.5f, 0f), new(0, 6), new(130, 48), Free, 24);
        Text(Rect(free.SceneObject, "Caption", new(0.5f), Vector2.Zero, new(130, 48)), "<b>FREE</b>", 32, UIStyle.LightText);

        var locked = Round(face.SceneObject, "Locked", new(0.5f), Vector2.Zero, RowSize, Locked, 40);
        Padlock(locked.SceneObject);
        var fromLevel = Text(Rect(locked.SceneObject, "FromLevel", new(0.5f, 0f), new(0, 34), new(180, 56)), "", 40, UIStyle.LightText);
        entry.SetUp(button, available, icon, iconInGameLock, underlay.SceneObject, count.SceneObject, countText, none.SceneObject,
            [free.SceneObject], [], locked.SceneObject, fromLevel);
        return entry;
    }

    // A padlock of two shapes: the shackle ring and the body.
    private static void Padlock(SceneObject parent)
    {
        var shackle = Round(parent, "Shackle", new(0.5f), new(0, 52), new(70, 80), UIStyle.Clear, 35);
        shackle.SceneObject.Name = "Shackle";
        var ring = Round(shackle.SceneObject, "Ring", new(0.5f), Vector2.Zero, new(70, 80), UIStyle.MutedText, 35);
        // Not a real cut-out but a shape in the locked panel's own colour, so the two colours must
        // stay equal. A width of 40 inside 70 leaves 15 of ring on each side.
        Round(ring.SceneObject, "Hole", new(0.5f), new(0, -6), new(40, 56), Locked, 20);
        var body = Round(parent, "Body", new(0.5f), new(0, 10), new(100, 76), UIStyle.MutedText, 14);
        Round(body.SceneObject, "Keyhole", new(0.5f), Vector2.Zero, new(16, 30), Locked, 8);
    }

    /// <summary>
    /// A radius of half the side makes a circle, as for the 70 by 70 badges with 35; half the
    /// height makes a pill, as for the 48 high free label with 24; 0 leaves the icons square.
    /// </summary>
    private static Image Round(SceneObject parent, string name, Vector2 anchor, Vector2 at, Vector2 size, Vector4 colour, float radius)
    {
        var image = Rect(parent, name, anchor, at, size).AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        image.RaycastTarget = false;
        return image;
    }
}
