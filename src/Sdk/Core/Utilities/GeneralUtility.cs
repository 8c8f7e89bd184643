using System.Globalization;

namespace VantorixSDK.Core.Utilities;

/// <summary>Number and map helpers for analytics values: halves round to even, text is invariant.</summary>
public static class GeneralUtility
{
    // Through decimal, so a float such as 0.15f rounds as the 0.15 it shows, not as 0.1500000059.
    public static float RoundToDecimal(float value, int decimals) => RoundToDecimal(Widen(value), decimals);

    public static float RoundToDecimal(double value, int decimals)
    {
        if (!double.IsFinite(value)) return (float)value;
        return (float)Math.Round(value, Math.Clamp(decimals, 0, 15), MidpointRounding.ToEven);
    }

    public static string ToStringInvariant(double value, int decimals)
    {
        var rounded = RoundToDecimal(value, decimals);
        var pattern = decimals > 0 ? "0." + new string('0', decimals) : "0";
        return rounded.ToString(pattern, CultureInfo.InvariantCulture);
    }

    public static string ToStringInvariant(float value, int decimals) => ToStringInvariant(Widen(value), decimals);

    private static double Widen(float value) =>
        float.IsFinite(value) && MathF.Abs(value) < 1e27f ? (double)(decimal)value : value;

    /// <summary>Copies <paramref name="source"/>'s entries into <paramref name="target"/>; existing keys change only with <paramref name="overwrite"/>.</summary>
    public static void Add<TKey, TValue>(IDictionary<TKey, TValue> target, IEnumerable<KeyValuePair<TKey, TValue>>? source, bool overwrite)
    {
        if (source is null) return;
        foreach (var (key, value) in source)
            if (overwrite || !target.ContainsKey(key)) target[key] = value;
    }

    /// <summary>A map of the pairs; a later pair with the same key replaces the earlier.</summary>
    public static Dictionary<TKey, TValue> ToDictionary<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs) where TKey : notnull
    {
        var map = new Dictionary<TKey, TValue>();
        foreach (var (key, value) in pairs) map[key] = value;
        return map;
    }

    public static SortedDictionary<TKey, TValue> ToSortedDictionary<TKey, TValue>(IEnumerable<KeyValuePair<TKey, TValue>> pairs) where TKey : notnull
    {
        var map = new SortedDictionary<TKey, TValue>();
        foreach (var (key, value) in pairs) map[key] = value;
        return map;
    }
}
