using System.Numerics;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class Vector2Utils
    {
        /// <summary>Point <paramref name="index"/> of <paramref name="count"/> evenly spaced on a circle, from +x counter-clockwise.</summary>
        public static Vector2 GetPointOnCircle(int index, int count, float radius)
        {
            var angle = index * 3.1415927f * 2f / count;
            return new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
        }
    }
}
