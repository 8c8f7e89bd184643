using Engine.Mathematics;
using VantorixSDK.Module.Utilities.Logger;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class ListExtensions
{
    /// <summary>Runs the action on each item with its index; items added during the walk are visited too.</summary>
    public static void For<T>(this IList<T> source, Action<T, int>? action)
    {
        for (var i = 0; i < source.Count; i++) action?.Invoke(source[i], i);
    }

    public static void ForEach<T>(this IList<T> source, Action<T>? action)
    {
        for (var i = 0; i < source.Count; i++) action?.Invoke(source[i]);
    }

    public static T GetFirst<T>(this IList<T> source) => source[0];

    public static T GetLast<T>(this IList<T> source) => source[source.Count - 1];

    public static T RandomElement<T>(this IList<T> source) => source[RandomSource.Shared.Range(0, source.Count)];

    /// <summary>A random item taken out of the list; an empty list is logged and gives the default.</summary>
    public static T? GetRandomAndRemove<T>(this IList<T> source)
    {
        if (source.Count == 0)
        {
            VXLog.LogWarning("Trying to get random from empty collection!", DebugColor.Gray);
            return default;
        }
        var i = RandomSource.Shared.Range(0, source.Count);
        var item = source[i];
        source.RemoveAt(i);
        return item;
    }

    /// <summary>Forward Fisher-Yates: one draw per position from 0 to n - 2.</summary>
    public static void Shuffle<T>(this IList<T> source)
    {
        var n = source.Count;
        if (n < 2) return;
        for (var i = 0; i < n - 1; i++)
        {
            var j = RandomSource.Shared.Range(i, n);
            (source[i], source[j]) = (source[j], source[i]);
        }
    }
}
