/*
 * Checks that scenes converted for a right-handed drawer look the same as through the engine's own
 * camera. ProjectRightHanded converts the camera and a point with DrawSpace, then projects them
 * with the standard right-handed matrices. One test compares the resulting pixel with
 * WorldToScreenPoint; the other uses the pixels to check the winding of the triangles that
 * DrawSpace.Triangles returns.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

/// <summary>The drawing space must show the same picture as the engine camera: not mirrored, not upside down.</summary>
public sealed class DrawSpaceTests : RenderFixture
{
    [Theory]
    [InlineData(3f, 1f, 6f)]
    [InlineData(-2f, -1f, 9f)]
    [InlineData(0f, 4f, 2f)]
    public void RightHandedProjectionOfTheConvertedPointLandsOnTheSamePixel(float x, float y, float z)
    {
        var cam = MakeCamera(new Vector3(1f, 3f, -4f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.2f, 0f));
        var world = cam.Transform.TransformPoint(new Vector3(x, y, z));
        var expected = cam.WorldToScreenPoint(world);

        var pixel = ProjectRightHanded(cam, world);

        Assert.Equal(expected.X, pixel.X, 2);
        Assert.Equal(expected.Y, pixel.Y, 2);
    }

    [Fact]
    public void FrontFacesStayFrontFacingForTheRightHandedDrawer()
    {
        var cam = MakeCamera(new Vector3(0f, 0f, -5f));
        var box = Primitives.Box();
        // The returned indices still address the box's own vertices and normals; the points
        // themselves are converted in ProjectRightHanded.
        var drawn = DrawSpace.Triangles(box.Indices);
        var facing = 0;
        for (var t = 0; t < drawn.Length; t += 3)
        {
            var a = ProjectRightHanded(cam, box.Vertices[drawn[t]]);
            var b = ProjectRightHanded(cam, box.Vertices[drawn[t + 1]]);
            var c = ProjectRightHanded(cam, box.Vertices[drawn[t + 2]]);
            // Lower-left pixels, y up: counter-clockwise gives a positive area.
            var area = (b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y);
            var normal = box.Normals[drawn[t]];
            if (normal == -Vector3.UnitZ) { Assert.True(area > 0f, "the face towards the camera must be counter-clockwise"); facing++; }
        }
        // A box side is two triangles, so both must have been checked; a count of 0 would mean the
        // loop tested nothing.
        Assert.Equal(2, facing);
    }

    // Pixel from the lower-left, as a right-handed GL-style camera would place it in a top-left window.
    private static Vector2 ProjectRightHanded(Engine.Rendering.Camera cam, Vector3 engineWorld)
    {
        var (eye, target, up) = DrawSpace.Camera(cam.Transform.Position, cam.Transform.Rotation);
        var view = Matrix4x4.CreateLookAt(eye, target, up);
        var proj = Matrix4x4.CreatePerspectiveFieldOfView(cam.FieldOfView * MathF.PI / 180f, cam.Aspect, cam.NearClipPlane, cam.FarClipPlane);
        // System.Numerics multiplies row vectors, so the view comes before the projection.
        // Swapping them would give wrong pixels.
        var clip = Vector4.Transform(new Vector4(DrawSpace.Point(engineWorld), 1f), view * proj);
        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        // Normalised y points up while window rows count down, hence 1 - y. With y = 0.5 and a
        // height of 960 the row is 240, which the return line turns back into 720 from the bottom.
        var topLeft = new Vector2((ndc.X + 1f) * 0.5f * Screen.Width, (1f - ndc.Y) * 0.5f * Screen.Height);
        return new Vector2(topLeft.X, Screen.Height - topLeft.Y);
    }
}
