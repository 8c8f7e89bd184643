/*
 * Checks the sizing, placement and overlap helpers for rectangles, with the pivot as the common
 * theme: it decides which edges move on a resize and how far the origin lies from a requested
 * corner. Rect builds the rectangles inside the Runtime of the current test.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using VantorixSDK.Module.Utilities.Extensions;

namespace Sdk.Tests.Extensions;

public sealed class RectTransformExtensionsTests : IDisposable
{
    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    private static RectTransform Rect(Vector2 size, Vector2 pivot, Vector3? position = null)
    {
        var o = new SceneObject("Rect");
        var rect = o.AddComponent<RectTransform>();
        rect.Pivot = pivot;
        rect.SizeDelta = size;
        if (position is { } p) o.Transform.Position = p;
        return rect;
    }

    /// <summary>
    /// Shrinking from 300 to 0 moves the left edge by 300 times the pivot and the right edge back
    /// by the rest. A pivot of 0 therefore keeps the left edge in place, and 1 the right.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 150f, -150f)]
    [InlineData(0f, 0f, -300f)]
    [InlineData(1f, 300f, 0f)]
    public void SetWidth_resizes_around_the_pivot(float pivotX, float minShift, float maxShift)
    {
        var rect = Rect(new Vector2(300f, 80f), new Vector2(pivotX, 0.5f));
        var min = rect.OffsetMin;
        var max = rect.OffsetMax;
        rect.SetWidth(0f);
        Assert.Equal(min.X + minShift, rect.OffsetMin.X, 3);
        Assert.Equal(max.X + maxShift, rect.OffsetMax.X, 3);
        Assert.Equal(80f, rect.GetHeight());
        Assert.Equal(0f, rect.GetWidth());
        rect.SetHeight(20f);
        Assert.Equal(new Vector2(0f, 20f), rect.GetSize());
    }

    [Fact]
    public void Corner_placement_accounts_for_the_pivot()
    {
        // This pivot lies 25 from the left edge, 75 from the right and 20 from top and bottom.
        // Putting the left bottom corner at (10, 10) thus places the origin at (35, 30), and the
        // right top corner there gives (-65, -10).
        var rect = Rect(new Vector2(100f, 40f), new Vector2(0.25f, 0.5f));
        rect.SetLeftBottomPosition(new Vector2(10f, 10f));
        Assert.Equal(new Vector3(35f, 30f, 0f), rect.Transform.LocalPosition);
        rect.SetRightTopPosition(new Vector2(10f, 10f));
        Assert.Equal(new Vector3(-65f, -10f, 0f), rect.Transform.LocalPosition);
        rect.SetLeftTopPosition(new Vector2(0f, 0f));
        Assert.Equal(new Vector3(25f, -20f, 0f), rect.Transform.LocalPosition);
        rect.SetRightBottomPosition(new Vector2(0f, 0f));
        Assert.Equal(new Vector3(-75f, 20f, 0f), rect.Transform.LocalPosition);
        rect.SetPivotAndAnchors(new Vector2(1f, 0f));
        Assert.Equal(new Vector2(1f, 0f), rect.AnchorMax);
        rect.SetAnchoredPositionX(7f);
        Assert.Equal(7f, rect.AnchoredPosition.X);
    }

    [Theory]
    [InlineData(50f, 0f, true)]    // overlapping
    [InlineData(100f, 0f, false)]  // touching edges only
    [InlineData(0f, 150f, false)]  // far above
    public void CheckOverlap_is_strict(float x, float y, bool expected)
    {
        var a = Rect(new Vector2(100f, 100f), Vector2.Zero);
        var b = Rect(new Vector2(100f, 100f), Vector2.Zero, new Vector3(x, y, 0f));
        Assert.Equal(expected, a.CheckOverlap(b));
    }

    [Fact]
    public void Center_overlap_and_world_rect()
    {
        var a = Rect(new Vector2(10f, 10f), new Vector2(0.5f, 0.5f), new Vector3(20f, 20f, 0f));
        var b = Rect(new Vector2(100f, 100f), Vector2.Zero);
        Assert.True(a.CheckCenterOverlap(b));
        // The centre (50, 50) falls exactly on the corner of the small rectangle, which does not
        // count as inside.
        Assert.False(b.CheckCenterOverlap(Rect(new Vector2(5f, 5f), Vector2.Zero, new Vector3(50f, 50f, 0f))));
        // The scale changes only the size, 10 x 10 to 20 x 5; the minimum corner stays at (15,
        // 15).
        Assert.Equal(new Engine.UI.Rect(15f, 15f, 20f, 5f), a.GetWorldRect(new Vector2(2f, 0.5f)));
    }
}
