/*
 * Supplies the arithmetic a Tweener uses to turn an eased fraction into a value, through one
 * shared, stateless instance per value type. Lerp blends between the two ends of a cycle. For
 * incremental loops past cycle 0, Offset is first called with the cycle number and the one after
 * it, so each cycle begins where the last one ended. Floats and vectors add a scaled difference,
 * while rotations compose turns by multiplication.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>How a tweened value type blends and repeats its change.</summary>
internal abstract class TweenMath<T>
{
    /// <summary>a blended towards b by t; t may leave 0..1 for overshooting eases.</summary>
    public abstract T Lerp(T a, T b, float t);

    /// <summary>start moved on by <paramref name="times"/> times the change from start to end.</summary>
    public abstract T Offset(T start, T end, long times);
}

internal static class TweenMaths
{
    public static readonly TweenMath<float> Float = new FloatMath();
    public static readonly TweenMath<Vector2> Vector2 = new Vector2Math();
    public static readonly TweenMath<Vector3> Vector3 = new Vector3Math();
    public static readonly TweenMath<Vector4> Vector4 = new Vector4Math();
    /// <summary>
    /// This field hides the type's name inside the class, so static calls below spell out
    /// System.Numerics.Quaternion.
    /// </summary>
    public static readonly TweenMath<Quaternion> Quaternion = new QuaternionMath();

    private sealed class FloatMath : TweenMath<float>
    {
        public override float Lerp(float a, float b, float t) => a + (b - a) * t;
        /// <summary>
        /// From 2 to 5 with times 3 gives 2 + 3 * 3 = 11.
        /// </summary>
        public override float Offset(float start, float end, long times) => start + (end - start) * times;
    }

    private sealed class Vector2Math : TweenMath<Vector2>
    {
        public override Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * t;
        public override Vector2 Offset(Vector2 start, Vector2 end, long times) => start + (end - start) * times;
    }

    private sealed class Vector3Math : TweenMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public override Vector3 Offset(Vector3 start, Vector3 end, long times) => start + (end - start) * times;
    }

    private sealed class Vector4Math : TweenMath<Vector4>
    {
        public override Vector4 Lerp(Vector4 a, Vector4 b, float t) => a + (b - a) * t;
        public override Vector4 Offset(Vector4 start, Vector4 end, long times) => start + (end - start) * times;
    }

    private sealed class QuaternionMath : TweenMath<Quaternion>
    {
        public override Quaternion Lerp(Quaternion a, Quaternion b, float t) =>
            System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.Slerp(a, b, t));

        public override Quaternion Offset(Quaternion start, Quaternion end, long times)
        {
            if (times == 0) return start;
            // The turn from start to end, applied `times` times on top of start.
            var step = System.Numerics.Quaternion.Normalize(end * System.Numerics.Quaternion.Inverse(start));
            // q and -q are the same rotation; a non-negative W picks the turn of at most 180
            // degrees.
            if (step.W < 0f) step = -step;
            var sinHalf = MathF.Sqrt(MathF.Max(0f, 1f - step.W * step.W));
            // With almost no turn the axis is undefined, and dividing by sinHalf would blow up.
            if (sinHalf < 1e-6f) return start;
            var axis = new System.Numerics.Vector3(step.X, step.Y, step.Z) / sinHalf;
            // A 90 degree step has W of about 0.707, so times 3 gives 270 degrees.
            var angle = 2f * MathF.Acos(Math.Clamp(step.W, -1f, 1f)) * times;
            return System.Numerics.Quaternion.Normalize(System.Numerics.Quaternion.CreateFromAxisAngle(axis, angle) * start);
        }
    }
}
