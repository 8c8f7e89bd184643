/*
 * Builds overlay UI objects under a given parent: Element places a bare rectangle by its anchors,
 * and Text adds a label over its whole parent. Each call creates a new SceneObject and keeps no
 * reference to it, so repeated calls stack up children.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Platform.Overlays;

/// <summary>The pieces the stand-ins' full-screen overlays are drawn with.</summary>
internal static class OverlayParts
{
    public static RectTransform Element(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size)
    {
        var rt = new SceneObject(name, parent.Transform).AddComponent<RectTransform>();
        rt.Set(anchorMin, anchorMax, new Vector2(0.5f), position, size);
        return rt;
    }

    /// <summary>A white centred label filling <paramref name="parent"/>, which lets touches through.</summary>
    public static Label Text(RectTransform parent, string text, float size)
    {
        var rt = new SceneObject("Text", parent.Transform).AddComponent<RectTransform>();
        // Anchors at 0 and 1 span the parent, so zero size here means no difference from it.
        rt.Set(Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        var label = rt.SceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = Vector4.One;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }
}
