using System.Numerics;
using Common;
using Engine.Core;
using Engine.UI;
using static Modules.UI.UIParts;

namespace Modules.UI;

/// <summary>
/// Every button of the screens and popups is made here, in one of the game's few kinds: the pill with
/// a caption, the round button that carries a drawn icon, the round close button with its cross, the
/// underlined text link and the clear tap area laid over a picture.
/// </summary>
public static class UIButtons
{
    /// <summary>A rounded pill of <paramref name="colour"/> with a bold caption across it.</summary>
    public static Button Pill(SceneObject parent, string name, string caption, Vector2 position, Vector2 size, Vector4 colour,
        float textSize = UIStyle.ButtonTextSize, Vector4? textColour = null, Vector2? anchor = null, bool bold = true)
    {
        var obj = Rect(parent, name, anchor ?? new Vector2(0.5f), position, size);
        Rounded(obj, colour, size.Y / 2f);
        Text(Rect(obj, "Caption", new(0.5f), Vector2.Zero, size), bold ? $"<b>{caption}</b>" : caption, textSize, textColour ?? UIStyle.LightText);
        return obj.AddComponent<Button>();
    }

    /// <summary>The caption label of a button made by <see cref="Pill"/>.</summary>
    public static Label CaptionOf(Button button) => button.SceneObject.Transform.Find("Caption")!.SceneObject.GetComponent<Label>()!;

    /// <summary>A rounded pill with nothing on it yet: the caller lays its own caption and icons.</summary>
    public static Button Plain(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 colour, float? radius = null)
    {
        var obj = Rect(parent, name, anchor, position, size);
        Rounded(obj, colour, radius ?? size.Y / 2f);
        return obj.AddComponent<Button>();
    }

    /// <summary>Makes <paramref name="obj"/>, already drawn, a button.</summary>
    public static Button On(SceneObject obj) => obj.AddComponent<Button>();

    /// <summary>A round button of <paramref name="colour"/>; the caller draws the icon on it.</summary>
    public static Button Round(SceneObject parent, string name, Vector2 anchor, Vector2 position, float size, Vector4 colour) =>
        Plain(parent, name, anchor, position, new(size, size), colour);

    /// <summary>The round close button with a white cross, named so Escape finds it.</summary>
    public static Button Close(SceneObject parent, Vector2 anchor, Vector2 position, Vector4 colour)
    {
        var button = Round(parent, UI.CloseButtonName, anchor, position, UIStyle.CloseButtonSize.X, colour);
        Cross(button.SceneObject);
        return button;
    }

    /// <summary>The round close button with a bold "X" in place of the drawn cross.</summary>
    public static Button CloseLettered(SceneObject parent, Vector2 anchor, Vector2 position, Vector4 colour)
    {
        var button = Round(parent, UI.CloseButtonName, anchor, position, UIStyle.CloseButtonSize.X, colour);
        Text(Rect(button.SceneObject, "X", new(0.5f), Vector2.Zero, UIStyle.CloseButtonSize), "<b>X</b>", UIStyle.ButtonTextSize, UIStyle.LightText);
        return button;
    }

    /// <summary>An underlined line of text that can be tapped anywhere along it.</summary>
    public static Button Link(SceneObject parent, string name, string caption, Vector2 position)
    {
        var obj = Rect(parent, name, new(0.5f), position, new(360, 90));
        HitAreaImage(obj);
        Text(Rect(obj, "Caption", new(0.5f), Vector2.Zero, new(360, 80)), caption, UIStyle.SmallSize, UIStyle.Link);
        Rounded(Rect(obj, "Underline", new(0.5f), new(0, -30), new(260, 4)), UIStyle.Link, 2f);
        return obj.AddComponent<Button>();
    }

    /// <summary>Makes the whole of <paramref name="obj"/> catch taps, not only what is drawn on it.</summary>
    public static Button HitArea(SceneObject obj)
    {
        HitAreaImage(obj);
        return obj.AddComponent<Button>();
    }

    /// <summary>Springs under the finger before its click, and plays the click itself unless told not to.</summary>
    public static UIButtonScalable Scalable(Button button, bool playClickSound = true)
    {
        var scalable = button.SceneObject.AddComponent<UIButtonScalable>();
        scalable.SetUp(playClickSound);
        return scalable;
    }

    /// <summary>A white cross of two bars over <paramref name="button"/>.</summary>
    public static void Cross(SceneObject button)
    {
        foreach (var angle in new[] { MathF.PI / 4f, -MathF.PI / 4f })
        {
            var bar = Rect(button, "Bar", new(0.5f), Vector2.Zero, new(16, 64));
            Rounded(bar, UIStyle.LightText, 8f);
            bar.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }
    }

    private static void HitAreaImage(SceneObject obj) => obj.AddComponent<Image>().Color = UIStyle.HitArea;
}
