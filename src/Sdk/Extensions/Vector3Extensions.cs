/*
 * Edits, compares, measures and rotates vectors, and derives centres and distances from transform
 * positions. The component methods return changed copies, so callers must use the result. Angles
 * are in degrees: Rad2Deg converts what Atan2 returns, and RotateY passes the heading from
 * GetAngleFromVectorXZ on to Rotate. The vector Remap builds on InverseLerp, while the quaternion
 * one takes its fraction from MathExtensions.RemapT.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class Vector3Extensions
{
    private const float Rad2Deg = 57.29578f;

    /// <summary>
    /// The vector's Z ends up in the result's Y.
    /// </summary>
    public static Vector2 GetXZ(this Vector3 vector) => new(vector.X, vector.Z);
    public static Vector3 Get0YZ(this Vector3 vector) => vector with { X = 0f };
    public static Vector3 GetX0Z(this Vector3 vector) => vector with { Y = 0f };
    public static Vector3 GetXY0(this Vector3 vector) => vector with { Z = 0f };
    public static Vector3 SetX(this Vector3 vector, float value) => vector with { X = value };
    public static Vector3 SetY(this Vector3 vector, float value) => vector with { Y = value };
    public static Vector3 SetZ(this Vector3 vector, float value) => vector with { Z = value };
    public static Vector3 AddX(this Vector3 vector, float add) => vector with { X = vector.X + add };
    public static Vector3 AddY(this Vector3 vector, float add) => vector with { Y = vector.Y + add };
    public static Vector3 AddZ(this Vector3 vector, float add) => vector with { Z = vector.Z + add };

    /// <summary>
    /// Each axis is compared on its own and a difference equal to sigma still passes, so two
    /// matching points can lie further apart than sigma in a straight line. A NaN component never
    /// matches.
    /// </summary>
    public static bool IsApproximate(this Vector3 a, Vector3 b, float sigma = 0.001f) =>
        MathF.Abs(a.X - b.X) <= sigma && MathF.Abs(a.Y - b.Y) <= sigma && MathF.Abs(a.Z - b.Z) <= sigma;

    /// <summary>Each component clamped to ± the matching component of <paramref name="extends"/>.</summary>
    public static Vector3 Clamp(this Vector3 vector, Vector3 extends) => new(
        Math.Clamp(vector.X, -extends.X, extends.X),
        Math.Clamp(vector.Y, -extends.Y, extends.Y),
        Math.Clamp(vector.Z, -extends.Z, extends.Z));

    /// <summary>The angle of the direction in the XY plane, whole degrees in -180..180.</summary>
    public static int GetAngleFromVector180(this Vector3 direction)
    {
        var d = Vec3.Normalized(direction);
        // MathF.Round takes midpoints to the even number, so 44.5 becomes 44 and 45.5 becomes 46.
        return (int)MathF.Round(MathF.Atan2(d.Y, d.X) * Rad2Deg);
    }

    /// <summary>Heading on the ground plane in 0..360: 0 along +z, 90 along +x.</summary>
    public static float GetAngleFromVectorXZ(this Vector3 direction)
    {
        var d = Vec3.Normalized(direction);
        // X comes first in Atan2 so that the angle is measured from +z. For (-1, 0, 0) it gives
        // -90, which the next step lifts to 270.
        var angle = MathF.Atan2(d.X, d.Z) * Rad2Deg;
        return angle < 0f ? angle + 360f : angle;
    }

    /// <summary>
    /// Measured from +x towards +y, ignoring Z: (0, -1, 0) gives -90 and so returns 270. A zero
    /// vector returns 0.
    /// </summary>
    public static float GetAngleFromVectorXY(this Vector3 direction)
    {
        var angle = MathF.Atan2(direction.Y, direction.X) * Rad2Deg;
        return angle < 0f ? angle + 360f : angle;
    }

    public static Vector3 Rotate(this Vector3 vector, Vector3 eulerVector) => Vector3.Transform(vector, Quat.Euler(eulerVector));

    /// <summary>
    /// Only the heading of the direction counts; its Y and its length do not change the turn.
    /// </summary>
    public static Vector3 RotateY(this Vector3 vector, Vector3 direction) =>
        vector.Rotate(new Vector3(0f, direction.GetAngleFromVectorXZ(), 0f));

    /// <summary>
    /// A positive angle turns +x towards +z, against the sense of GetAngleFromVectorXZ: (1, 0, 0)
    /// turned by 90 becomes about (0, 0, 1), whose heading is 0 instead of 90.
    /// </summary>
    public static Vector3 RotateXZ(this Vector3 inputVector, float angleDegrease)
    {
        var a = angleDegrease * Utils.Vector3Utils.Deg2Rad;
        var cos = MathF.Cos(a);
        var sin = MathF.Sin(a);
        return new Vector3(inputVector.X * cos - inputVector.Z * sin, inputVector.Y, inputVector.Z * cos + inputVector.X * sin);
    }

    /// <summary>The mean world position; an empty list throws <see cref="InvalidOperationException"/>.</summary>
    public static Vector3 GetCentralPosition(this IReadOnlyList<Transform> transforms)
    {
        if (transforms.Count == 0) throw new InvalidOperationException("Sequence contains no elements");
        var sum = Vector3.Zero;
        foreach (var t in transforms) sum += t.Position;
        return sum / transforms.Count;
    }

    /// <summary>The largest distance between any two world positions; 0 for fewer than two.</summary>
    public static float FindMaxDistance(this Transform[] transforms)
    {
        var max = 0f;
        // Starting j after i visits each pair once, so 4 transforms take 6 distances; the cost
        // grows with the square of the count.
        for (var i = 0; i < transforms.Length; i++)
        for (var j = i + 1; j < transforms.Length; j++)
            max = MathF.Max(max, Vector3.Distance(transforms[i].Position, transforms[j].Position));
        return max;
    }

    /// <summary>Where <paramref name="value"/> lies along from → to, projected and not clamped.</summary>
    public static float InverseLerp(this Vector3 value, Vector3 from, Vector3 to)
    {
        var ab = to - from;
        // Dividing by the squared length turns the projection into a fraction: from (0, 0, 0) to
        // (10, 0, 0), the value (5, 3, 0) gives 50 / 100 = 0.5. The two ends must differ, or the
        // divisor is 0.
        return Vector3.Dot(value - from, ab) / Vector3.Dot(ab, ab);
    }

    /// <summary>
    /// One fraction drives all three axes, and clamping keeps the result between the outputs: a
    /// fraction of 1.5 returns outMax.
    /// </summary>
    public static Vector3 Remap(this Vector3 value, Vector3 inMin, Vector3 inMax, Vector3 outMin, Vector3 outMax) =>
        outMin + (outMax - outMin) * MathEx.Clamp01(value.InverseLerp(inMin, inMax));

    public static Quaternion Remap(this float value, float inMin, float inMax, Quaternion outMin, Quaternion outMax) =>
        Quat.Lerp(outMin, outMax, MathExtensions.RemapT(value, inMin, inMax));
}
