/*
 * Resizes, places and tests UI rectangles through extension methods on RectTransform. The width
 * and height setters go through SetSize, which writes the two offsets, while the corner setters
 * read pivot and size from Shape, turn the wanted corner into a pivot position and pass it to
 * SetLocal. Both overlap tests end in Overlaps. Sizes are read afresh on each call, so resize
 * before placing by a corner: a later resize moves the corners that the pivot is not on.
 */
using System.Numerics;
using Engine.UI;

namespace VantorixSDK.Module.Utilities.Extensions;

/// <summary>
/// Helpers on UI rectangles. "Local position" is the rectangle's position in its parent; its depth
/// never changes. Width and height are those of the rectangle's own rect.
/// </summary>
public static class RectTransformExtensions
{
    /// <summary>
    /// The current height is handed back, so the vertical delta in SetSize is 0 and just the left
    /// and right edges move.
    /// </summary>
    public static void SetWidth(this RectTransform transform, float newSize) =>
        transform.SetSize(new Vector2(newSize, transform.Rect.Height));

    public static void SetHeight(this RectTransform transform, float newSize) =>
        transform.SetSize(new Vector2(transform.Rect.Width, newSize));

    /// <summary>Resizes around the pivot: both sides move in proportion to it, so the pivot stays put.</summary>
    public static void SetSize(this RectTransform transform, Vector2 newSize)
    {
        var rect = transform.Rect;
        // Growing from 100 to 140 wide with pivot X 0.25 gives a delta of 40: the left offset
        // falls by 10 and the right one rises by 30.
        var delta = newSize - new Vector2(rect.Width, rect.Height);
        var pivot = transform.Pivot;
        var min = transform.OffsetMin - delta * pivot;
        var max = transform.OffsetMax + delta * (Vector2.One - pivot);
        // Both new offsets are computed before either is written, so the first write cannot
        // disturb the second result.
        transform.OffsetMin = min;
        transform.OffsetMax = max;
    }

    public static Vector2 GetSize(this RectTransform transform) => transform.Rect.Size;
    public static float GetWidth(this RectTransform transform) => transform.Rect.Width;
    public static float GetHeight(this RectTransform transform) => transform.Rect.Height;

    public static void ResetToDefaultScale(this RectTransform transform) => transform.Transform.LocalScale = Vector3.One;

    /// <summary>
    /// Both anchors land on one point, so the rectangle is no longer stretched between them.
    /// Position and size are not corrected here, so set those afterwards.
    /// </summary>
    public static void SetPivotAndAnchors(this RectTransform transform, Vector2 position)
    {
        transform.Pivot = position;
        transform.AnchorMin = position;
        transform.AnchorMax = position;
    }

    public static void SetAnchoredPositionX(this RectTransform transform, float positionX) =>
        transform.AnchoredPosition = transform.AnchoredPosition with { X = positionX };

    public static void SetAnchoredPositionY(this RectTransform transform, float positionY) =>
        transform.AnchoredPosition = transform.AnchoredPosition with { Y = positionY };

    public static void SetPositionOfPivot(this RectTransform transform, Vector2 newPos) => SetLocal(transform, newPos.X, newPos.Y);

    public static void SetLeftBottomPosition(this RectTransform transform, Vector2 newPos)
    {
        var (p, w, h) = Shape(transform);
        SetLocal(transform, newPos.X + p.X * w, newPos.Y + p.Y * h);
    }

    public static void SetLeftTopPosition(this RectTransform transform, Vector2 newPos)
    {
        // With pivot (0.5, 0.5), size 100 by 40 and a wanted corner of (10, 200), the pivot goes
        // to (60, 180).
        var (p, w, h) = Shape(transform);
        SetLocal(transform, newPos.X + p.X * w, newPos.Y - (1f - p.Y) * h);
    }

    public static void SetRightBottomPosition(this RectTransform transform, Vector2 newPos)
    {
        var (p, w, h) = Shape(transform);
        SetLocal(transform, newPos.X - (1f - p.X) * w, newPos.Y + p.Y * h);
    }

    public static void SetRightTopPosition(this RectTransform transform, Vector2 newPos)
    {
        var (p, w, h) = Shape(transform);
        SetLocal(transform, newPos.X - (1f - p.X) * w, newPos.Y - (1f - p.Y) * h);
    }

    /// <summary>Strict overlap of the two boxes placed at their world lower-left corners with their local sizes.</summary>
    public static bool CheckOverlap(this RectTransform transform, RectTransform target)
    {
        var a = transform.GetWorldCorners()[0];
        var ar = transform.Rect;
        return Overlaps(a.X, a.Y, ar.Width, ar.Height, target);
    }

    /// <summary>As <see cref="CheckOverlap"/> with this box replaced by a 1 by 1 box at this object's world position.</summary>
    public static bool CheckCenterOverlap(this RectTransform transform, RectTransform target)
    {
        var p = transform.Transform.Position;
        // The position serves as the box's lower-left corner, not its middle: (5, 5) covers 5 to 6
        // on both axes.
        return Overlaps(p.X, p.Y, 1f, 1f, target);
    }

    /// <summary>
    /// The lower-left corner stays fixed and the scale multiplies the size alone: corners (10, 20)
    /// and (110, 70) with scale (2, 1) give a rectangle at (10, 20), 200 wide and 50 high.
    /// </summary>
    public static Rect GetWorldRect(this RectTransform transform, Vector2 scale)
    {
        var corners = transform.GetWorldCorners();
        var lowerLeft = corners[0];
        var upperRight = corners[2];
        return new Rect(lowerLeft.X, lowerLeft.Y, scale.X * (upperRight.X - lowerLeft.X), scale.Y * (upperRight.Y - lowerLeft.Y));
    }

    private static bool Overlaps(float ax, float ay, float aw, float ah, RectTransform target)
    {
        var b = target.GetWorldCorners()[0];
        var br = target.Rect;
        // Boxes that merely touch do not overlap: with one spanning 0 to 10 and the target
        // starting at 10, the test 10 < 10 fails.
        return b.X < ax + aw && b.X + br.Width > ax && b.Y + br.Height > ay && b.Y < ay + ah;
    }

    private static (Vector2 Pivot, float Width, float Height) Shape(RectTransform transform)
    {
        var rect = transform.Rect;
        return (transform.Pivot, rect.Width, rect.Height);
    }

    private static void SetLocal(RectTransform transform, float x, float y)
    {
        var lp = transform.Transform.LocalPosition;
        transform.Transform.LocalPosition = new Vector3(x, y, lp.Z);
    }
}
