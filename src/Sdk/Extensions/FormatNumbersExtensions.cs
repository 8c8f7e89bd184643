using System.Globalization;

namespace VantorixSDK.Module.Utilities.Extensions;

public static class FormatNumbersExtensions
{
    private static readonly string[] _suffixes = ["", "K", "M", "B", "T", "Q", "S"];

    /// <summary>
    /// Short text of a count: below 1000 as it is; otherwise the leading digits with one cut-off
    /// decimal after a culture-free comma, or three whole digits, and a magnitude suffix (1,0K, 123K, 1,2M).
    /// </summary>
    public static string ToCompactString(this long value, string[]? suffixes = null)
    {
        suffixes ??= _suffixes;
        var text = value.ToString(CultureInfo.InvariantCulture);
        if (value < 1000) return text;
        var n = text.Length;
        var lead = n % 3;
        if (lead != 0)
            return string.Format(CultureInfo.InvariantCulture, "{0},{1}{2}", text[..lead], text[lead], suffixes[n / 3]);
        return text[..3] + suffixes[n / 3 - 1];
    }
}
