using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Scrolls <see cref="Content"/> inside <see cref="Viewport"/> by dragging, with inertia, kept
/// inside the viewport's bounds. Normalised positions run 0..1 per axis: horizontal 0 = left,
/// vertical 1 = top. The drag handlers are virtual so a subclass can gate them.
/// </summary>
public class ScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _lastPosition;
    private bool _hasLast;

    public RectTransform? Content { get; set; }

    /// <summary>The visible window; its own rectangle when unset.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Fraction of velocity kept after one second of coasting.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Content units per second.</summary>
    public Vector2 Velocity { get; set; }

    public bool IsDragging { get; private set; }

    /// <summary>Content units one notch of the mouse wheel moves.</summary>
    public float ScrollSensitivity { get; set; } = 160f;

    /// <summary>Raised with the normalised position whenever the content moves.</summary>
    public event Action<Vector2>? OnValueChanged;

    public RectTransform ViewRect => Viewport ?? GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null) return;
        if (!RectTransform.ScreenPointToLocalPointInRectangle(ViewRect, e.Position, e.PressEventCamera, out _pointerStart)) return;
        _contentStart = Content.AnchoredPosition;
        Velocity = Vector2.Zero;
        IsDragging = true;
    }

    public virtual void OnDrag(PointerEventData e)
    {
        if (!IsDragging || !IsActiveAndEnabled || Content is null) return;
        if (!RectTransform.ScreenPointToLocalPointInRectangle(ViewRect, e.Position, e.PressEventCamera, out var now)) return;
        var delta = now - _pointerStart;
        var pos = _contentStart + new Vector2(Horizontal ? delta.X : 0, Vertical ? delta.Y : 0);
        SetContentPosition(pos);
    }

    public virtual void OnEndDrag(PointerEventData e) => IsDragging = false;

    /// <summary>
    /// The wheel moves the content at once; turning it away from the user shows what lies above. A
    /// view that scrolls one way only takes the wheel's larger axis for it.
    /// </summary>
    public virtual void OnScroll(PointerEventData e)
    {
        if (!IsActiveAndEnabled || Content is null || IsDragging) return;
        var d = e.ScrollDelta;
        if (Vertical && !Horizontal) d = new Vector2(0, MathF.Abs(d.X) > MathF.Abs(d.Y) ? d.X : d.Y);
        else if (Horizontal && !Vertical) d = new Vector2(MathF.Abs(d.Y) > MathF.Abs(d.X) ? d.Y : d.X, 0);
        else if (!Horizontal && !Vertical) return;
        StopMovement();
        // Wheel x runs right for a horizontal list's later items; wheel y away shows the top.
        SetContentPosition(Content.AnchoredPosition + new Vector2(-d.X, -d.Y) * ScrollSensitivity);
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        Velocity = Vector2.Zero;
    }

    protected override void OnLateUpdate()
    {
        if (Content is null) return;
        var dt = Time.UnscaledDeltaTime;
        var pos = Content.AnchoredPosition;
        if (dt > 0)
        {
            if (IsDragging && _hasLast)
            {
                var v = (pos - _lastPosition) / dt;
                Velocity = Vector2.Lerp(Velocity, v, MathF.Min(1f, dt * 10f));
            }
            else if (!IsDragging && Inertia && Velocity != Vector2.Zero)
            {
                Velocity *= MathF.Pow(DecelerationRate, dt);
                if (Velocity.Length() < 1f) Velocity = Vector2.Zero;
                var before = pos + Velocity * dt;
                SetContentPosition(before);
                var after = Content.AnchoredPosition;
                // Hitting an edge stops that axis.
                Velocity = new Vector2(after.X == before.X ? Velocity.X : 0, after.Y == before.Y ? Velocity.Y : 0);
                pos = after;
            }
            else if (!Inertia) Velocity = Vector2.Zero;
        }
        _lastPosition = pos;
        _hasLast = true;
    }

    /// <summary>Moves the content, kept inside the viewport, and reports the move.</summary>
    public void SetContentPosition(Vector2 anchoredPosition)
    {
        if (Content is null) return;
        var old = Content.AnchoredPosition;
        Content.AnchoredPosition = anchoredPosition;
        Content.AnchoredPosition += ClampOffset();
        if (Content.AnchoredPosition != old) OnValueChanged?.Invoke(NormalizedPosition);
    }

    /// <summary>Content bounds in the viewport's local space.</summary>
    public Rect ContentBounds()
    {
        if (Content is null) return default;
        Span<Vector3> c = stackalloc Vector3[4];
        Content.GetWorldCorners(c);
        var view = ViewRect.Transform;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var w in c)
        {
            var l = view.InverseTransformPoint(w);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        return Rect.FromMinMax(min, max);
    }

    private Vector2 ClampOffset()
    {
        var content = ContentBounds();
        var view = ViewRect.Rect;
        // An axis that does not scroll keeps the content where its layout put it.
        return new Vector2(Horizontal ? AxisOffset(content.X, content.XMax, view.X, view.XMax, alignHigh: false) : 0,
                           Vertical ? AxisOffset(content.Y, content.YMax, view.Y, view.YMax, alignHigh: true) : 0);
    }

    /// <summary>A short content sticks to the left or top; a long one must cover the view.</summary>
    private static float AxisOffset(float cMin, float cMax, float vMin, float vMax, bool alignHigh)
    {
        if (cMax - cMin <= vMax - vMin) return alignHigh ? vMax - cMax : vMin - cMin;
        if (cMin > vMin) return vMin - cMin;
        if (cMax < vMax) return vMax - cMax;
        return 0;
    }

    private float GetNormalized(int axis)
    {
        var c = ContentBounds();
        var v = ViewRect.Rect;
        var hidden = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (hidden <= 0.0001f) return axis == 0 ? 0 : 1;
        var n = axis == 0 ? (v.X - c.X) / hidden : (v.Y - c.Y) / hidden;
        return Math.Clamp(n, 0f, 1f);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null) return;
        var c = ContentBounds();
        var v = ViewRect.Rect;
        var hidden = axis == 0 ? c.Width - v.Width : c.Height - v.Height;
        if (hidden <= 0) return;
        var n = Math.Clamp(value, 0f, 1f);
        var pos = Content.AnchoredPosition;
        if (axis == 0) pos.X += v.X - n * hidden - c.X;
        else pos.Y += v.Y - n * hidden - c.Y;
        SetContentPosition(pos);
    }
}
