/*
 * Checks the arithmetic behind UI gradients. An angle becomes a direction, the direction and
 * rectangle become a matrix, and the matrix turns a local position into a coordinate u that runs
 * from 0 at the start to 1 at the end. Tint blends the two colours at u and multiplies the old
 * colour by the result. The vertex Lerp is tested apart from that chain, including how it cuts
 * colour channels to bytes.
 */
using System.Numerics;
using Engine.UI;
using VantorixSDK.Module.Utilities;
using G = VantorixSDK.Module.Utilities.Utils.UIGradientUtils;

namespace Sdk.Tests.Utilities;

public class GradientMathTests
{
    private static readonly Vector4 Red = new(1f, 0f, 0f, 1f);
    private static readonly Vector4 Blue = new(0f, 0f, 1f, 1f);

    // A rectangle centred on its pivot, as UI rectangles are.
    private static readonly Rect Quad = new(-50f, -25f, 100f, 50f);

    /// <summary>
    /// Runs the chain for one point. Only the matrix's second row is used, because the gradient
    /// varies along one axis. Aspect compensation must come before the matrix is built from the
    /// direction.
    /// </summary>
    private static float U(Rect rect, float angle, bool ignoreRatio, float x, float y)
    {
        var d = G.RotationDirection(angle);
        if (!ignoreRatio) d = G.CompensateAspectRatio(rect, d);
        var m = G.LocalPositionMatrix(rect, d);
        return m.m10 * x + m.m11 * y + m.m12;
    }

    /// <summary>
    /// The old colour has three different channels, so a swapped channel would show in the result.
    /// </summary>
    private static Rgba32 Tint(float u, Vector4 start, Vector4 end) =>
        G.Tint(new Rgba32(200, 100, 50, 255), start, end, u);

    [Theory]
    [InlineData(0f, -50f, -25f, 0f)]   // angle 0: bottom is the start
    [InlineData(0f, 50f, 25f, 1f)]     // top is the end
    [InlineData(90f, -50f, 25f, 0f)]   // angle 90: left is the start
    [InlineData(90f, 50f, -25f, 1f)]   // right is the end
    [InlineData(180f, 0f, 25f, 0f)]    // angle 180: top is the start
    [InlineData(0f, 0f, 0f, 0.5f)]     // centre
    public void Gradient_coordinate_over_the_rectangle(float angle, float x, float y, float expected) =>
        Assert.Equal(expected, U(Quad, angle, true, x, y), 4);

    [Fact]
    public void Tint_multiplies_the_old_colour_and_clamps_outside_points()
    {
        Assert.Equal(new Rgba32(200, 100, 50, 255), Tint(0.3f, Vector4.One, Vector4.One));
        // The bottom corner has u = 0 and takes the start colour, blue: 200 * 0, 100 * 0 and 50 *
        // 1.
        Assert.Equal(new Rgba32(0, 0, 50, 255), Tint(U(Quad, 0f, true, -50f, -25f), Blue, Red));
        Assert.Equal(new Rgba32(200, 0, 0, 255), Tint(U(Quad, 0f, true, 50f, 25f), Blue, Red));
        // Below the rectangle: u < 0 takes the start colour.
        Assert.True(U(Quad, 0f, true, 0f, -100f) < 0f);
        Assert.Equal(new Rgba32(0, 0, 50, 255), Tint(U(Quad, 0f, true, 0f, -100f), Blue, Red));
        // Halves round to even: 255 * 0.5 = 127.5 gives 128.
        Assert.Equal(new Rgba32(128, 128, 128, 128), G.Tint(Rgba32.White, Vector4.Zero, Vector4.One, 0.5f));
    }

    [Fact]
    public void Aspect_compensation_on_a_wide_rectangle()
    {
        // At 45 degrees both parts are equal; the 2:1 rectangle makes Y twice X, and at length 1
        // that is 1/√5 = 0.447 and 2/√5 = 0.894.
        var d = G.CompensateAspectRatio(Quad, G.RotationDirection(45f));
        Assert.Equal(0.447f, d.X, 3);
        Assert.Equal(0.894f, d.Y, 3);
        // A zero direction cannot be normalized, so it must stay zero and not become NaN.
        Assert.Equal(Vector2.Zero, G.CompensateAspectRatio(Quad, Vector2.Zero));
    }

    [Fact]
    public void Small_helpers()
    {
        // A range of zero width gives 0 and does not divide by zero; below it, 5 in the range 0 to
        // 2 is held at 1.
        Assert.Equal(0f, G.InverseLerp(2f, 2f, 5f));
        Assert.Equal(1f, G.InverseLerp(0f, 2f, 5f));
        Assert.Equal(0.25f, G.InverseLerp(0f, 4f, 1f));
        // In the middle the four corners weigh the same: (0 + 2 + 4 + 6) / 4 = 3.
        var c = G.BilinearLerp(Vector4.Zero, new Vector4(2f), new Vector4(4f), new Vector4(6f), new Vector2(0.5f, 0.5f));
        Assert.Equal(new Vector4(3f), c);
        var m = new G.Matrix2x3(1f, 2f, 3f, 4f, 5f, 6f);
        Assert.Equal(new Vector2(1f - 2f + 3f, 4f + 5f + 6f), m * Vector2.One);
    }

    [Fact]
    public void Vertex_lerp_is_unclamped_and_wraps_colour_channels()
    {
        var a = new UIVertex { Position = Vector3.Zero, Normal = Vector3.UnitZ, Tangent = new Vector4(0, 0, 0, 5), Color = new Rgba32(0, 10, 255, 100), Uv0 = new Vector4(0, 0, 0, 7), Uv1 = Vector4.Zero };
        var b = new UIVertex { Position = new Vector3(2, 4, 6), Normal = -Vector3.UnitZ, Tangent = new Vector4(2, 2, 2, 9), Color = new Rgba32(255, 200, 0, 100), Uv0 = new Vector4(1, 1, 1, 7), Uv1 = new Vector4(4, 0, 0, 1) };
        var uv2 = new Vector4(9, 8, 7, 6);
        // Uv2 and Uv3 are filled beforehand to show that Lerp leaves them as they were.
        var c = new UIVertex { Uv2 = uv2, Uv3 = uv2 };

        G.Lerp(a, b, 0.5f, ref c);
        Assert.Equal(new Vector3(1, 2, 3), c.Position);
        // Opposite normals cancel to zero, so the result is not normalized again.
        Assert.Equal(Vector3.Zero, c.Normal);
        // W comes out as 0 here and in both UV sets, although the inputs hold values such as 5 and
        // 9.
        Assert.Equal(new Vector4(1, 1, 1, 0), c.Tangent);
        Assert.Equal(new Vector4(0.5f, 0.5f, 0.5f, 0), c.Uv0);
        Assert.Equal(new Vector4(2, 0, 0, 0), c.Uv1);
        Assert.Equal((uv2, uv2), (c.Uv2, c.Uv3));
        Assert.Equal(new Rgba32(127, 105, 127, 100), c.Color); // 127.5 cut, not rounded

        // A factor of 2 goes past b: green is 10 + 2 * 190 = 390, and 390 - 256 = 134.
        G.Lerp(a, b, 2f, ref c);
        Assert.Equal(new Vector3(4, 8, 12), c.Position);
        Assert.Equal(new Rgba32(254, 134, 1, 100), c.Color); // 510, 390 and -255 keep their low 8 bits
    }
}
