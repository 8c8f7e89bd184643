using System.Numerics;
using Modules.UI;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

namespace Game.Gameplay.Badges;

/// <summary>Builds the badge layer of a gameplay scene: a pixel canvas, its controller and the badge template.</summary>
public static class BadgeLayer
{
    public const int SortOrder = 5;
    public const float BadgeSize = 120f;

    private static readonly Vector4 Rim = UIStyle.White;
    private static readonly Vector4 Shade = UIStyle.BadgeShade;

    /// <summary>The layer object (for the game manager to show and hide) with its controller.</summary>
    public static BadgeController Build(Camera? camera, Transform? parent = null)
    {
        var layer = parent is null ? new SceneObject("BadgesCanvas") : new SceneObject("BadgesCanvas", parent);
        var canvas = layer.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        layer.AddComponent<PixelCanvas>();
        var group = layer.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        group.Interactable = false;

        var rootObject = new SceneObject("BadgeRoot", layer.Transform);
        var root = rootObject.AddComponent<RectTransform>();
        root.Set(Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);

        var controller = layer.AddComponent<BadgeController>();
        controller.cam = camera;
        controller.canvasGroup = group;
        controller.badgeRoot = rootObject.Transform;
        controller.badgeEntry = new BadgeEntry { Badge = Template() };
        return controller;
    }

    /// <summary>
    /// A white disc with a pointed corner that turns towards the target and an inner disc in the
    /// target's colour. The pointer is a square whose lower-right corner sticks out of the disc.
    /// </summary>
    public static BadgeEntity Template()
    {
        var o = SceneObject.CreateTemplate("Badge");
        var rect = o.AddComponent<RectTransform>();
        rect.Set(Vector2.Zero, Vector2.Zero, new Vector2(0.5f), Vector2.Zero, new Vector2(BadgeSize));
        var group = o.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;

        var shadow = Disc(o.Transform, "Shadow", BadgeSize + 12f, Shade);
        shadow.RectTransform.AnchoredPosition = new Vector2(0f, -4f);

        var backObject = new SceneObject("Back", o.Transform);
        var back = backObject.AddComponent<RectTransform>();
        back.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(BadgeSize));
        // The square's corner sits at −40°, which the pointing rule's 50° correction turns onto the target.
        var pointer = new SceneObject("Pointer", backObject.Transform).AddComponent<Image>();
        pointer.RaycastTarget = false;
        pointer.Color = Rim;
        const float half = 32f, reach = 30f, corner = -40f * MathF.PI / 180f;
        pointer.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f),
            new Vector2(MathF.Cos(corner), MathF.Sin(corner)) * reach, new Vector2(2f * half));
        pointer.Transform.LocalRotation = Quat.Euler(0f, 0f, 5f);

        Disc(o.Transform, "Rim", BadgeSize * 0.92f, Rim);
        // The icon is the target's picture, drawn untinted on a light face.
        Disc(o.Transform, "Face", BadgeSize * 0.78f, UIStyle.BadgeFace);
        var icon = Disc(o.Transform, "Icon", BadgeSize * 0.7f, UIStyle.White);

        var badge = o.AddComponent<BadgeEntity>();
        badge.root = rect;
        badge.canvasGroup = group;
        badge.back = back;
        badge.icon = icon;
        badge.rotateBack = true;
        badge.horizontalVisibility = EdgeCurve();
        badge.verticalVisibility = EdgeCurve();
        return badge;
    }

    /// <summary>0 across the middle of the screen, rising to 1 as the target crosses an edge.</summary>
    public static AnimationCurve EdgeCurve() => new(
        new Keyframe(-0.04f, 1f, 0f, 0f),
        new Keyframe(0.04f, 0f, 0f, 0f),
        new Keyframe(0.96f, 0f, 0f, 0f),
        new Keyframe(1.04f, 1f, 0f, 0f));

    private static Image Disc(Transform parent, string name, float size, Vector4 color)
    {
        var image = new SceneObject(name, parent).AddComponent<Image>();
        image.RaycastTarget = false;
        image.Color = color;
        image.CornerRadius = size / 2f;
        image.RectTransform.Set(new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(size));
        return image;
    }
}
