/*
 * Checks how anchors, pivot, offsets and size give a rectangle, how a canvas scales to its screen,
 * and how screen points convert to local ones. Most tests place an element on the 1080x1920 canvas
 * and compare its rectangle, corners or position with numbers worked out by hand. Layout results
 * are read without a step, except where the screen size changes first. AssertNear is the shared
 * comparison for positions and also serves ControlsTests.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly UIWorld _w = new();

    public void Dispose() => _w.Dispose();

    // Canvas is 1080x1920 at scale 1, so world = screen pixels and the canvas's lower-left is (0,0).
    [Theory]
    //  anchorMin     anchorMax    pivot      anchoredPos  sizeDelta   => rect size, world lower-left
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 100, 50, 100, 50, 490, 935)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 10, 20, 100, 50, 100, 50, 10, 20)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -10, -20, 100, 50, 100, 50, 970, 1850)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, 0, 0, 1080, 1920, 0, 0)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0, 0, -100, -200, 980, 1720, 50, 100)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, -100, 0, 300, 1080, 300, 0, 1520)]
    [InlineData(0.25f, 0f, 0.75f, 0f, 0f, 0f, 0, 0, 0, 80, 540, 80, 270, 0)]
    public void AnchorsPivotAndSizeGiveTheRectangle(float aminX, float aminY, float amaxX, float amaxY, float px, float py,
        float posX, float posY, float sdX, float sdY, float w, float h, float llX, float llY)
    {
        var rt = _w.Element("e", Vector2.Zero, Vector2.Zero);
        // SizeDelta is added to the span between the anchors. Stretched over the canvas with
        // (-100, -200), the size is 1080 - 100 = 980 by 1920 - 200 = 1720, and the centred pivot
        // splits the loss evenly, so the lower left is (50, 100).
        rt.Set(new(aminX, aminY), new(amaxX, amaxY), new(px, py), new(posX, posY), new(sdX, sdY));

        Assert.Equal(new Vector2(w, h), rt.Rect.Size);
        // Rect is local, with the pivot as its origin: 100 wide with pivot 0.5 starts at -50.
        Assert.Equal(new Vector2(-px * w, -py * h), rt.Rect.Min);
        var corners = rt.GetWorldCorners();
        AssertNear(new Vector2(llX, llY), corners[0]);
        // Corner 0 is the lower left and corner 2 the upper right.
        AssertNear(new Vector2(llX + w, llY + h), corners[2]);
    }

    [Fact]
    public void OffsetsMoveEdgesAndChildrenFollowTheirParent()
    {
        var panel = _w.Element("panel", Vector2.Zero, Vector2.Zero);
        panel.AnchorMin = Vector2.Zero;
        panel.AnchorMax = Vector2.One;
        panel.OffsetMin = new Vector2(40, 100);
        panel.OffsetMax = new Vector2(-40, -200);
        // The offsets are measured from the anchors, inwards at the minimum when positive and at
        // the maximum when negative: 1080 - 40 - 40 = 1000 and 1920 - 100 - 200 = 1620.
        Assert.Equal(new Vector2(1000, 1620), panel.Rect.Size);

        var child = UIWorld.Element("child", panel, Vector2.Zero, new Vector2(10, 10));
        child.AnchorMin = child.AnchorMax = Vector2.One; // top-right corner of the panel
        // The child's position is that of its pivot, which lies on the panel's top-right corner:
        // 1080 - 40 = 1040, 1920 - 200 = 1720.
        AssertNear(new Vector2(1040, 1720), child.Transform.Position);

        // Moves only the panel's right edge, by 100. The child must follow at once, without a step
        // or a change of its own.
        panel.OffsetMax = new Vector2(-140, -200);
        AssertNear(new Vector2(940, 1720), child.Transform.Position);
    }

    [Fact]
    public void ZRotationAndScaleComeFromTheTransform()
    {
        var rt = _w.Element("e", Vector2.Zero, new Vector2(200, 100));
        rt.Transform.LocalScale = new Vector3(2, 2, 1);
        // A quarter turn about Z takes (x, y) to (-y, x), so the doubled corner (-200, -100) ends
        // up at (100, -200).
        rt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var c = rt.GetWorldCorners();
        // Lower-left local corner (-100,-50) turned a quarter and doubled: (100,-200) from the centre.
        AssertNear(new Vector2(540 + 100, 960 - 200), c[0]);
    }

    [Fact]
    public void MovingTheTransformIsTakenIntoTheAnchoredPosition()
    {
        var rt = _w.Element("e", Vector2.Zero, new Vector2(10, 10));
        // A world position set directly must be turned back into an offset from the anchor at
        // (540, 960), giving (60, 40). Otherwise the next layout would pull the element back.
        rt.Transform.Position = new Vector3(600, 1000, 0);
        AssertNear(new Vector2(60, 40), rt.AnchoredPosition);
        rt.SizeDelta = new Vector2(20, 20); // a relayout keeps the moved place
        AssertNear(new Vector2(600, 1000), rt.Transform.Position);
    }

    [Theory]
    [InlineData(1080, 1920, 1f, 1f)]
    [InlineData(540, 960, 1f, 0.5f)]
    [InlineData(1080, 2340, 1f, 1.21875f)]
    [InlineData(2160, 1920, 0f, 2f)]
    public void ScaleFactorMatchesTheReferenceResolution(float sw, float sh, float match, float expected)
    {
        // Match 1 goes by the height, 2340 / 1920 = 1.21875; match 0 by the width, 2160 / 1080 =
        // 2.
        Assert.Equal(expected, Canvas.ComputeScaleFactor(new(sw, sh), new(1080, 1920), match), 4);
    }

    [Fact]
    public void CanvasFitsASmallerWindowInReferenceUnits()
    {
        _w.Input.ScreenSize = new Vector2(540, 960);
        // The canvas takes up the new screen size in a step, so this must come before its size is
        // read.
        _w.Step();
        var rt = _w.Canvas.RectTransform;
        Assert.Equal(new Vector2(1080, 1920), rt.Rect.Size);
        Assert.Equal(0.5f, _w.Canvas.ScaleFactor);
        var e = _w.Element("e", new Vector2(100, 0), new Vector2(200, 200));
        // Positions in the world are screen pixels: the middle is now (270, 480), and an offset of
        // 100 units is 50 pixels at scale 0.5.
        AssertNear(new Vector2(270 + 50, 480), e.Transform.Position);
    }

    [Theory]
    [InlineData(540, 960, 1080, 1920)] // the reference's shape: as before
    [InlineData(960, 600, 3072, 1920)] // wider: still by the height
    [InlineData(360, 760, 1080, 2280)] // narrower: the whole width kept, height gained
    public void A_canvas_fitting_the_width_when_narrower_keeps_the_reference_width(float sw, float sh, float w, float h)
    {
        _w.Canvas.FitWidthWhenNarrower = true;
        _w.Input.ScreenSize = new Vector2(sw, sh);
        // At 960x600 the scale is 600 / 1920 = 0.3125, so the width is 960 / 0.3125 = 3072. At
        // 360x760 the height alone would leave only about 909 units of width, so the scale is 360
        // / 1080 and the height becomes 760 * 3 = 2280.
        _w.Step();
        var size = _w.Canvas.RectTransform.Rect.Size;
        Assert.Equal(w, size.X, 2);
        Assert.Equal(h, size.Y, 2);
    }

    [Fact]
    public void ScreenPointToLocalPointOnAnOverlayCanvas()
    {
        var rt = _w.Element("e", new Vector2(100, 200), new Vector2(300, 300));
        // An overlay canvas has no camera, hence the null. The element's pivot is at (640, 1160),
        // so this point is (10, 10) from it.
        Assert.True(RectTransform.ScreenPointToLocalPointInRectangle(rt, new Vector2(650, 1170), null, out var local));
        AssertNear(new Vector2(10, 10), local);
        Assert.True(RectTransform.RectangleContainsScreenPoint(rt, new Vector2(640, 1160), null));
        // The right edge is at 640 + 150 = 790, so x 900 lies outside.
        Assert.False(RectTransform.RectangleContainsScreenPoint(rt, new Vector2(900, 1160), null));
    }

    [Fact]
    public void ScreenPointToLocalPointFailsForAnEdgeOnRectangle()
    {
        var rt = _w.Element("e", Vector2.Zero, new Vector2(300, 300));
        // Turned a quarter about Y, the rectangle's plane runs along the line of sight, so there
        // is no single point to return.
        rt.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        Assert.False(RectTransform.ScreenPointToLocalPointInRectangle(rt, new Vector2(540, 960), null, out _));
    }

    [Fact]
    public void CameraCanvasConvertsThroughTheCameraAndFailsBehindIt()
    {
        var screen = new Vector2(1080, 1920);
        var cam = new TestCamera(new SceneObject("cam").Transform, screen);
        var canvas = _w.NewCanvas("world ui");
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = cam;
        canvas.PlaneDistance = 10;
        // Places the canvas in front of the camera before positions are read from it.
        _w.UI.UpdateLayout();

        var rt = UIWorld.Element("e", canvas, new Vector2(200, -300), new Vector2(100, 100));
        var centre = RectTransform.WorldToScreenPoint(cam, rt.Transform.Position);
        // The screen has the canvas's reference size, so one unit shows as one pixel, whatever the
        // plane distance.
        AssertNear(new Vector2(540 + 200, 960 - 300), centre);
        // The way back must undo the projection: 20 pixels to the right of the centre is 20 local
        // units.
        Assert.True(RectTransform.ScreenPointToLocalPointInRectangle(rt, centre + new Vector2(20, 0), cam, out var local));
        AssertNear(new Vector2(20, 0), local);

        cam.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI); // now looking away
        // Uses the screen point from before the turn; with the canvas behind the camera the
        // conversion must report failure instead of a mirrored point.
        Assert.False(RectTransform.ScreenPointToLocalPointInRectangle(rt, centre, cam, out _));
    }

    /// <summary>
    /// Drops z, so depth is not compared.
    /// </summary>
    internal static void AssertNear(Vector2 expected, Vector3 actual) => AssertNear(expected, new Vector2(actual.X, actual.Y));

    internal static void AssertNear(Vector2 expected, Vector2 actual)
    {
        // The limit of 0.01 is for the distance between the points, not for x and y separately; it
        // absorbs float rounding.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, got {actual}");
    }
}
