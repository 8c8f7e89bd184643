/*
 * Checks the Quat helpers by what their rotations do to vectors, or by the angle between two
 * rotations. Comparing components would be too strict, since q and -q are the same rotation and
 * several sets of angles can describe one. The axes follow the left-handed convention noted at the
 * Euler test, and the other tests build on it.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class QuatTests
{
    /// <summary>
    /// Compares by distance, because sines and cosines leave small rounding errors in every
    /// component.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    // Left-handed, Y-up: yaw +90 turns forward (+Z) to the right (+X), pitch +90 turns it down (-Y).
    // The last two rows tell the order apart: Z is applied first, then X, then Y.
    [Theory]
    [InlineData(0f, 90f, 0f, 0f, 0f, 1f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    [InlineData(90f, 90f, 0f, 0f, 0f, 1f, 0f, -1f, 0f)]
    [InlineData(0f, 90f, 90f, 1f, 0f, 0f, 0f, 1f, 0f)]
    public void EulerConventions(float x, float y, float z, float vx, float vy, float vz, float ex, float ey, float ez) =>
        Near(new Vector3(ex, ey, ez), Vector3.Transform(new Vector3(vx, vy, vz), Quat.Euler(x, y, z)));

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(-30f, 200f, 350f)]
    [InlineData(90f, 30f, 0f)]
    [InlineData(270f, 45f, 0f)]
    [InlineData(0f, 0f, 0f)]
    public void ToEulerInvertsEuler(float x, float y, float z)
    {
        var q = Quat.Euler(x, y, z);
        var e = Quat.ToEuler(q);
        // At a pitch of 90 or 270, yaw and roll turn about the same axis and cannot be told apart.
        // The angles may thus differ from the input, so the rebuilt rotation is compared.
        Assert.True(Quat.Angle(q, Quat.Euler(e)) < 0.05f, $"{e}");
        foreach (var a in new[] { e.X, e.Y, e.Z }) Assert.InRange(a, 0f, 360f - 1e-6f);
    }

    [Fact]
    public void ToEulerGivesTheAnglesBackInZeroTo360()
    {
        var e = Quat.ToEuler(Quat.Euler(-30f, 200f, 10f));
        // Away from those pitches the angles do come back, with -30 moved up a turn to 330.
        Near(new Vector3(330f, 200f, 10f), e, 0.01f);
    }

    [Fact]
    public void LookRotationTurnsForwardOntoTheDirection()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Quat.LookRotation(Vector3.UnitX)));
        var dir = Vector3.Normalize(new Vector3(1f, -2f, 3f));
        // The direction has length 5, which must not affect the rotation.
        var q = Quat.LookRotation(dir * 5f, Vector3.UnitY);
        Near(dir, Vector3.Transform(Vector3.UnitZ, q));
        // Up stays in the plane of forward and world up, on the upper side.
        var up = Vector3.Transform(Vector3.UnitY, q);
        Assert.True(up.Y > 0f);
        // The cross product is normal to the plane of world up and dir, so a zero dot product puts
        // up in that plane, without any roll.
        Assert.True(MathF.Abs(Vector3.Dot(up, Vector3.Cross(Vector3.UnitY, dir))) < 1e-4f);

        Assert.Equal(Quaternion.Identity, Quat.LookRotation(Vector3.Zero));
        // Looking straight up makes the direction parallel to the up vector, whose cross product
        // is then zero, so a substitute side axis is needed.
        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitZ, Quat.LookRotation(Vector3.UnitY)));
    }

    [Fact]
    public void AxisAngleFromToAndRotateTowards()
    {
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitZ, Quat.AngleAxis(90f, Vector3.UnitY * 3f)));
        Assert.Equal(Quaternion.Identity, Quat.AngleAxis(40f, Vector3.Zero));

        Near(Vector3.UnitY, Vector3.Transform(Vector3.UnitX, Quat.FromToRotation(Vector3.UnitX, Vector3.UnitY * 2f)));
        // Opposite vectors have no unique axis, so just the turned vector is checked.
        Near(-Vector3.UnitZ, Vector3.Transform(Vector3.UnitZ, Quat.FromToRotation(Vector3.UnitZ, -Vector3.UnitZ)));

        var from = Quaternion.Identity;
        var to = Quat.Euler(0f, 90f, 0f);
        Assert.Equal(90f, Quat.Angle(from, to), 3);
        Assert.Equal(30f, Quat.Angle(from, Quat.RotateTowards(from, to, 30f)), 3);
        // A step of 200 exceeds the 90 that are left and must end exactly on the target, not
        // beyond it.
        Assert.Equal(to, Quat.RotateTowards(from, to, 200f));
    }

    [Fact]
    public void SlerpAndLerpClampAndStayNormalised()
    {
        var a = Quaternion.Identity;
        var b = Quat.Euler(0f, 90f, 0f);
        Assert.True(Quat.Angle(Quat.Euler(0f, 45f, 0f), Quat.Slerp(a, b, 0.5f)) < 0.01f);
        Assert.True(Quat.Angle(b, Quat.Slerp(a, b, 3f)) < 0.01f);
        // A plain blend of the components at 0.3 would have a length of about 0.94, so the result
        // has to be normalised.
        Assert.Equal(1f, Quat.Lerp(a, b, 0.3f).Length(), 5);
    }
}
