using System.Globalization;

namespace Common.Utility;

/// <summary>The desktop user's country.</summary>
public static class LocaleUtility
{
    /// <summary>
    /// The two-letter country of the user's first locale (LC_ALL, then LC_MESSAGES, then LANG, then the
    /// .NET culture), upper case; the English name of the current region when that gives no such code.
    /// </summary>
    public static string GetUserCountry() =>
        GetUserCountry(Environment.GetEnvironmentVariable, CultureInfo.CurrentCulture, () => RegionInfo.CurrentRegion.EnglishName);

    internal static string GetUserCountry(Func<string, string?> environment, CultureInfo culture, Func<string> fallback)
    {
        var locale = FirstLocale(environment) ?? culture.Name;
        return CountryOf(locale) ?? fallback();
    }

    private static string? FirstLocale(Func<string, string?> environment)
    {
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            var value = environment(name);
            if (!string.IsNullOrEmpty(value)) return value;
        }
        return null;
    }

    // "en_US.UTF-8@euro", "en-US" and "zh-Hant-TW" give their last part; anything but two ASCII letters gives none.
    internal static string? CountryOf(string locale)
    {
        var end = locale.IndexOfAny(['.', '@']);
        var tag = end < 0 ? locale : locale[..end];
        var separator = tag.LastIndexOfAny(['_', '-']);
        if (separator < 0) return null;
        var country = tag[(separator + 1)..];
        if (country.Length != 2 || !char.IsAsciiLetter(country[0]) || !char.IsAsciiLetter(country[1])) return null;
        return country.ToUpperInvariant();
    }
}
