using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Something drawn in a canvas. Colours are RGBA in 0..1. With <see cref="RaycastTarget"/> set
/// it catches touches over its rectangle, whatever its alpha.
/// </summary>
public abstract class Graphic : Behaviour, Engine.Animation.IAlphaTarget
{
    public Vector4 Color { get; set; } = Vector4.One;

    public bool RaycastTarget { get; set; } = true;

    public float Alpha
    {
        get => Color.W;
        set => Color = Color with { W = Math.Clamp(value, 0f, 1f) };
    }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Colour alpha times every canvas group above.</summary>
    public float EffectiveAlpha => Color.W * CanvasGroup.AlphaAt(SceneObject);

    protected override void OnCreate()
    {
        if (GetComponent<RectTransform>() is null) SceneObject.AddComponent<RectTransform>();
    }
}
