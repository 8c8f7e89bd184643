using System.Globalization;

namespace VantorixSDK.Module.Analytics;

/// <summary>Numbers as the providers receive them: rounded halves to even, written in the invariant culture.</summary>
public static class AnalyticsNumbers
{
    /// <summary>Two decimals, "0.00": 3 gives "3.00", 0.125 gives "0.12".</summary>
    public static string ToPriceText(float value) => ToFixed(value, 2, "0.00");

    public static string ToFixed(double value, int decimals, string pattern) =>
        Math.Round(value, decimals, MidpointRounding.ToEven).ToString(pattern, CultureInfo.InvariantCulture);
}
