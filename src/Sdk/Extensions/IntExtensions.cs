using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class IntExtensions
{
    /// <summary>Runs the action with 0 .. count - 1.</summary>
    public static void RepeatAction(this int count, Action<int>? action)
    {
        for (var i = 0; i < count; i++) action?.Invoke(i);
    }

    /// <summary>A draw in 0..<paramref name="max"/>, both included.</summary>
    public static int RandomInRange(this int max) => RandomSource.Shared.Range(0, max + 1);
}
