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

    private static float U(Rect rect, float angle, bool ignoreRatio, float x, float y)
    {
        var d = G.RotationDirection(angle);
        if (!ignoreRatio) d = G.CompensateAspectRatio(rect, d);
        var m = G.LocalPositionMatrix(rect, d);
        return m.m10 * x + m.m11 * y + m.m12;
    }

    private static (byte, byte, byte, byte) Tint(float u, Vector4 start, Vector4 end) =>
        G.Tint((200, 100, 50, 255), start, end, u);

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
        Assert.Equal(((byte)200, (byte)100, (byte)50, (byte)255), Tint(0.3f, Vector4.One, Vector4.One));
        Assert.Equal(((byte)0, (byte)0, (byte)50, (byte)255), Tint(U(Quad, 0f, true, -50f, -25f), Blue, Red));
        Assert.Equal(((byte)200, (byte)0, (byte)0, (byte)255), Tint(U(Quad, 0f, true, 50f, 25f), Blue, Red));
        // Below the rectangle: u < 0 takes the start colour.
        Assert.True(U(Quad, 0f, true, 0f, -100f) < 0f);
        Assert.Equal(((byte)0, (byte)0, (byte)50, (byte)255), Tint(U(Quad, 0f, true, 0f, -100f), Blue, Red));
        // Halves round to even: 255 * 0.5 = 127.5 gives 128.
        Assert.Equal(((byte)128, (byte)128, (byte)128, (byte)128), G.Tint((255, 255, 255, 255), Vector4.Zero, Vector4.One, 0.5f));
    }

    [Fact]
    public void Aspect_compensation_on_a_wide_rectangle()
    {
        var d = G.CompensateAspectRatio(Quad, G.RotationDirection(45f));
        Assert.Equal(0.447f, d.X, 3);
        Assert.Equal(0.894f, d.Y, 3);
        Assert.Equal(Vector2.Zero, G.CompensateAspectRatio(Quad, Vector2.Zero));
    }

    [Fact]
    public void Small_helpers()
    {
        Assert.Equal(0f, G.InverseLerp(2f, 2f, 5f));
        Assert.Equal(1f, G.InverseLerp(0f, 2f, 5f));
        Assert.Equal(0.25f, G.InverseLerp(0f, 4f, 1f));
        var c = G.BilinearLerp(Vector4.Zero, new Vector4(2f), new Vector4(4f), new Vector4(6f), new Vector2(0.5f, 0.5f));
        Assert.Equal(new Vector4(3f), c);
        var m = new G.Matrix2x3(1f, 2f, 3f, 4f, 5f, 6f);
        Assert.Equal(new Vector2(1f - 2f + 3f, 4f + 5f + 6f), m * Vector2.One);
    }
}
