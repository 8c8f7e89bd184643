/*
 * Builds pieces of the HUD's scene trees in code. Child and Stretch create the scene object with
 * its rectangle; Box, Fill and Text put an image or label on it, and Crown is put together from
 * boxes. ScreenContent prepares an existing screen to be the parent of such a tree. The class
 * keeps no state beyond its fixed anchor points, so each call stands alone and the caller holds on
 * to what it gets back.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Modules.UI;

namespace Game.Gameplay.Hud;

/// <summary>Small builders for the HUD's scene trees.</summary>
internal static class HudWidgets
{
    public static readonly Vector2 Center = new(0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>
    /// The pivot decides which point of the box lands on the position. With the default centre
    /// pivot the position places the middle; with Top for both anchor and pivot, a y of -90 puts
    /// the top edge 90 units below the parent's top.
    /// </summary>
    public static RectTransform Child(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        rt.Set(anchor, anchor, pivot ?? Center, position, size);
        return rt;
    }

    public static RectTransform Stretch(Transform parent, string name)
    {
        var rt = new SceneObject(name, parent).AddComponent<RectTransform>();
        // Anchors at opposite corners with no extra size make the rectangle follow its parent when
        // that is resized.
        rt.Set(Vector2.Zero, Vector2.One, Center, Vector2.Zero, Vector2.Zero);
        return rt;
    }

    public static Image Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Vector4 color, float radius = 0f, Vector2? pivot = null)
    {
        var image = Child(parent, name, anchor, position, size, pivot).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        // Boxes are decoration unless told otherwise and let touches through. A caller that wants
        // a pressable box must turn this back on, as the play button does.
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// Without a boxSize the label covers its parent, and position and anchor are ignored.
    /// </summary>
    public static Label Text(Transform parent, string name, string text, float size, Vector4 color, Vector2? boxSize = null, Vector2? position = null, Vector2? anchor = null)
    {
        RectTransform rt;
        if (boxSize is null) rt = Stretch(parent, name);
        else rt = Child(parent, name, anchor ?? Center, position ?? Vector2.Zero, boxSize.Value);
        var label = rt.SceneObject.AddComponent<Label>();
        // Only this first text goes through Caption; a later assignment to the label's Text skips
        // it.
        label.Text = Common.GameTexts.Caption(text);
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = false;
        return label;
    }

    /// <summary>A filled bar image over its parent's whole rectangle.</summary>
    public static Image Fill(Transform parent, string name, Vector4 color, float radius, float amount)
    {
        var image = Stretch(parent, name).SceneObject.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = radius;
        image.Filled = true;
        image.FillMethod = FillMethod.Horizontal;
        image.FillAmount = amount;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A gold crown: a band with three diamond points and a jewel, centred on its object.</summary>
    public static Transform Crown(Transform parent, float size)
    {
        var crown = Child(parent, "Crown", Left, Vector2.Zero, new Vector2(size, size));
        // The parts are measured for a crown of 60 units; a size of 90 gives a scale of 1.5, so
        // the band becomes 75 by 36.
        var s = size / 60f;
        foreach (var x in new[] { -18f, 0f, 18f })
        {
            var point = Box(crown.Transform, "Point", Center, new Vector2(x * s, (x == 0f ? 14f : 9f) * s), new Vector2(16f * s, 16f * s), HudArt.Gold);
            // An eighth of a turn stands the square on its corner. The middle one then reaches
            // down to about 2.7, below the band's top edge at 4, so no gap shows.
            point.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        }
        Box(crown.Transform, "Band", Center, new Vector2(0f, -8f * s), new Vector2(50f * s, 24f * s), HudArt.Gold, 4f * s);
        Box(crown.Transform, "Rim", Center, new Vector2(0f, -19f * s), new Vector2(54f * s, 7f * s), HudArt.GoldDark, 3f * s);
        Box(crown.Transform, "Jewel", Center, new Vector2(0f, -8f * s), new Vector2(10f * s, 10f * s), HudArt.Red, 5f * s);
        return crown.Transform;
    }

    /// <summary>
    /// The content of a screen of the UI made ready for a HUD: its stand-in children are removed and
    /// its background cleared, so the level shows through.
    /// </summary>
    public static Transform ScreenContent(UI ui, string screenId)
    {
        var screen = ui._screens.FirstOrDefault(s => s is not null && s.GetId() == screenId)
            ?? throw new InvalidOperationException($"The UI has no screen '{screenId}'.");
        var content = screen._content ?? throw new InvalidOperationException($"The screen '{screenId}' has no content.");
        // The copy is needed because destroying a child changes the list being walked.
        foreach (var child in content.Transform.Children.ToArray()) SceneObject.DestroyImmediate(child.SceneObject);
        if (content.GetComponent<Image>() is { } background)
        {
            background.Color = UIStyle.Clear;
            background.RaycastTarget = false;
        }
        return content.Transform;
    }
}
