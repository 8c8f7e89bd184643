using System.Numerics;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class MathUtils
    {
        /// <summary>Whether a and b are closer than <paramref name="distance"/> on the horizontal plane (y ignored).</summary>
        public static bool IsPlaneDistCloser(Vector3 a, Vector3 b, float distance)
        {
            var dx = b.X - a.X;
            var dz = a.Z - b.Z;
            return dx * dx + dz * dz < distance * distance;
        }
    }
}
