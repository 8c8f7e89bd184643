using System.Numerics;
using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class Vector3Utils
    {
        internal const float Deg2Rad = 0.017453292f;

        public static Vector3 GetVectorFromAngle(int angle)
        {
            var rad = angle * Deg2Rad;
            return new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0f);
        }

        /// <summary>The foot of <paramref name="targetPosition"/> on the line through the origin along <paramref name="originForward"/>.</summary>
        public static Vector3 GetIntersectPoint(Vector3 targetPosition, Vector3 originPosition, Vector3 originForward)
        {
            var ff = Vector3.Dot(originForward, originForward);
            if (ff < float.Epsilon) return originPosition;
            return originPosition + originForward * (Vector3.Dot(targetPosition - originPosition, originForward) / ff);
        }

        /// <summary>Corners of a horizontal regular polygon around <paramref name="center"/>; point 0 lies along +z.</summary>
        public static Vector3[] GeneratePointsOnCircleEdge(Vector3 center, float radius, int numSides)
        {
            var points = new Vector3[Math.Max(0, numSides)];
            for (var i = 0; i < points.Length; i++)
            {
                var a = i == 0 ? 2f * MathF.PI : 2f * MathF.PI * i / numSides;
                points[i] = new Vector3(center.X + MathF.Sin(a) * radius, center.Y, center.Z + MathF.Cos(a) * radius);
            }
            return points;
        }

        public static Vector3 GetRandom(float minOffset, float maxOffset)
        {
            var x = RandomSource.Shared.Range(minOffset, maxOffset);
            var y = RandomSource.Shared.Range(minOffset, maxOffset);
            var z = RandomSource.Shared.Range(minOffset, maxOffset);
            return new Vector3(x, y, z);
        }

        public static Vector3 GetRandomInSphere(float radius) => RandomSource.Shared.InsideUnitSphere * radius;

        public static Vector3 GetRandomOnSphere(float radius) => RandomSource.Shared.OnUnitSphere * radius;

        /// <summary>A random point on a horizontal circle around <paramref name="center"/>, raised by <paramref name="height"/>.</summary>
        public static Vector3 GetPointOnCircleAroundObject(Vector3 center, float radius, float height)
        {
            // The draw is taken as radians; over 0..360 that still covers the whole circle.
            var a = RandomSource.Shared.Range(0f, 360f);
            return new Vector3(center.X + MathF.Cos(a) * radius, center.Y + height, center.Z + MathF.Sin(a) * radius);
        }

        public static bool IsInRangeSqrDistance(Vector3 target, Vector3 origin, float distance) =>
            Vector3.DistanceSquared(target, origin) < distance * distance;

        /// <summary><paramref name="forward"/> turned by the angle towards <paramref name="rotationPlaneAxis"/>, normalised.</summary>
        public static Vector3 GetDirectionFromAngleInDegrees(float angleDegree, Vector3 forward, Vector3 rotationPlaneAxis)
        {
            var a = angleDegree * Deg2Rad;
            return Vec3.Normalized(forward * MathF.Cos(a) + rotationPlaneAxis * MathF.Sin(a));
        }
    }
}
