using System.Numerics;
using Engine.Mathematics;
using Engine.UI;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    /// <summary>The maths of a two-colour linear gradient over a UI rectangle.</summary>
    public static class UIGradientUtils
    {
        /// <summary>Two rows of an affine 2D transform: (m00, m01, m02) and (m10, m11, m12).</summary>
        public readonly struct Matrix2x3(float m00, float m01, float m02, float m10, float m11, float m12)
        {
            public readonly float m00 = m00, m01 = m01, m02 = m02, m10 = m10, m11 = m11, m12 = m12;

            public static Vector2 operator *(Matrix2x3 m, Vector2 v) =>
                new(m.m00 * v.X - m.m01 * v.Y + m.m02, m.m10 * v.X + m.m11 * v.Y + m.m12);
        }

        public static Vector2 RotationDirection(float angle)
        {
            var rad = angle * Vector3Utils.Deg2Rad;
            return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        }

        /// <summary>The direction stretched by the rectangle's aspect, normalised; zero when it has no length.</summary>
        public static Vector2 CompensateAspectRatio(Rect rect, Vector2 direction)
        {
            var v = new Vector2(direction.X * rect.Height / rect.Width, direction.Y);
            var length = v.Length();
            return length > Vec3.NormalizeEpsilon ? v / length : Vector2.Zero;
        }

        /// <summary>
        /// Maps a point of the rectangle to gradient coordinates; its second row gives
        /// u = 0.5 + d.y (nx - 0.5) + d.x (ny - 0.5) for the normalised position (nx, ny).
        /// </summary>
        public static Matrix2x3 LocalPositionMatrix(Rect rect, Vector2 dir)
        {
            var w = rect.Width;
            var h = rect.Height;
            var cx = rect.X / w + 0.5f;
            var cy = rect.Y / h + 0.5f;
            return new Matrix2x3(
                dir.X / w, dir.Y / h, -(dir.X * cx - dir.Y * cy - 0.5f),
                dir.Y / w, dir.X / h, -(dir.Y * cx + dir.X * cy - 0.5f));
        }

        /// <summary>Where v lies from a to b, clamped to 0..1; 0 when a and b are about equal.</summary>
        public static float InverseLerp(float a, float b, float v) =>
            MathEx.Approximately(a, b) ? 0f : MathEx.Clamp01((v - a) / (b - a));

        /// <summary>Blend across (t.x) the top pair a and the bottom pair b, then down (t.y); not clamped.</summary>
        public static Vector4 BilinearLerp(Vector4 a1, Vector4 a2, Vector4 b1, Vector4 b2, Vector2 t)
        {
            var top = a1 + (a2 - a1) * t.X;
            var bottom = b1 + (b2 - b1) * t.X;
            return top + (bottom - top) * t.Y;
        }

        /// <summary>
        /// Writes into c the vertex at t from a to b, not clamped: position, normal, and the x, y, z
        /// of tangent and of texture sets 0 and 1 (their w set to 0); each colour channel cut to an
        /// integer and kept to its low 8 bits. Texture sets 2 and 3 of c are left alone.
        /// </summary>
        public static void Lerp(in UIVertex a, in UIVertex b, float t, ref UIVertex c)
        {
            c.Position = Vector3.Lerp(a.Position, b.Position, t);
            c.Normal = Vector3.Lerp(a.Normal, b.Normal, t);
            c.Tangent = LerpXyz(a.Tangent, b.Tangent, t);
            c.Uv0 = LerpXyz(a.Uv0, b.Uv0, t);
            c.Uv1 = LerpXyz(a.Uv1, b.Uv1, t);
            c.Color = new Rgba32(LerpByte(a.Color.R, b.Color.R, t), LerpByte(a.Color.G, b.Color.G, t),
                LerpByte(a.Color.B, b.Color.B, t), LerpByte(a.Color.A, b.Color.A, t));
        }

        private static Vector4 LerpXyz(Vector4 a, Vector4 b, float t) =>
            new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t, a.Z + (b.Z - a.Z) * t, 0f);

        private static byte LerpByte(byte a, byte b, float t) => unchecked((byte)(int)(a + (b - a) * t));

        /// <summary>
        /// An 8-bit vertex colour tinted by the gradient colour at coordinate u (clamped):
        /// old / 255 × lerp(start, end, u), back to 8 bits with halves to the even neighbour.
        /// </summary>
        internal static Rgba32 Tint(Rgba32 old, Vector4 start, Vector4 end, float u)
        {
            var g = start + (end - start) * MathEx.Clamp01(u);
            return Rgba32.FromVector(old.ToVector() * g);
        }
    }
}
