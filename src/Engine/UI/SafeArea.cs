using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Fits its rectangle to the safe part of the screen by setting its anchors, and reports the
/// anchors each time they change.
/// </summary>
public sealed class SafeArea : Behaviour
{
    private Vector2 _appliedMin = new(float.NaN), _appliedMax = new(float.NaN);

    /// <summary>Raised with the anchor minimum and maximum just applied.</summary>
    public event Action<Vector2, Vector2>? Applied;

    public Vector2 AnchorMin => _appliedMin;
    public Vector2 AnchorMax => _appliedMax;

    internal void Apply(Vector2 screen, Rect safe)
    {
        if (screen.X <= 0 || screen.Y <= 0) return;
        var min = Vector2.Clamp(safe.Min / screen, Vector2.Zero, Vector2.One);
        var max = Vector2.Clamp(safe.Max / screen, Vector2.Zero, Vector2.One);
        if (min == _appliedMin && max == _appliedMax) return;
        _appliedMin = min;
        _appliedMax = max;
        var rt = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();
        rt.Set(min, max, rt.Pivot, rt.AnchoredPosition, rt.SizeDelta);
        Applied?.Invoke(min, max);
    }

    protected override void OnEnable()
    {
        // Force the next layout pass to apply and report again.
        _appliedMin = _appliedMax = new Vector2(float.NaN);
    }
}
