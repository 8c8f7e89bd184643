using System.Globalization;

namespace Utility;

/// <summary>Number and time texts for counters and timers, in the current culture.</summary>
public static class DigitUtility
{
    private static CultureInfo Culture => CultureInfo.CurrentCulture;

    public static string SecondsToTimeString(int seconds) =>
        string.Format(Culture, "{0:00}:{1:00}", seconds / 60, seconds % 60);

    public static string SecondsToTimeStringWithHours(int seconds) =>
        string.Format(Culture, "{0:#0}:{1:00}:{2:00}", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    public static string SecondsToTimeStringInHMS(int seconds) =>
        string.Format(Culture, "{0:#0}h {1:00}m {2:00}s", seconds / 3600, seconds % 3600 / 60, seconds % 60);

    /// <summary>A short count: whole below 10 000, else K, M or B with up to two decimals.</summary>
    public static string ToShortString(int input)
    {
        if (input >= 1_000_000_000) return Short(input / 1e9f, "B");
        if (input >= 1_000_000) return Short(input / 1e6f, "M");
        if (input < 10_000) return input.ToString(Culture);
        return Short(input / 1e3f, "K");
    }

    public static string ToShortStringV2(int input) => ToShortString(input);

    public static string RoundedFloatV1(float input) => input.ToString("N02", Culture);

    public static string RoundedFloatV2(float input) => input.ToString("0.#", Culture);

    public static string RoundedFloatV3(float input) => input.ToString("0.##", Culture);

    /// <summary>The smallest multiple of <paramref name="roundTo"/> not below <paramref name="input"/>.</summary>
    public static int PrettyRoundedIntNumber(int input, int roundTo) =>
        roundTo * (int)Math.Ceiling(input / (double)roundTo);

    private static string Short(float quotient, string suffix) => quotient.ToString("0.##", Culture) + suffix;
}
