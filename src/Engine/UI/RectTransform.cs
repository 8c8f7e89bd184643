using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI element, beside the object's <see cref="Transform"/>. Anchors, pivot,
/// anchored position and size delta are the source of truth for the x/y of the local position;
/// rotation, scale and z stay with the Transform. The local position is rewritten whenever the
/// rectangle or its parent changes, and a move made on the Transform directly is taken back into
/// the anchored position.
/// </summary>
public sealed class RectTransform : Behaviour
{
    private Vector2 _anchorMin = new(0.5f, 0.5f);
    private Vector2 _anchorMax = new(0.5f, 0.5f);
    private Vector2 _pivot = new(0.5f, 0.5f);
    private Vector2 _anchoredPosition;
    private Vector2 _sizeDelta = new(100, 100);
    private Vector2 _written;
    private bool _hasWritten;

    public Vector2 AnchorMin { get => _anchorMin; set { _anchorMin = value; Apply(); } }
    public Vector2 AnchorMax { get => _anchorMax; set { _anchorMax = value; Apply(); } }
    public Vector2 Pivot { get => _pivot; set { _pivot = value; Apply(); } }

    public Vector2 AnchoredPosition
    {
        get { Sync(); return _anchoredPosition; }
        set { Sync(); _anchoredPosition = value; Apply(); }
    }

    public Vector2 SizeDelta { get => _sizeDelta; set { _sizeDelta = value; Apply(); } }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get { Sync(); return _anchoredPosition - _sizeDelta * _pivot; }
        set
        {
            var max = OffsetMax;
            _sizeDelta = max - value;
            _anchoredPosition = value + _sizeDelta * _pivot;
            Apply();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get { Sync(); return _anchoredPosition + _sizeDelta * (Vector2.One - _pivot); }
        set
        {
            var min = OffsetMin;
            _sizeDelta = value - min;
            _anchoredPosition = min + _sizeDelta * _pivot;
            Apply();
        }
    }

    /// <summary>The rectangle in local space: its origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            var size = ComputeSize(ParentRect());
            return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    public float Width => Rect.Width;
    public float Height => Rect.Height;

    public RectTransform? ParentRectTransform => Transform.Parent?.SceneObject.GetComponent<RectTransform>();

    /// <summary>Sets the size on one axis (0 = x, 1 = y) keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var parent = ParentRect();
        var stretch = axis == 0 ? (_anchorMax.X - _anchorMin.X) * parent.Width : (_anchorMax.Y - _anchorMin.Y) * parent.Height;
        if (axis == 0) _sizeDelta.X = size - stretch; else _sizeDelta.Y = size - stretch;
        Apply();
    }

    /// <summary>Sets anchors, pivot, position and size at once with one relayout.</summary>
    public void Set(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        Sync();
        _anchorMin = anchorMin; _anchorMax = anchorMax; _pivot = pivot;
        _anchoredPosition = anchoredPosition; _sizeDelta = sizeDelta;
        Apply();
    }

    /// <summary>Corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4) throw new ArgumentException("Needs room for four corners.", nameof(corners));
        Relayout();
        var r = Rect;
        var m = Transform.LocalToWorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0), m);
    }

    public Vector3[] GetWorldCorners()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        return c;
    }

    /// <summary>Recomputes the local position of this element and every element below it.</summary>
    public void Relayout() => Apply();

    internal Rect ParentRect() => ParentRectTransform?.Rect ?? default;

    private Vector2 ComputeSize(Rect parent) => (_anchorMax - _anchorMin) * parent.Size + _sizeDelta;

    /// <summary>Where the pivot sits in the parent's local space.</summary>
    private Vector2 ComputePivotPosition(Rect parent)
    {
        var anchorLo = parent.Min + parent.Size * _anchorMin;
        var anchorHi = parent.Min + parent.Size * _anchorMax;
        return anchorLo + (anchorHi - anchorLo) * _pivot + _anchoredPosition;
    }

    /// <summary>A canvas at the root places its own transform.</summary>
    private bool OwnsPlacement
    {
        get
        {
            var canvas = GetComponent<Canvas>();
            return canvas is null || !canvas.IsRootCanvas;
        }
    }

    private void Sync()
    {
        if (!_hasWritten || Detached) return;
        var lp = Transform.LocalPosition;
        var now = new Vector2(lp.X, lp.Y);
        if (now == _written) return;
        _anchoredPosition += now - _written;
        _written = now;
    }

    private bool Detached => !IsAlive;

    private void Apply()
    {
        if (!IsAlive) return;
        Sync();
        ApplyTree(this, ParentRect());
    }

    private static void ApplyTree(RectTransform rt, Rect parentRect)
    {
        rt.Sync();
        if (rt.OwnsPlacement)
        {
            var p = rt.ComputePivotPosition(parentRect);
            var lp = rt.Transform.LocalPosition;
            if (lp.X != p.X || lp.Y != p.Y) rt.Transform.LocalPosition = new Vector3(p.X, p.Y, lp.Z);
            rt._written = p;
            rt._hasWritten = true;
        }
        var size = rt.ComputeSize(parentRect);
        var own = new Rect(-rt._pivot.X * size.X, -rt._pivot.Y * size.Y, size.X, size.Y);
        // By index: a foreach over the read-only view boxes an enumerator for every element every frame.
        var children = rt.Transform;
        for (var i = 0; i < children.ChildCount; i++)
        {
            var crt = children.GetChild(i).SceneObject.GetComponent<RectTransform>();
            if (crt is not null) ApplyTree(crt, own);
        }
    }

    // ---- screen conversions ---------------------------------------------------

    /// <summary>
    /// Converts a screen point (pixels from the lower-left corner) into a point in the local space
    /// of <paramref name="rect"/>, on its plane. Without a camera the screen is the world (overlay
    /// canvases). Fails when the rectangle's plane is edge-on to the view or lies behind the camera.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, IUICamera? camera, out Vector2 localPoint)
    {
        localPoint = default;
        Vector3 origin, direction;
        if (camera is null)
        {
            origin = new Vector3(screenPoint, 0);
            direction = Vector3.UnitZ;
        }
        else
        {
            (origin, direction) = camera.ScreenPointToRay(screenPoint);
        }

        var normal = rect.Transform.Forward;
        var planePoint = rect.Transform.Position;
        var denom = Vector3.Dot(normal, direction);
        if (MathF.Abs(denom) < 1e-6f) return false;
        var t = Vector3.Dot(planePoint - origin, normal) / denom;
        if (camera is not null && t < 0) return false;

        var hit = origin + direction * t;
        var local = rect.Transform.InverseTransformPoint(hit);
        if (float.IsNaN(local.X) || float.IsNaN(local.Y)) return false;
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, IUICamera? camera) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Contains(local);

    /// <summary>Screen point of a world position seen through <paramref name="camera"/>, or the position itself without one.</summary>
    public static Vector2 WorldToScreenPoint(IUICamera? camera, Vector3 world)
    {
        if (camera is null) return new Vector2(world.X, world.Y);
        var s = camera.WorldToScreenPoint(world);
        return new Vector2(s.X, s.Y);
    }
}
