using Engine.Mathematics;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class WeightExtensions
{
    /// <summary>
    /// An item drawn with probability weight / total; weight-0 items never come. No items or a
    /// total of 0 throws <see cref="IndexOutOfRangeException"/>.
    /// </summary>
    public static T GetRandomWeight<T>(this IEnumerable<T> itemsWithWeight) where T : IWeighted
    {
        var items = itemsWithWeight as IReadOnlyList<T> ?? itemsWithWeight.ToList();
        var total = 0;
        foreach (var item in items) total += item.Weight;
        var r = RandomSource.Shared.Range(0, total);
        foreach (var item in items)
        {
            r -= item.Weight;
            if (r < 0) return item;
        }
        throw new IndexOutOfRangeException("No item has a positive weight.");
    }

    public static T GetRandomWeight<T>(this T[] itemsWithWeight) where T : IWeighted =>
        GetRandomWeight((IEnumerable<T>)itemsWithWeight);
}
