/*
 * Checks that UIGradient tints the vertices of the Image on the same object, and that the mesh is
 * rebuilt when it has to be. Quad builds a 200 by 100 image, Gradient adds a red to blue gradient,
 * and Corners turns the four vertex colours into letters, throwing on a colour it does not know.
 * Reading the vertices builds the mesh and clears VerticesDirty, so the tests alternate between
 * changing something and reading again. The last test covers SetDirty, which marks its graphic
 * dirty on each frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using VantorixSDK.Module.Utilities;

namespace Sdk.Tests.Utilities;

public sealed class UIGradientTests : IDisposable
{
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f);
    private static readonly Vector4 Blue = new(0f, 0f, 1f, 1f);

    private readonly Runtime _rt = new();

    public void Dispose() => _rt.Dispose();

    /// <summary>
    /// With a template the components go onto that object, so it can be instantiated later. Without
    /// one a new scene object is made.
    /// </summary>
    private static Image Quad(Vector2 pivot, SceneObject? template = null)
    {
        var obj = template ?? new SceneObject("Quad");
        var rt = obj.AddComponent<RectTransform>();
        rt.Set(new Vector2(0.5f), new Vector2(0.5f), pivot, Vector2.Zero, new Vector2(200f, 100f));
        return obj.AddComponent<Image>();
    }

    private static UIGradient Gradient(Image image, float angle)
    {
        var g = image.SceneObject.AddComponent<UIGradient>();
        g.Color1 = Red;
        g.Color2 = Blue;
        g.Angle = angle;
        return g;
    }

    // Corners in mesh order (bottom-left, top-left, top-right, bottom-right): B blue, R red, M half of each.
    private static string Corners(Graphic g) => string.Concat(g.GetVertices().Select(v => v.Color switch
    {
        { R: 0, G: 0, B: 255, A: 255 } => 'B',
        { R: 255, G: 0, B: 0, A: 255 } => 'R',
        { R: 128, G: 0, B: 128, A: 255 } => 'M',
        var c => throw new Xunit.Sdk.XunitException($"unexpected colour {c}"),
    }));

    /// <summary>
    /// Color1, red, lies on the side the angle points to, counted clockwise from up: 0 is the top,
    /// 90 the right. At 45 degrees the top-left and bottom-right corners are exact halves although
    /// the quad is twice as wide as it is high.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0.5f, "BRRB")]   // bottom to top
    [InlineData(90f, 0.5f, 0.5f, "BBRR")]  // left to right
    [InlineData(180f, 0.5f, 0.5f, "RBBR")] // top to bottom
    [InlineData(270f, 0.5f, 0.5f, "RRBB")] // right to left
    [InlineData(45f, 0.5f, 0.5f, "BMRM")]  // beyond the rectangle's reach the ends clamp
    [InlineData(0f, 0f, 0f, "BRRB")]       // rectangle offset from its pivot
    [InlineData(90f, 1f, 1f, "BBRR")]
    public void Corner_colours_follow_the_angle(float angle, float pivotX, float pivotY, string expected)
    {
        var image = Quad(new Vector2(pivotX, pivotY));
        Gradient(image, angle);
        Assert.Equal(expected, Corners(image));
    }

    [Fact]
    public void Gradient_multiplies_the_graphic_colour_and_white_leaves_it_alone()
    {
        var image = Quad(new Vector2(0.5f));
        image.Color = new Vector4(0.5f, 1f, 1f, 0.5f);
        var g = image.SceneObject.AddComponent<UIGradient>();
        // Both gradient colours are still unset here, and the vertices keep the image's own
        // colour, with 0.5 stored as 128.
        Assert.All(image.GetVertices(), v => Assert.Equal(new Rgba32(128, 255, 255, 128), v.Color));

        g.Color1 = Red;
        g.Color2 = Blue;
        var colours = image.GetVertices().Select(v => v.Color).ToArray();
        // Vertex 0 is the bottom-left corner: blue (0, 0, 1, 1) times (0.5, 1, 1, 0.5) is (0, 0,
        // 1, 0.5). Vertex 1, top-left, is red times the same colour, so its red channel and alpha
        // are both halved.
        Assert.Equal(new Rgba32(0, 0, 255, 128), colours[0]);
        Assert.Equal(new Rgba32(128, 0, 0, 128), colours[1]);
    }

    [Fact]
    public void Changing_or_disabling_the_gradient_rebuilds_the_mesh()
    {
        var image = Quad(new Vector2(0.5f));
        var g = Gradient(image, 0f);
        Assert.Equal("BRRB", Corners(image));
        // Corners has just read the vertices, which clears the flag. Without this check the True
        // below could be left over from setup.
        Assert.False(image.VerticesDirty);

        g.Angle = 90f;
        Assert.True(image.VerticesDirty);
        Assert.Equal("BBRR", Corners(image));

        g.Enabled = false;
        Assert.All(image.GetVertices(), v => Assert.Equal(Rgba32.White, v.Color));
        g.Enabled = true;
        // The angle set before disabling still applies, so turning the gradient off and on loses
        // no settings.
        Assert.Equal("BBRR", Corners(image));
    }

    [Fact]
    public void A_copy_keeps_a_mesh_of_its_own()
    {
        var template = SceneObject.CreateTemplate("Quad");
        Gradient(Quad(new Vector2(0.5f), template), 0f);
        var a = SceneObject.Instantiate(template).GetComponent<Image>()!;
        var b = SceneObject.Instantiate(template).GetComponent<Image>()!;
        Assert.Equal("BRRB", Corners(a));

        // Copy a has already built its mesh. Changing b and reading a again shows that the copies
        // share neither the gradient settings nor the vertex data.
        b.GetComponent<UIGradient>()!.Angle = 180f;
        Assert.Equal("RBBR", Corners(b));
        Assert.Equal("BRRB", Corners(a));
    }

    [Fact]
    public void SetDirty_marks_its_graphic_dirty_every_frame()
    {
        var image = Quad(new Vector2(0.5f));
        var other = Quad(new Vector2(0.5f));
        image.SceneObject.AddComponent<SetDirty>();
        _rt.Step(0.02f);
        for (var frame = 0; frame < 3; frame++)
        {
            // Both meshes are read in each pass to clear their flags, so a flag set after the step
            // comes from that frame alone. The second quad has no SetDirty and shows that a step
            // by itself dirties nothing.
            image.GetVertices();
            other.GetVertices();
            Assert.False(image.VerticesDirty);
            _rt.Step(0.02f);
            Assert.True(image.VerticesDirty);
            Assert.False(other.VerticesDirty);
        }
    }
}
