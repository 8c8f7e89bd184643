using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Modules.UI;

/// <summary>The small pieces the code-built panels are made of: a placed rectangle, a centred label, a rounded image, a full stretch.</summary>
public static class UIParts
{
    /// <summary>A child rectangle anchored at <paramref name="anchor"/> (pivot in its middle).</summary>
    public static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var obj = new SceneObject(name, parent.Transform);
        obj.AddComponent<RectTransform>().Set(anchor, anchor, new Vector2(0.5f), position, size);
        return obj;
    }

    /// <summary>A centred label on <paramref name="obj"/>.</summary>
    public static Label Text(SceneObject obj, string text, float size, Vector4 colour)
    {
        var label = obj.AddComponent<Label>();
        label.Text = Common.GameTexts.Caption(text);
        if (Common.GameTexts.IsTerm(text)) obj.AddComponent<UIWidgetCaption>().SetUp(label, text);
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = TextAnchor.MiddleCenter;
        return label;
    }

    /// <summary>An image of <paramref name="colour"/> with rounded corners on <paramref name="obj"/>.</summary>
    public static Image Rounded(SceneObject obj, Vector4 colour, float radius)
    {
        var image = obj.AddComponent<Image>();
        image.Color = colour;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>Fills the parent.</summary>
    public static void Stretch(RectTransform rt) => rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
}
