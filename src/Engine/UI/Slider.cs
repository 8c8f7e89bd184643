/*
 * Turns presses, drags and assigned numbers into one limited value and mirrors it in the anchors
 * of two optional rectangles. A pointer position becomes a 0..1 fraction that passes through
 * NormalizedValue and Value into Set, the only writer of _value. Set stores, redraws, then raises
 * the event, so listeners find the new value and anchors in place.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/>, shown by stretching
/// <see cref="FillRect"/> and placing <see cref="HandleRect"/>; pressing or dragging sets it.
/// </summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;
    public bool WholeNumbers { get; set; }
    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;
    public RectTransform? FillRect { get; set; }
    public RectTransform? HandleRect { get; set; }

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // Equal limits would divide by zero, so they read as 0; with limits 10 and 30, a value of
        // 15 gives 0.25.
        get => MaxValue == MinValue ? 0f : (_value - MinValue) / (MaxValue - MinValue);
        set => Value = MinValue + (MaxValue - MinValue) * value;
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public void OnPointerDown(PointerEventData e) => SetFromPointer(e);
    public void OnDrag(PointerEventData e) => SetFromPointer(e);

    protected override void OnEnable() => UpdateVisuals();

    private void SetFromPointer(PointerEventData e)
    {
        if (!IsInteractable) return;
        var rt = RectTransform;
        if (!RectTransform.ScreenPointToLocalPointInRectangle(rt, e.Position, e.PressEventCamera, out var local)) return;
        var r = rt.Rect;
        // Measured from the rectangle's low edge: r.X = -50, width 200 and local.X = 0 give 0.25.
        var t = Direction == SliderDirection.LeftToRight
            ? (r.Width > 0 ? (local.X - r.X) / r.Width : 0)
            : (r.Height > 0 ? (local.Y - r.Y) / r.Height : 0);
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so reversed limits are sorted
        // first.
        var lo = MathF.Min(MinValue, MaxValue);
        var hi = MathF.Max(MinValue, MaxValue);
        var v = float.IsNaN(value) ? lo : Math.Clamp(value, lo, hi);
        // Halves round to the even neighbour: 2.5 becomes 2, 3.5 becomes 4.
        if (WholeNumbers) v = MathF.Round(v);
        // Redraws even when unchanged, to pick up limits or rectangles assigned since.
        if (v == _value) { UpdateVisuals(); return; }
        _value = v;
        UpdateVisuals();
        if (notify) OnValueChanged?.Invoke(v);
    }

    private void UpdateVisuals()
    {
        var n = Math.Clamp(NormalizedValue, 0f, 1f);
        var horizontal = Direction == SliderDirection.LeftToRight;
        if (FillRect is { IsAlive: true } fill)
        {
            fill.AnchorMin = Vector2.Zero;
            fill.AnchorMax = horizontal ? new Vector2(n, 1) : new Vector2(1, n);
        }
        if (HandleRect is { IsAlive: true } handle)
        {
            // The two anchors meet on the sliding axis and span the other: (0.25, 0) and (0.25, 1)
            // for a horizontal 0.25.
            var a = horizontal ? new Vector2(n, 0) : new Vector2(0, n);
            var b = horizontal ? new Vector2(n, 1) : new Vector2(1, n);
            handle.AnchorMin = a;
            handle.AnchorMax = b;
        }
    }
}
