using System.Numerics;
using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class Vector2Extensions
{
    public static Vector2 SetX(this Vector2 vector, float value) => vector with { X = value };
    public static Vector2 SetY(this Vector2 vector, float value) => vector with { Y = value };
    public static Vector2 AddX(this Vector2 vector, float add) => vector with { X = vector.X + add };
    public static Vector2 AddY(this Vector2 vector, float add) => vector with { Y = vector.Y + add };

    public static bool IsApproximate(this Vector2 a, Vector2 b, float sigma = 0.001f) =>
        MathF.Abs(a.X - b.X) <= sigma && MathF.Abs(a.Y - b.Y) <= sigma;

    /// <summary>The point on the circle in the direction of <paramref name="position"/>; the centre when they coincide.</summary>
    public static Vector2 FitCircle(this Vector2 position, Vector2 center, float radius) =>
        center + Normalized(position - center) * radius;

    public static Vector2 ClampInsideCircle(this Vector2 position, Vector2 center, float radius) =>
        Vector2.Distance(position, center) <= radius ? position : FitCircle(position, center, radius);

    /// <summary>The foot of <paramref name="point"/> on the infinite line through a and b; a when they coincide.</summary>
    public static Vector2 ProjectOnLine(this Vector2 point, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var len = Vector2.Dot(ab, ab);
        return len == 0f ? a : a + ab * (Vector2.Dot(point - a, ab) / len);
    }

    internal static Vector2 Normalized(Vector2 v)
    {
        var length = v.Length();
        return length > Vec3.NormalizeEpsilon ? v / length : Vector2.Zero;
    }
}
