using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities;

public static partial class Utils
{
    public static class RandomUtils
    {
        /// <summary><paramref name="value1"/> with the given probability, else <paramref name="value2"/>.</summary>
        public static T RandomFromTwoValues<T>(T value1, T value2, float probability = 0.5f) =>
            RandomSource.Shared.Value < probability ? value1 : value2;
    }
}
