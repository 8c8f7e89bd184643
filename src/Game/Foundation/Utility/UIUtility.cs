using System.Globalization;
using System.Text;
using Common;

namespace Common.Utility;

/// <summary>Timer and duration texts with localised unit suffixes.</summary>
public static class UIUtility
{
    // Reused by every store duration text; take the result before the next call.
    private static readonly StringBuilder _builder = new();

    /// <summary>The two largest units of a duration, or the seconds alone below a minute.</summary>
    public static string GetTimerText(TimeSpan timeSpan, string localizedStringDays, string localizedStringHours,
        string localizedStringMinutes, string localizedStringSeconds)
    {
        const string pair = "{0}{1} {2}{3}";
        var inv = CultureInfo.InvariantCulture;
        if (timeSpan.Days > 0)
            return string.Format(inv, pair, timeSpan.Days, localizedStringDays, timeSpan.Hours, localizedStringHours);
        if (timeSpan.Hours > 0)
            return string.Format(inv, pair, timeSpan.Hours, localizedStringHours, timeSpan.Minutes, localizedStringMinutes);
        if (timeSpan.Minutes > 0)
            return string.Format(inv, pair, timeSpan.Minutes, localizedStringMinutes, timeSpan.Seconds, localizedStringSeconds);
        return string.Format(inv, "{0}{1}", timeSpan.Seconds, localizedStringSeconds);
    }

    public static string GetDurationTextInStore(TimeSpan timeSpan, UILocalizationConfig localizationConfig) =>
        GetDurationTextInStore(timeSpan, localizationConfig.Days, localizationConfig.Hours, localizationConfig.Minutes);

    /// <summary>The non-zero days, hours and minutes run together; seconds are never shown.</summary>
    public static string GetDurationTextInStore(TimeSpan timeSpan, string localizedStringDays, string localizedStringHours,
        string localizedStringMinutes)
    {
        var inv = CultureInfo.InvariantCulture;
        _builder.Clear();
        if (timeSpan.Days > 0) _builder.Append(inv, $"{timeSpan.Days}{localizedStringDays}");
        if (timeSpan.Hours > 0) _builder.Append(inv, $"{timeSpan.Hours}{localizedStringHours}");
        if (timeSpan.Minutes > 0) _builder.Append(inv, $"{timeSpan.Minutes}{localizedStringMinutes}");
        return _builder.ToString();
    }
}
