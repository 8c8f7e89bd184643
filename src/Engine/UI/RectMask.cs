using Engine.Core;

namespace Engine.UI;

/// <summary>Clips every element below it to its rectangle, shrunk by <see cref="Padding"/>.</summary>
public sealed class RectMask : Behaviour
{
    public RectOffset Padding { get; set; }

    public RectTransform RectTransform => GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The clipping rectangle in this element's local space.</summary>
    public Rect ClipRect
    {
        get
        {
            var r = RectTransform.Rect;
            var p = Padding;
            return new Rect(r.X + p.Left, r.Y + p.Bottom, MathF.Max(0, r.Width - p.Horizontal), MathF.Max(0, r.Height - p.Vertical));
        }
    }

    public bool Contains(System.Numerics.Vector2 screenPoint, IUICamera? camera) =>
        RectTransform.ScreenPointToLocalPointInRectangle(RectTransform, screenPoint, camera, out var local) && ClipRect.Contains(local);
}
