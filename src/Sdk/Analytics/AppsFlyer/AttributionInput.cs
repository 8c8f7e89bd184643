using Platform.Attribution;
using VantorixSDK.Core.Utilities;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>
/// Bounds on what the attribution client hands in. Conversion data and deep links come from outside
/// the app: they are capped in size and nesting before they are read, and kept as plain data.
/// </summary>
internal static class AttributionInput
{
    public const int MaxConversionTextLength = 16 * 1024;
    public const int MaxDepth = 4;
    public const int MaxEntries = 100;
    public const int MaxKeyLength = 128;
    public const int MaxValueLength = 1024;

    /// <summary>The conversion text as a map; null with <paramref name="error"/> when it is too large, too deep or not a JSON object.</summary>
    public static Dictionary<string, object>? ParseConversion(string text, out string? error)
    {
        error = null;
        if (text.Length > MaxConversionTextLength)
        {
            error = $"longer than {MaxConversionTextLength} characters";
            return null;
        }
        if (Depth(text) > MaxDepth)
        {
            error = $"nested deeper than {MaxDepth} levels";
            return null;
        }
        if (JsonUtility.Deserialize(text) is not Dictionary<string, object?> parsed)
        {
            error = "not a JSON object";
            return null;
        }
        var map = new Dictionary<string, object>(Math.Min(parsed.Count, MaxEntries));
        foreach (var (key, value) in parsed)
        {
            if (map.Count >= MaxEntries) break;
            if (key.Length <= MaxKeyLength && value is not null) map[key] = value;
        }
        return map;
    }

    /// <summary>A copy of the deep link with at most <see cref="MaxEntries"/> plain parameters of bounded size.</summary>
    public static AttributionDeepLink Bounded(AttributionDeepLink deepLink)
    {
        var map = new Dictionary<string, object>();
        foreach (var (key, value) in deepLink.Parameters ?? [])
        {
            if (map.Count >= MaxEntries) break;
            if (string.IsNullOrEmpty(key) || key.Length > MaxKeyLength) continue;
            if (value is string s ? s.Length <= MaxValueLength : value is bool or int or long or double) map[key] = value;
        }
        return deepLink with { Parameters = map };
    }

    /// <summary>The text for a log line: long outside text is cut.</summary>
    public static string ForLog(string text) => text.Length <= 256 ? text : text[..256] + "… (" + text.Length + " characters)";

    // The deepest nesting of brackets outside strings, counted without parsing.
    private static int Depth(string text)
    {
        int depth = 0, max = 0;
        var inString = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                if (c == '\\') i++;
                else if (c == '"') inString = false;
            }
            else if (c == '"') inString = true;
            else if (c is '{' or '[') max = Math.Max(max, ++depth);
            else if (c is '}' or ']') depth--;
        }
        return max;
    }
}
