/*
 * Builds small pieces of scene under a parent the caller supplies: a reward icon with its count,
 * and a padlock, tick, chest and attention mark put together from rounded rectangles. The methods
 * keep no state and create new objects on every call, so a second call on the same parent adds a
 * second copy. Measures are fractions of the size argument, which lets a drawing scale as a whole;
 * only the attention mark has a fixed size. Each method returns the object its caller needs later
 * to fill, show, hide or turn the drawing.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;
using VazezeZezureduv.Rewards;
using static Modules.UI.UIParts;

namespace VazezeZezureduv.DailyReward;

/// <summary>The small drawn parts the daily reward's tiles, chests and button share.</summary>
public static class DailyRewardParts
{
    /// <summary>A reward picture with its count under it.</summary>
    public static UIWidgetRewardIconAndCount RewardItem(SceneObject parent, string name, Vector2 position, float iconSize, float textSize, Vector4 textColour)
    {
        // The icon moves up by half the text size and the count down by half the icon size, which
        // keeps the pair roughly centred. With iconSize 100 and textSize 30 the root is 160 by
        // 140, the icon sits at 15 and the count at -50.
        var root = Rect(parent, name, new(0.5f), position, new(iconSize * 1.6f, iconSize + textSize + 10));
        var icon = Rect(root, "Icon", new(0.5f), new(0, textSize / 2f), new(iconSize, iconSize)).AddComponent<Image>();
        var count = Text(Rect(root, "Count", new(0.5f), new(0, -iconSize / 2f), new(iconSize * 1.6f, textSize + 8)), "", textSize, textColour);
        var widget = root.AddComponent<UIWidgetRewardIconAndCount>();
        widget.SetUp(icon, count);
        return widget;
    }

    /// <summary>A small padlock: a shackle over a body with a keyhole.</summary>
    public static SceneObject Padlock(SceneObject parent, Vector2 anchor, Vector2 position, float size)
    {
        var root = Rect(parent, "Lock", anchor, position, new(size, size));
        var shackle = Rect(root, "Shackle", new(0.5f), new(0, size * 0.2f), new(size * 0.56f, size * 0.6f));
        Rounded(shackle, UIStyle.Steel, size * 0.28f);
        // The hole is painted over the shackle in the Locked colour, not cut out, so it reads as a
        // gap only against a background of that colour. Both radii are half their shape's width,
        // which rounds the ends fully.
        Rounded(Rect(shackle, "Hole", new(0.5f), new(0, -size * 0.06f), new(size * 0.3f, size * 0.4f)), UIStyle.Locked, size * 0.15f);
        var body = Rect(root, "Body", new(0.5f), new(0, -size * 0.16f), new(size * 0.8f, size * 0.56f));
        Rounded(body, UIStyle.Steel, size * 0.12f);
        Rounded(Rect(body, "Keyhole", new(0.5f), Vector2.Zero, new(size * 0.14f, size * 0.22f)), UIStyle.HeaderBar, size * 0.07f);
        return root;
    }

    /// <summary>A tick mark of two rounded strokes.</summary>
    public static SceneObject Tick(SceneObject parent, Vector2 position, float size, Vector4 colour)
    {
        var root = Rect(parent, "Tick", new(0.5f), position, new(size, size));
        var shortStroke = Rect(root, "Short", new(0.5f), new(-size * 0.2f, -size * 0.05f), new(size * 0.42f, size * 0.16f));
        Rounded(shortStroke, colour, size * 0.08f);
        // Angles are in radians: -0.8 is about -46 degrees and 0.9 about 52, so the two strokes
        // lean opposite ways and meet near the bottom of the tick.
        shortStroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.8f);
        var longStroke = Rect(root, "Long", new(0.5f), new(size * 0.12f, size * 0.08f), new(size * 0.72f, size * 0.16f));
        Rounded(longStroke, colour, size * 0.08f);
        longStroke.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.9f);
        return root;
    }

    /// <summary>A chest of shapes: a base, a band and a lid that turns open about its own middle. Gives the lid.</summary>
    public static Transform Chest(SceneObject parent, float size)
    {
        // Base and lid go straight under the parent with no root of their own, so hiding the whole
        // chest means hiding the parent.
        var body = Rect(parent, "Base", new(0.5f), new(0, -size * 0.14f), new(size, size * 0.56f));
        Rounded(body, UIStyle.Chest, size * 0.08f);
        Rounded(Rect(body, "Band", new(0.5f), Vector2.Zero, new(size * 0.16f, size * 0.56f)), UIStyle.Gold, size * 0.04f);
        var lid = Rect(parent, "Lid", new(0.5f), new(0, size * 0.24f), new(size * 1.04f, size * 0.32f));
        Rounded(lid, UIStyle.ChestLid, size * 0.14f);
        Rounded(Rect(lid, "Band", new(0.5f), Vector2.Zero, new(size * 0.16f, size * 0.32f)), UIStyle.GoldLight, size * 0.04f);
        // The clasp belongs to the base and stays put when the lid turns, while the lid's band is
        // a child of the lid and turns with it.
        Rounded(Rect(body, "Clasp", new(0.5f, 1f), new(0, -size * 0.06f), new(size * 0.2f, size * 0.16f)), UIStyle.GoldDark, size * 0.05f);
        return lid.Transform;
    }

    /// <summary>The red "!" attention mark.</summary>
    public static SceneObject Mark(SceneObject parent, Vector2 anchor, Vector2 position)
    {
        var mark = Rect(parent, "Mark", anchor, position, new(60, 60));
        Rounded(mark, UIStyle.Alert, 30f);
        Text(Rect(mark, "!", new(0.5f), Vector2.Zero, new(60, 60)), "<b>!</b>", 42f, UIStyle.LightText);
        return mark;
    }
}
