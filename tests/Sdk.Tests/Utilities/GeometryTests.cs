/*
 * Checks the vector, angle, polygon, curve, transform and matrix helpers against values that can
 * be worked out by hand. Results that carry rounding error go through Near, IsApproximate or a
 * precision argument, and the others are compared exactly. The polygon and plane-distance helpers
 * work on X and Z and ignore height. Only the transform test needs a Runtime, because it creates
 * scene objects.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using VantorixSDK.Module.Utilities;
using VantorixSDK.Module.Utilities.Extensions;

namespace Sdk.Tests.Utilities;

public class GeometryTests
{
    /// <summary>
    /// Puts both vectors in the message, since a failed boolean assert would not show them.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float sigma = 1e-4f) =>
        Assert.True(expected.IsApproximate(actual, sigma), $"expected {expected}, got {actual}");

    /// <summary>
    /// Each component is divided on its own: -3 / 2 gives -1, not -2, and in (7, -3) / (2, 0) only
    /// the Y result becomes 0 while X is still 3.
    /// </summary>
    [Theory]
    [InlineData(7, -3, 2, 0, 3, 0)]
    [InlineData(7, -3, 2, 2, 3, -1)]
    [InlineData(-7, 7, 0, 0, 0, 0)]
    public void Int2_division_truncates_and_zero_divisor_gives_zero(int ax, int ay, int bx, int by, int rx, int ry) =>
        Assert.Equal(new Int2(rx, ry), new Int2(ax, ay) / new Int2(bx, by));

    /// <summary>
    /// Valid indices run from 0 to size - 1, so 3 is inside a 4 by 4 grid and 4 is not. The size
    /// and array overloads must agree.
    /// </summary>
    [Theory]
    [InlineData(2, 5, false)]
    [InlineData(3, 3, true)]
    [InlineData(-1, 0, false)]
    [InlineData(0, 4, false)]
    public void Int2_bounds(int x, int y, bool expected)
    {
        Assert.Equal(expected, new Int2(x, y).CheckIfInBounds(new Int2(4, 4)));
        Assert.Equal(expected, new Int2(x, y).CheckIfInBounds(new int[4, 4]));
    }

    [Fact]
    public void Int2_value_semantics()
    {
        Assert.Equal(new Vector2(1f, 6f), new Int2(2, 3) * new Vector2(0.5f, 2f));
        Assert.Equal("(3:4)", new Int2(3, 4).ToString());
        // A string that matches the printed form is still not equal, because Equals must look at
        // the type.
        Assert.False(new Int2(1, 2).Equals("(1:2)"));
        Assert.Equal(new Int2(1, 2).GetHashCode(), new Int2(1, 2).GetHashCode());
        Assert.Equal(new Int2(3, 4), new Int2(-3, 4).Abs());
        // The implicit conversion puts the second component in Y, not Z, and leaves Z at 0.
        Vector3 v = new Int2(3, 4);
        Assert.Equal(new Vector3(3f, 4f, 0f), v);
    }

    /// <summary>
    /// Angles start at +Z and grow towards +X. The result is not negative: -X gives 270, not -90.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 90f)]
    [InlineData(0f, 0f, -1f, 180f)]
    [InlineData(-1f, 0f, 0f, 270f)]
    [InlineData(0f, 0f, 1f, 0f)]
    public void GetAngleFromVectorXZ(float x, float y, float z, float expected) =>
        Assert.Equal(expected, new Vector3(x, y, z).GetAngleFromVectorXZ(), 3);

    /// <summary>
    /// Here the angle lies in the XY plane, starts at +X and is signed, so straight down is -90.
    /// Length does not matter.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 45)]
    [InlineData(-1f, 0f, 180)]
    [InlineData(0f, -2f, -90)]
    public void GetAngleFromVector180(float x, float y, int expected) =>
        Assert.Equal(expected, new Vector3(x, y, 0f).GetAngleFromVector180());

    [Theory]
    [InlineData(3f, 4f, 1.5f, 2f)]  // outside: pulled to the rim
    [InlineData(1f, 1f, 1f, 1f)]    // inside: kept
    [InlineData(0f, 0f, 0f, 0f)]    // the centre itself: no direction, stays
    public void ClampInsideCircle(float x, float y, float ex, float ey)
    {
        // The point (3, 4) is 5 from the centre, twice the radius of 2.5, so it is halved to (1.5,
        // 2).
        var r = new Vector2(x, y).ClampInsideCircle(Vector2.Zero, 2.5f);
        Assert.True(r.IsApproximate(new Vector2(ex, ey)), r.ToString());
    }

    [Fact]
    public void Projections_on_lines()
    {
        Assert.Equal(new Vector2(2f, 0f), new Vector2(2f, 5f).ProjectOnLine(Vector2.Zero, new Vector2(4f, 0f)));
        // A line whose ends coincide has no direction, so its own point comes back and no division
        // by zero shows up as NaN.
        Assert.Equal(new Vector2(1f, 1f), new Vector2(2f, 5f).ProjectOnLine(new Vector2(1f, 1f), new Vector2(1f, 1f)));
        Near(new Vector3(0f, 0f, 3f), Utils.Vector3Utils.GetIntersectPoint(new Vector3(2f, 0f, 3f), Vector3.Zero, new Vector3(0f, 0f, 5f)));
        Assert.Equal(Vector3.One, Utils.Vector3Utils.GetIntersectPoint(new Vector3(2f, 0f, 3f), Vector3.One, Vector3.Zero));
    }

    [Fact]
    public void Points_on_circles()
    {
        var v = Utils.Vector2Utils.GetPointOnCircle(1, 4, 2f);
        Assert.True(v.IsApproximate(new Vector2(0f, 2f)));
        // The points go in steps of 90 degrees from +Z towards +X, so index 3 is -X, and they keep
        // the centre's height of 1.
        var edge = Utils.Vector3Utils.GeneratePointsOnCircleEdge(new Vector3(0f, 1f, 0f), 1f, 4);
        Near(new Vector3(0f, 1f, 1f), edge[0]);
        Near(new Vector3(1f, 1f, 0f), edge[1]);
        Near(new Vector3(-1f, 1f, 0f), edge[3]);
        // The height of 100 does not count, so the distance is 3. The comparison is strict, and a
        // distance of exactly 3 is not closer than 3.
        Assert.True(Utils.MathUtils.IsPlaneDistCloser(Vector3.Zero, new Vector3(3f, 100f, 0f), 3.1f));
        Assert.False(Utils.MathUtils.IsPlaneDistCloser(Vector3.Zero, new Vector3(3f, 0f, 0f), 3f));
    }

    /// <summary>
    /// The square runs from 0 to 2 on both axes; the points on its right and bottom edges count as
    /// inside.
    /// </summary>
    public static TheoryData<float, float, bool> SquareCases => new()
    {
        { 1f, 1f, true },    // centre
        { 3f, 1f, false },   // right of it
        { -1f, 1f, false },  // left of it
        { 2f, 1f, true },    // on the right edge
        { 1f, 0f, true },    // on the bottom edge
        { 1f, 2.5f, false }, // above it
    };

    [Theory]
    [MemberData(nameof(SquareCases))]
    public void IsInsidePolygon_square(float x, float z, bool expected)
    {
        Vector3[] square = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 0f, 2f), new(0f, 0f, 2f)];
        // The point's Y of 7 differs from the corners' 0 to show that height plays no part.
        Assert.Equal(expected, new Vector3(x, 7f, z).IsInsidePolygon(square));
    }

    [Fact]
    public void IsInsidePolygon_needs_three_corners_and_handles_concave_shapes()
    {
        Vector3[] two = [new(0f, 0f, 0f), new(2f, 0f, 2f)];
        // The point lies midway between the two corners, yet two corners enclose no area.
        Assert.False(new Vector3(1f, 0f, 1f).IsInsidePolygon(two));
        // A U shape open at the top: its notch is outside, its arms inside.
        Vector3[] u = [new(0f, 0f, 0f), new(3f, 0f, 0f), new(3f, 0f, 3f), new(2f, 0f, 3f), new(2f, 0f, 1f), new(1f, 0f, 1f), new(1f, 0f, 3f), new(0f, 0f, 3f)];
        Assert.False(new Vector3(1.5f, 0f, 2f).IsInsidePolygon(u));
        Assert.True(new Vector3(0.5f, 0f, 2f).IsInsidePolygon(u));
        Assert.True(new Vector3(2.5f, 0f, 2f).IsInsidePolygon(u));
        // Only the first three corners of the U count: the point lies outside that triangle.
        Assert.False(u.IsInsidePolygon(3, new Vector3(0.5f, 0f, 2f)));
    }

    [Fact]
    public void Bezier_point_and_derivative()
    {
        Vector3 p0 = new(0f, 0f, 0f), p1 = new(1f, 2f, 0f), p2 = new(3f, 2f, 0f), p3 = new(4f, 0f, 0f);
        Assert.Equal(p0, Utils.CubicBezierCurvesUtils.CalculatePosition(p0, p1, p2, p3, 0f));
        Assert.Equal(p3, Utils.CubicBezierCurvesUtils.CalculatePosition(p0, p1, p2, p3, 1f));
        // At t = 0.5 the weights are 1/8, 3/8, 3/8 and 1/8: X is (3 + 9 + 4) / 8 = 2 and Y is (6 +
        // 6) / 8 = 1.5.
        Near(new Vector3(2f, 1.5f, 0f), Utils.CubicBezierCurvesUtils.CalculateCubeBezierPoint(0.5f, p0, p1, p2, p3));
        // At its ends a cubic's derivative is three times the first or last control leg, which
        // gives exact values to compare.
        Assert.Equal((p1 - p0) * 3f, Utils.CubicBezierCurvesUtils.CalculateDerivative(p0, p1, p2, p3, 0f));
        Assert.Equal((p3 - p2) * 3f, Utils.CubicBezierCurvesUtils.CalculateDerivative(p0, p1, p2, p3, 1f));
    }

    [Fact]
    public void GetCurveImproved_samples_between_the_inner_points()
    {
        Vector3 a = new(-1f, 0f, 0f), b = new(0f, 0f, 0f), c = new(4f, 0f, 0f), d = new(5f, 0f, 0f);
        // A count of 2 yields a single sample, at t = 0.55 on the curve from b to c.
        var once = Utils.CubicBezierCurvesUtils.GetCurveImproved(2, a, b, c, d, 1f, 0f);
        // factor 1: kIn = kOut = 1/4 + 1, so the control points sit 4 units in along the line.
        var c1 = b + (c - a) / 1.25f;
        var c2 = c + (b - d) / 1.25f;
        Assert.Equal([Utils.CubicBezierCurvesUtils.CalculateCubeBezierPoint(0.55f, b, c1, c2, c)], once);
        // A count of 1 yields nothing, and neither does a last argument of 100 when b and c lie
        // only 4 apart.
        Assert.Empty(Utils.CubicBezierCurvesUtils.GetCurveImproved(1, a, b, c, d, 1f, 0f));
        Assert.Empty(Utils.CubicBezierCurvesUtils.GetCurveImproved(10, a, b, c, d, 1f, 100f));
        var many = Utils.CubicBezierCurvesUtils.GetCurveImproved(10, a, b, c, d, 1f, 0f);
        // The start point b is left out. The control points cross, with c1 at X = 4 and c2 at X =
        // 0, yet the samples must stay between b and c.
        Assert.DoesNotContain(b, many);
        Assert.All(many, p => Assert.InRange(p.X, 0f, 4f));
    }

    [Fact]
    public void GenerateNoise_is_zero_at_both_ends()
    {
        // Only the fourth argument, the position along the curve, differs between the two calls.
        // The offset must vanish at 0 and 1 so that a disturbed curve still meets its end points.
        Assert.Equal(Vector3.Zero, Utils.CubicBezierCurvesUtils.GenerateNoise(new Vector3(0.3f, 0.7f, 0f), 2f, 1f, 0f, 5f));
        Assert.Equal(Vector3.Zero, Utils.CubicBezierCurvesUtils.GenerateNoise(new Vector3(0.3f, 0.7f, 0f), 2f, 1f, 1f, 5f));
    }

    [Fact]
    public void Rotation_minimizing_frame_along_a_straight_line_keeps_its_up()
    {
        // Evenly spaced points on +Z give a tangent that does not turn, so the identity frame must
        // come back unchanged.
        Vector3 p0 = Vector3.Zero, p1 = new(0f, 0f, 1f), p2 = new(0f, 0f, 2f), p3 = new(0f, 0f, 3f);
        var q = Utils.CubicBezierCurvesUtils.GenerateRotationMinimizingFrame(Vector3.Zero, Quaternion.Identity, p0, p1, p2, p3, 0.5f);
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, q));
        Near(Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, q));
    }

    [Fact]
    public void Vector_helpers()
    {
        // The point is projected on the segment, so its Y of 5 has no effect and X gives 1 / 2.
        Assert.Equal(0.5f, new Vector3(1f, 5f, 0f).InverseLerp(Vector3.Zero, new Vector3(2f, 0f, 0f)));
        // The input 9 lies past the end of its range and is held at 20; without the clamp it would
        // give 90.
        Assert.Equal(new Vector3(20f, 0f, 0f), new Vector3(9f, 0f, 0f).Remap(Vector3.Zero, new Vector3(2f, 0f, 0f), Vector3.Zero, new Vector3(20f, 0f, 0f)));
        // Each component is held between minus and plus its limit, so -3 with a limit of 1 becomes
        // -1.
        Assert.Equal(new Vector3(2f, -1f, 0.5f), new Vector3(5f, -3f, 0.5f).Clamp(new Vector3(2f, 1f, 1f)));
        // A positive angle turns +X to +Z here, the opposite sense to GetAngleFromVectorXZ.
        Near(new Vector3(0f, 0f, 1f), new Vector3(1f, 0f, 0f).RotateXZ(90f));
        Near(new Vector3(1f, 0f, 0f), Vector3.UnitZ.RotateY(Vector3.UnitX));
        var turned = Quat.Euler(0f, 90f, 0f);
        // An input range of zero width returns the first rotation, and the 9 below is held at the
        // second.
        Assert.Equal(Quaternion.Identity, 3f.Remap(1f, 1f, Quaternion.Identity, turned));
        Assert.True(Quat.Angle(turned, 9f.Remap(0f, 2f, Quaternion.Identity, turned)) < 0.01f);
        Near(Vector3.UnitX, Utils.Vector3Utils.GetDirectionFromAngleInDegrees(90f, Vector3.UnitZ, Vector3.UnitX));
    }

    [Fact]
    public void Transforms_centre_spread_and_local_matrices()
    {
        using var runtime = new Runtime();
        var a = new SceneObject("A").Transform;
        var b = new SceneObject("B").Transform;
        a.Position = new Vector3(0f, 0f, 0f);
        b.Position = new Vector3(4f, 0f, 0f);
        Assert.Equal(new Vector3(2f, 0f, 0f), new[] { a, b }.GetCentralPosition());
        // This is the largest distance between two entries, so a repeated transform changes
        // nothing and a single one gives 0.
        Assert.Equal(4f, new[] { a, b, a }.FindMaxDistance());
        Assert.Equal(0f, new[] { a }.FindMaxDistance());
        // An empty set has no centre, so it throws and does not return zero.
        Assert.Throws<InvalidOperationException>(() => Array.Empty<Transform>().GetCentralPosition());

        // Three different scales make a mix-up of axes visible when the matrix is taken apart
        // again.
        b.LocalRotation = Quat.Euler(10f, 30f, 0f);
        b.LocalScale = new Vector3(2f, 3f, 4f);
        var m = b.ExtractLocalTRS();
        Near(b.LocalPosition, m.ExtractPosition());
        Near(b.LocalScale, m.ExtractScale());
        Assert.True(Quat.Angle(b.LocalRotation, m.ExtractRotation()) < 0.01f);

        // Rotation and scale are reset so that the mirror along X changes just the position, from
        // 4 to -4.
        b.LocalRotation = Quaternion.Identity;
        b.LocalScale = Vector3.One;
        b.LocalReflect(Vector3.UnitX);
        Near(new Vector3(-4f, 0f, 0f), b.LocalPosition);
    }

    [Fact]
    public void Outer_product_and_element_arithmetic()
    {
        // Cell [i, j] is the first vector's i times the second's j: [2, 2] = 3 * 2 and [3, 2] = 4
        // * 2. Swapped indices would give 3 * 0 for the latter, so the test notices a transposed
        // result.
        var m = new Vector4(1f, 2f, 3f, 4f).MultiplyVectorsTransposed(new Vector4(1f, 0f, 2f, 0f));
        Assert.Equal(6f, m[2, 2]);
        Assert.Equal(8f, m[3, 2]);
        Assert.Equal(0f, m[3, 1]);
        Assert.Equal(4f, m.DivideByNumber(2f)[3, 2]);
        Assert.Equal(Matrix4x4.Identity, m.Minus(m).Plus(Matrix4x4.Identity));
    }
}
