/*
 * Checks the camera's conversions between world points, screen points and rays, and which camera
 * counts as the main one. The tests place a camera through the fixture, whose default screen is
 * 540 x 960, and compare pixels or world positions. Screen points count from the lower left corner
 * and carry the depth along the view axis in Z. Points given in camera space go through
 * TransformPoint first, so a pitched and moved camera sees them at known depths.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class CameraTests : RenderFixture
{
    private static readonly Quaternion Pitched = Quaternion.CreateFromYawPitchRoll(0.4f, 0.6f, 0f);

    [Theory]
    [InlineData(0f, 0f, 10f)]
    [InlineData(3f, -2f, 7f)]
    [InlineData(-5f, 4f, 30f)]
    [InlineData(0.5f, 0.25f, 0.5f)]
    public void ScreenToWorldInvertsWorldToScreen(float x, float y, float z)
    {
        var cam = MakeCamera(new Vector3(1f, 8f, -6f), Pitched);
        var world = cam.Transform.TransformPoint(new Vector3(x, y, z));

        var screen = cam.WorldToScreenPoint(world);
        var back = cam.ScreenToWorldPoint(screen);

        // The point was given in camera space, so its z is the depth the screen point must report;
        // ScreenToWorldPoint needs that depth to get back.
        Assert.Equal(z, screen.Z, 3);
        Assert.True(Vector3.Distance(world, back) < 1e-3f, $"{world} came back as {back}");
    }

    [Theory]
    [InlineData(0f, 0f, 270f, 480f)]     // straight ahead: the centre of 540 x 960
    [InlineData(0f, 1f, 270f, 480f + 1f)] // above the axis: higher y, counted from the bottom
    [InlineData(1f, 0f, 270f + 1f, 480f)] // to the right (+X): higher x
    public void ScreenPointsCountFromTheLowerLeftCorner(float x, float y, float minX, float minY)
    {
        var cam = MakeCamera(Vector3.Zero);
        var p = cam.WorldToScreenPoint(new Vector3(x, y, 10f));
        // The rows give a lower bound for the pixel. An offset of 1 at depth 10 must move it by at
        // least one pixel in the right direction, and the axis left at 0 must stay exactly
        // centred.
        Assert.True(p.X >= minX - 0.01f && p.Y >= minY - 0.01f, $"{p}");
        if (x == 0f) Assert.Equal(270f, p.X, 2);
        if (y == 0f) Assert.Equal(480f, p.Y, 2);
    }

    [Fact]
    public void TopOfTheViewIsTheTopRowOfPixels()
    {
        var cam = MakeCamera(Vector3.Zero);
        // Half of 90° is 45°, whose tangent is 1, so the visible half height equals the depth.
        cam.FieldOfView = 90f;
        // At depth 10 with a 90° vertical view, y = 10 is the top edge.
        Assert.Equal(960f, cam.WorldToScreenPoint(new Vector3(0f, 10f, 10f)).Y, 2);
        Assert.Equal(0f, cam.WorldToScreenPoint(new Vector3(0f, -10f, 10f)).Y, 2);
    }

    [Fact]
    public void ScreenPointRayPassesThroughTheWorldPointAtThatPixel()
    {
        var cam = MakeCamera(new Vector3(0f, 5f, -5f), Pitched);
        var target = new Vector3(2f, 0f, 3f);
        // Depth is dropped here, so the ray knows just the pixel. The target must lie on it at its
        // own projected distance.
        var ray = cam.ScreenPointToRay(new Vector2(cam.WorldToScreenPoint(target).X, cam.WorldToScreenPoint(target).Y));
        var toTarget = target - ray.Origin;
        var along = Vector3.Dot(toTarget, ray.Direction);
        Assert.True(Vector3.Distance(ray.GetPoint(along), target) < 1e-3f);
        // The ray starts on the near plane and not at the camera's position, so its origin is
        // NearClipPlane ahead along the view axis.
        Assert.Equal(cam.NearClipPlane, Vector3.Dot(ray.Origin - cam.Transform.Position, cam.Transform.Forward), 3);
    }

    [Fact]
    public void MainIsTheFirstActiveEnabledCameraTaggedMain()
    {
        var other = MakeCamera(Vector3.Zero, main: false, name: "Other");
        var first = MakeCamera(Vector3.Zero, name: "First");
        var second = MakeCamera(Vector3.Zero, name: "Second");
        Assert.Same(first, Camera.Main);

        first.Enabled = false;
        Assert.Same(second, Camera.Main);

        second.SceneObject.SetActive(false);
        // Other is still active and enabled, but it isn't tagged main and so never fills in.
        Assert.Null(Camera.Main);
        Assert.False(other.IsMain);
    }

    [Fact]
    public void ScreenSizeChangesTheProjection()
    {
        var cam = MakeCamera(Vector3.Zero);
        // The size changes after the camera was made, so the projection must follow the current
        // screen: half of 1080 x 1920 is 540 x 960.
        Screen.SetSize(1080, 1920);
        Assert.Equal(new Vector2(540f, 960f), new Vector2(cam.WorldToScreenPoint(new Vector3(0, 0, 5)).X, cam.WorldToScreenPoint(new Vector3(0, 0, 5)).Y));
    }
}
