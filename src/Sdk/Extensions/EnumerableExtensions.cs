/*
 * Adds iteration, random choice and containment tests to sequences. The random draw reports its
 * failures through VXLog before throwing, while the containment tests share one approach: make the
 * source a collection, then look up each target item.
 */
using Engine.Mathematics;
using VantorixSDK.Module.Utilities.Logger;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class EnumerableExtensions
{
    public static void ForEach<T>(this IEnumerable<T> source, Action<T> action)
    {
        foreach (var item in source) action(item);
    }

    /// <summary>A uniformly drawn item. An empty source is logged and throws <see cref="IndexOutOfRangeException"/>.</summary>
    public static T GetRandomElement<T>(this IEnumerable<T> source)
    {
        // A lazy source is run twice, here and in the loop below, so it should yield the same
        // items both times.
        var count = source.Count();
        if (count == 0)
        {
            VXLog.LogError("Couldn't get random element. Source IEnumerable is empty.", DebugColor.Gray);
            throw new IndexOutOfRangeException("The source sequence is empty.");
        }
        var r = RandomSource.Shared.Range(0, count);
        var position = 0;
        foreach (var item in source)
        {
            if (position++ == r) return item;
        }
        // Only a sequence that yields fewer items on its second pass gets here.
        VXLog.LogError("Couldn't get random element. Reason = unknown.", DebugColor.Gray);
        throw new KeyNotFoundException("The sequence ended before the drawn position.");
    }

    public static bool ContainsAllItems<T>(this IEnumerable<T> source, IEnumerable<T> target)
    {
        // A lazy source is copied once, so repeated lookups do not run it again. An empty target
        // gives true.
        var items = source as ICollection<T> ?? source.ToList();
        foreach (var item in target)
            if (!items.Contains(item)) return false;
        return true;
    }

    /// <summary>
    /// Stops at the first match; an empty target gives false.
    /// </summary>
    public static bool ContainsAnyItems<T>(this IEnumerable<T> source, IEnumerable<T> target)
    {
        var items = source as ICollection<T> ?? source.ToList();
        foreach (var item in target)
            if (items.Contains(item)) return true;
        return false;
    }
}
