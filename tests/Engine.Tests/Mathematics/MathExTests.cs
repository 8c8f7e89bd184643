/*
 * Checks the scalar, smoothing, vector and noise helpers of MathEx and Vec3 against values worked
 * out by hand. Degenerate input gets special care: equal bounds, zero vectors, no elapsed time,
 * and a minimum above the maximum. SmoothDamp and PerlinNoise are tested by properties over many
 * samples instead of by single results.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class MathExTests
{
    [Theory]
    [InlineData("Repeat", 7.5f, 3f, 1.5f)]
    [InlineData("Repeat", -1f, 3f, 2f)]
    [InlineData("PingPong", 4f, 3f, 2f)]
    [InlineData("PingPong", 1f, 3f, 1f)]
    [InlineData("DeltaAngle", 350f, 10f, 20f)]
    [InlineData("DeltaAngle", 10f, 350f, -20f)]
    [InlineData("DeltaAngle", 0f, 540f, 180f)]
    [InlineData("InverseLerp", 2f, 4f, 0.5f)]
    [InlineData("InverseLerp", 2f, 2f, 0f)]
    [InlineData("MoveTowards", 1f, 5f, 3f)]
    [InlineData("MoveTowards", 5f, 1f, 3f)]
    public void ScalarHelpers(string helper, float a, float b, float expected)
    {
        // The rows hold two numbers, so the third argument is fixed here. InverseLerp asks where 3
        // lies: (3 - 2) / (4 - 2) is 0.5, and equal bounds give 0 instead of a division by zero.
        // MoveTowards steps by 2, so 1 and 5 both reach 3.
        var actual = helper switch
        {
            "Repeat" => MathEx.Repeat(a, b),
            "PingPong" => MathEx.PingPong(a, b),
            "DeltaAngle" => MathEx.DeltaAngle(a, b),
            "InverseLerp" => MathEx.InverseLerp(a, b, 3f),
            "MoveTowards" => MathEx.MoveTowards(a, b, 2f),
            _ => throw new ArgumentException(helper),
        };
        Assert.Equal(expected, actual, 4);
    }

    [Fact]
    public void LerpsAndClamps()
    {
        Assert.Equal(10f, MathEx.Lerp(0f, 10f, 3f));
        Assert.Equal(30f, MathEx.LerpUnclamped(0f, 10f, 3f));
        // The short way from 350 to 10 is +20, which puts the middle at 360. The remainder makes
        // 360 and 0 count as the same angle.
        Assert.Equal(0f, MathEx.LerpAngle(350f, 10f, 0.5f) % 360f, 4);
        Assert.Equal(1f, MathEx.Clamp01(7f));
        // The minimum 2 lies above the maximum 1. This must not throw, and the minimum wins for 0.
        Assert.Equal(2f, MathEx.Clamp(0f, 2f, 1f));
        Assert.True(MathEx.Approximately(1f, 1f + 1e-7f));
        Assert.False(MathEx.Approximately(1f, 1.001f));
        Assert.Equal(new Vector3(1f, 0f, 0f), MathEx.MoveTowards(Vector3.Zero, new Vector3(3f, 0f, 0f), 1f));
        Assert.Equal(new Vector3(3f, 0f, 0f), MathEx.MoveTowards(Vector3.Zero, new Vector3(3f, 0f, 0f), 5f));
    }

    [Theory]
    [InlineData(0.3f, float.PositiveInfinity)]
    [InlineData(0.05f, float.PositiveInfinity)]
    [InlineData(1f, 2f)]
    public void SmoothDampConvergesWithoutOvershoot(float smoothTime, float maxSpeed)
    {
        // The velocities are passed by ref and carry over from step to step, so every smoothed
        // value needs its own.
        float x = 0f, v = 0f;
        Vector3 p = Vector3.Zero, pv = Vector3.Zero;
        var goal = new Vector3(10f, -10f, 5f);
        for (var i = 0; i < 2000; i++)
        {
            x = MathEx.SmoothDamp(x, 10f, ref v, smoothTime, maxSpeed, 1f / 120f);
            p = MathEx.SmoothDamp(p, goal, ref pv, smoothTime, maxSpeed, 1f / 120f);
            Assert.InRange(x, 0f, 10f);
            // The product turns negative once p passes the plane through the goal at right angles
            // to the path, which is what overshooting means in three dimensions.
            Assert.True(Vector3.Dot(goal - p, goal) >= -1e-3f, "overshot");
            Assert.True(MathF.Abs(v) <= maxSpeed + 1e-3f);
        }
        // 2000 steps of 1/120 s are about 16.7 s. Even at the top speed of 2, the vector's
        // distance of 15 takes 7.5 s plus the slowing down.
        Assert.Equal(10f, x, 3);
        Assert.True(Vector3.Distance(goal, p) < 1e-2f);
    }

    [Fact]
    public void SmoothDampWithoutTimeKeepsItsState()
    {
        var v = 1f;
        Assert.Equal(3f, MathEx.SmoothDamp(3f, 10f, ref v, 0.3f, 0f));
        // A velocity worked out by dividing by the elapsed time would be lost here, so it must be
        // left alone.
        Assert.Equal(1f, v);
    }

    [Fact]
    public void VectorHelpers()
    {
        // The normal has length 3, so the result is right only if that length is divided out.
        Assert.Equal(new Vector3(1f, 0f, 2f), Vec3.ProjectOnPlane(new Vector3(1f, 5f, 2f), Vector3.UnitY * 3f));
        Assert.Equal(90f, Vec3.SignedAngle(Vector3.UnitZ, Vector3.UnitX, Vector3.UnitY), 3);
        Assert.Equal(-90f, Vec3.SignedAngle(Vector3.UnitX, Vector3.UnitZ, Vector3.UnitY), 3);
        Assert.Equal(0f, Vec3.Angle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(new Vector3(0f, 2f, 0f), Vec3.ClampMagnitude(new Vector3(0f, 5f, 0f), 2f));
        // A vector this short counts as zero, since scaling it up would turn rounding noise into a
        // direction.
        Assert.Equal(Vector3.Zero, Vec3.Normalized(new Vector3(1e-6f, 0f, 0f)));
        Assert.Equal(Vector3.UnitY, Vec3.Normalized(new Vector3(0f, 4f, 0f)));
    }

    [Fact]
    public void PerlinNoiseIsSmoothBoundedAndRepeatable()
    {
        // Each starts at the opposite end of the 0 to 1 range, so the samples pull them apart.
        float min = 1f, max = 0f;
        for (var i = 0; i < 200; i++)
        for (var j = 0; j < 200; j++)
        {
            var x = i * 0.137f - 13f;
            var y = j * 0.071f + 4f;
            var n = MathEx.PerlinNoise(x, y);
            min = MathF.Min(min, n);
            max = MathF.Max(max, n);
            Assert.True(MathF.Abs(n - MathEx.PerlinNoise(x + 0.001f, y)) < 0.01f);
        }
        Assert.InRange(min, 0f, 0.3f);
        // Together with the line above this also asks for spread: a noise stuck near 0.5 would
        // stay in range but fail here.
        Assert.InRange(max, 0.7f, 1f);
        // At whole coordinates gradient noise is zero, which is 0.5 once mapped to the 0 to 1
        // range.
        Assert.Equal(0.5f, MathEx.PerlinNoise(3f, -7f));
        Assert.Equal(MathEx.PerlinNoise(1.3f, 2.7f), MathEx.PerlinNoise(1.3f, 2.7f));
    }
}
