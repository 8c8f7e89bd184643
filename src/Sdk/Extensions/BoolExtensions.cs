using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class BoolExtensions
{
    /// <summary>True with the given probability (clamped to 0..1).</summary>
    public static bool RandomBool(float probability = 0.5f) => RandomSource.Shared.Range(0f, 1f) <= MathEx.Clamp01(probability);

    public static bool IsDefault<T>(this T value) => EqualityComparer<T>.Default.Equals(value, default!);
}
