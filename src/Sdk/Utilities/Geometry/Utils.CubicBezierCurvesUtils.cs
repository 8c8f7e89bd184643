/*
 * Evaluates cubic Bezier curves, where p0 and p3 are the ends and p1 and p2 pull the curve towards
 * them. The point formula is the base that both the sampling loop and the rotation frame use; the
 * frame also needs the derivative for its direction. Nothing is kept between calls, so a caller
 * moving along a curve passes the previous position and rotation back in.
 */
using System.Numerics;
using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class CubicBezierCurvesUtils
    {
        public static Vector3 CalculateCubeBezierPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3)
        {
            var u = 1f - t;
            // The weights sum to 1 for any t; at 0.5 they are 0.125, 0.375, 0.375 and 0.125.
            return p0 * (u * u * u) + p1 * (3f * u * u * t) + p2 * (3f * u * t * t) + p3 * (t * t * t);
        }

        public static Vector3 CalculatePosition(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
            CalculateCubeBezierPoint(t, p0, p1, p2, p3);

        /// <summary>
        /// Not normalised: at t = 0 it is 3 (p1 - p0), so its length depends on the control points.
        /// </summary>
        public static Vector3 CalculateDerivative(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t)
        {
            var u = 1f - t;
            return (p1 - p0) * (3f * u * u) + (p2 - p1) * (6f * u * t) + (p3 - p2) * (3f * t * t);
        }

        /// <summary>A wobble that is 0 at both ends of the flight (time 0 and 1) and strongest half-way.</summary>
        public static Vector3 GenerateNoise(Vector3 startPosition, float noiseAmplitude, float noiseFreq, float time, float elapsedTime)
        {
            var k = 1f - 2f * time;
            // At time 0.25, k is 0.5 and the envelope is 0.75 of the amplitude.
            var e = (1f - k * k) * noiseAmplitude;
            var s = noiseFreq * elapsedTime;
            return new Vector3(e * MathEx.PerlinNoise(startPosition.X, s), e * MathEx.PerlinNoise(startPosition.Y, s), 0f);
        }

        /// <summary>
        /// Samples the segment from <paramref name="point1"/> to <paramref name="point2"/> of a curve through the
        /// four points, dropping samples closer than <paramref name="minDistance"/> to the last kept one.
        /// <paramref name="point1"/> itself is never in the result.
        /// </summary>
        public static List<Vector3> GetCurveImproved(int iterations, Vector3 point0, Vector3 point1, Vector3 point2, Vector3 point3,
            float factor, float minDistance)
        {
            var result = new List<Vector3>();
            if (iterations <= 1) return result;
            var d = Vector3.Distance(point1, point2);
            // With equally spaced points kIn is 2 × factor, so factor 3 puts c1 a sixth of point2
            // - point0 from point1; a larger factor shortens the handles.
            var kIn = Vector3.Distance(point0, point1) * factor / d + factor;
            var kOut = Vector3.Distance(point2, point3) * factor / d + factor;
            var c1 = point1 + (point2 - point0) / kIn;
            var c2 = point2 + (point1 - point3) / kOut;
            float n = iterations;
            var step = 1f / n / 10f;
            var shift = 0f;
            var last = point1;
            for (var i = 1; i < iterations; i++)
            {
                if (shift + i / n > 1f) break;
                // Each kept sample also advances shift: with 10 iterations t runs 0.11, 0.22 and
                // on to 0.99 if none is dropped.
                var t = shift + i / n + step;
                var p = CalculateCubeBezierPoint(t, point1, c1, c2, point2);
                if (Vector3.Distance(last, p) < minDistance) continue;
                result.Add(p);
                last = p;
                shift += step;
            }
            return result;
        }

        /// <summary>The next frame along the curve at <paramref name="time"/> by double reflection of the previous one.</summary>
        public static Quaternion GenerateRotationMinimizingFrame(Vector3 position, Quaternion rotation,
            Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float time)
        {
            var r0 = Vector3.Transform(Vector3.UnitY, rotation);
            var t0 = Vector3.Transform(Vector3.UnitZ, rotation);
            var t1 = Vec3.Normalized(CalculateDerivative(p0, p1, p2, p3, time));
            var x1 = CalculatePosition(p0, p1, p2, p3, time);
            var a = x1 - position;
            var ca = Vector3.Dot(a, a);
            // First reflection, across the plane midway between the two positions; ca is a
            // divisor, so position must differ from x1.
            var rL = r0 - 2f / ca * Vector3.Dot(a, r0) * a;
            var tL = t0 - 2f / ca * Vector3.Dot(a, t0) * a;
            var b = t1 - tL;
            var cb = Vector3.Dot(b, b);
            // The second reflection turns tL onto t1 and carries the up vector along.
            var r1 = rL - 2f / cb * Vector3.Dot(b, rL) * b;
            return Quat.LookRotation(t1, r1);
        }
    }
}
