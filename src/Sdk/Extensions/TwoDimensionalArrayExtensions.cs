/*
 * Reads two-dimensional arrays by Int2, with x as the first dimension and y as the second, and
 * draws random cells from the shared random source.
 */
using Engine.Mathematics;
using VantorixSDK.Module.Utilities.Logger;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class TwoDimensionalArrayExtensions
{
    public static T Get<T>(this T[,] source, Int2 coords) => source[coords.x, coords.y];

    public static Int2 GetSize<T>(this T[,] source) => new(source.GetLength(0), source.GetLength(1));

    /// <summary>A random cell (x drawn first); an array with a zero length is logged and throws <see cref="IndexOutOfRangeException"/>.</summary>
    public static T GetRandomElement<T>(this T[,] source)
    {
        if (source.GetLength(0) == 0 || source.GetLength(1) == 0)
        {
            VXLog.LogError("Couldn't get random element. Source array is empty.", DebugColor.Gray);
            throw new IndexOutOfRangeException("The source array is empty.");
        }
        // Relies on Range leaving out its upper bound: a 3 by 2 array needs x in 0..2 and y in
        // 0..1.
        var x = RandomSource.Shared.Range(0, source.GetLength(0));
        var y = RandomSource.Shared.Range(0, source.GetLength(1));
        return source[x, y];
    }
}
