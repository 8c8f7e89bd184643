/*
 * Renders a small object tree to a picture without setting up a camera or a runtime, and checks
 * single pixels of it. Part hangs coloured unit boxes, scaled and placed, under a template root.
 * The test then looks for the nearer colour at the centre, the farther one beside it, and
 * transparent corners.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class MeshPictureTests
{
    [Fact]
    public void A_picture_shows_the_object_in_its_colours_with_the_nearer_part_in_front_and_clear_corners()
    {
        var root = SceneObject.CreateTemplate("Stall");
        Part(root, "Wall", new Vector3(0f, 0.5f, 0f), new Vector3(1f, 1f, 1f), new Color(0.1f, 0.2f, 0.9f));
        // A red board in front (towards -Z, where the eye is) covering the middle of the wall.
        Part(root, "Board", new Vector3(0f, 0.5f, -0.6f), new Vector3(0.4f, 0.4f, 0.05f), new Color(0.95f, 0.1f, 0.1f));
        // Far to the side and pure green, so it would give itself away both by its colour and by
        // shrinking the rest.
        Part(root, "Hidden", new Vector3(5f, 0f, 0f), Vector3.One, new Color(0f, 1f, 0f)).SceneObject.SetActive(false);

        var picture = MeshPicture.Render(root, 48, yaw: 0f, pitch: 0f);

        // Four bytes for each pixel: red, green, blue and alpha.
        Assert.Equal(48 * 48 * 4, picture.Rgba.Length);
        var centre = picture.Pixel(24, 24);
        // The board's front is at z = -0.625 and the wall's at -0.5, so a working depth test shows
        // red. Its plain red is 0.95 * 255, about 242; the loose limit of 150 leaves room for a
        // darker shade.
        Assert.True(centre.R > 150 && centre.B < 80, $"the board is not in front at the centre: {centre}");
        var wall = picture.Pixel(24, 8);
        Assert.True(wall.B > 150 && wall.R < 80, $"no wall above the board: {wall}");
        Assert.Equal(0, picture.Pixel(0, 0).A);
        Assert.Equal(0, picture.Pixel(47, 47).A);
        // The inactive part would have widened the picture and shown green somewhere.
        for (var y = 0; y < 48; y++)
            for (var x = 0; x < 48; x++)
                Assert.False(picture.Pixel(x, y) is { G: > 200, R: < 60, A: > 0 }, "an inactive part was drawn");
    }

    private static MeshRenderer Part(SceneObject root, string name, Vector3 position, Vector3 size, Color color)
    {
        var o = new SceneObject(name, root.Transform);
        o.Transform.LocalPosition = position;
        o.Transform.LocalScale = size;
        o.AddComponent<MeshFilter>().Mesh = Primitives.Box();
        var r = o.AddComponent<MeshRenderer>();
        r.SharedMaterial = new Material(name) { Color = color };
        return r;
    }
}
