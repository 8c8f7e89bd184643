using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class MathExtensions
{
    /// <summary>Maps <paramref name="value"/> from the in range onto the out range, clamped; outMin when the in range is empty.</summary>
    public static float Remap(this float value, float inMin, float inMax, float outMin, float outMax) =>
        outMin + (outMax - outMin) * RemapT(value, inMin, inMax);

    internal static float RemapT(float value, float inMin, float inMax) =>
        inMin == inMax ? 0f : MathEx.Clamp01((value - inMin) / (inMax - inMin));
}
