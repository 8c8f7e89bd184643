/*
 * Builds tweens for the alpha, color, fill, slider value and anchored position of UI components.
 * An extension method hands Tweens.To a getter, a setter, the end value and the duration, then
 * ties the tween to the component with SetTarget. The returned tweener lets the caller go on
 * configuring it.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.UI;

/// <summary>
/// Tweens of UI values. Each tween's target is the component, so <c>Tweens.Kill(component)</c>
/// stops it, and destroying the component's object kills it.
/// </summary>
public static class UITweens
{
    public static Tweener<float> TweenAlpha(this CanvasGroup group, float endValue, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, endValue, duration).SetTarget(group);

    public static Tweener<float> TweenAlpha(this Graphic graphic, float endValue, float duration) =>
        Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, endValue, duration).SetTarget(graphic);

    public static Tweener<Vector4> TweenColor(this Graphic graphic, Vector4 endValue, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, endValue, duration).SetTarget(graphic);

    public static Tweener<float> TweenFill(this Image image, float endValue, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, endValue, duration).SetTarget(image);

    public static Tweener<float> TweenValue(this Slider slider, float endValue, float duration) =>
        Tweens.To(() => slider.Value, v => slider.Value = v, endValue, duration).SetTarget(slider);

    public static Tweener<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, endValue, duration).SetTarget(rect);

    /// <summary>
    /// Animates Y alone. The setter reads the current position at each step and replaces its Y, so
    /// an X that other code changes while the tween runs is kept, where a tween of the whole vector
    /// would overwrite it.
    /// </summary>
    public static Tweener<float> TweenAnchoredY(this RectTransform rect, float endValue, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, endValue, duration).SetTarget(rect);
}
