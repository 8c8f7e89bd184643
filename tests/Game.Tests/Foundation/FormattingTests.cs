/*
 * Fixes the exact texts and rounding of the number, time and date helpers. Tests whose result
 * depends on the decimal and group signs run through InCulture, so they do not depend on the
 * machine's settings; the others call the helpers directly.
 */
using System.Globalization;
using Common;
using Common.Utility;
using Utility;

namespace Game.Tests.Foundation;

public class FormattingTests
{
    /// <summary>
    /// Restores the culture in a finally block, so a body that throws cannot change the results of
    /// later tests. The body must return its finished text, since anything formatted later would
    /// use the restored culture.
    /// </summary>
    private static T InCulture<T>(string name, Func<T> body)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try { return body(); }
        finally { CultureInfo.CurrentCulture = saved; }
    }

    /// <summary>
    /// Minutes in mm:ss do not roll over into hours, so 3600 gives 60:00. For -65 both the minute
    /// and the second part carry the sign. 3725 is 3600 + 120 + 5.
    /// </summary>
    [Theory]
    [InlineData("mm:ss", 59, "00:59")]
    [InlineData("mm:ss", 125, "02:05")]
    [InlineData("mm:ss", 3600, "60:00")]
    [InlineData("mm:ss", -65, "-01:-05")]
    [InlineData("h:mm:ss", 36000, "10:00:00")]
    [InlineData("h:mm:ss", 3725, "1:02:05")]
    [InlineData("hms", 59, "0h 00m 59s")]
    [InlineData("hms", 3725, "1h 02m 05s")]
    public void Seconds_texts(string kind, int seconds, string expected)
    {
        var text = InCulture("en-US", () => kind switch
        {
            "mm:ss" => DigitUtility.SecondsToTimeString(seconds),
            "h:mm:ss" => DigitUtility.SecondsToTimeStringWithHours(seconds),
            _ => DigitUtility.SecondsToTimeStringInHMS(seconds),
        });
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// Shortening starts at 10,000, and negative numbers stay in full. The unit is chosen before
    /// rounding, so 999,999 is divided by a thousand and rounds to 1000K, not 1M.
    /// </summary>
    [Theory]
    [InlineData("en-US", 9_999, "9999")]
    [InlineData("en-US", 10_000, "10K")]
    [InlineData("en-US", 12_345, "12.35K")]
    [InlineData("en-US", 999_999, "1000K")]
    [InlineData("en-US", 1_500_000, "1.5M")]
    [InlineData("en-US", 999_999_999, "1000M")]
    [InlineData("en-US", 1_000_000_000, "1B")]
    [InlineData("en-US", int.MaxValue, "2.15B")]
    [InlineData("en-US", -20_000, "-20000")]
    [InlineData("de-DE", 12_345, "12,35K")]
    public void Short_count_texts(string culture, int input, string expected)
    {
        Assert.Equal(expected, InCulture(culture, () => DigitUtility.ToShortString(input)));
        // Both versions have to give the same text for each input.
        Assert.Equal(expected, InCulture(culture, () => DigitUtility.ToShortStringV2(input)));
    }

    /// <summary>
    /// Version 1 keeps two decimals and group signs, version 2 at most one decimal, version 3 at
    /// most two. Both 1.25 and 0.125 are exact in binary, so they test true halves, which round up
    /// here.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1, 1234.5f, "1,234.50")]
    [InlineData("de-DE", 1, 1234.5f, "1.234,50")]
    [InlineData("en-US", 2, 1.25f, "1.3")]
    [InlineData("en-US", 2, 2f, "2")]
    [InlineData("en-US", 3, 1.1f, "1.1")]
    [InlineData("de-DE", 3, 0.125f, "0,13")]
    public void Rounded_float_texts(string culture, int version, float input, string expected)
    {
        var text = InCulture(culture, () => version switch
        {
            1 => DigitUtility.RoundedFloatV1(input),
            2 => DigitUtility.RoundedFloatV2(input),
            _ => DigitUtility.RoundedFloatV3(input),
        });
        Assert.Equal(expected, text);
    }

    /// <summary>
    /// 101 rises to 150, the next multiple of 50, while an exact multiple such as 100 or 0 stays.
    /// </summary>
    [Theory]
    [InlineData(101, 50, 150)]
    [InlineData(100, 50, 100)]
    [InlineData(0, 50, 0)]
    public void Pretty_rounding_goes_up_to_a_multiple(int input, int roundTo, int expected) =>
        Assert.Equal(expected, DigitUtility.PrettyRoundedIntNumber(input, roundTo));

    /// <summary>
    /// The text starts at the largest unit in use and adds the next one even when it is zero: 1
    /// hour and 5 seconds gives 1h 0m, without the seconds.
    /// </summary>
    [Theory]
    [InlineData(1, 2, 3, 0, "1d 2h")]
    [InlineData(0, 1, 0, 5, "1h 0m")]
    [InlineData(0, 0, 3, 7, "3m 7s")]
    [InlineData(0, 0, 0, 59, "59s")]
    [InlineData(0, 0, 0, 0, "0s")]
    [InlineData(0, 0, -1, -30, "-30s")]
    public void Timer_texts_show_the_two_largest_units(int d, int h, int m, int s, string expected) =>
        Assert.Equal(expected, UIUtility.GetTimerText(new TimeSpan(d, h, m, s), "d", "h", "m", "s"));

    /// <summary>
    /// Zero parts are left out, so 2 days and 30 minutes skips the hours. Seconds are not shown,
    /// which leaves 45 seconds with an empty text.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 30, 0, "2d30m")]
    [InlineData(1, 5, 0, 59, "1d5h")]
    [InlineData(0, 0, 0, 45, "")]
    public void Store_durations_run_the_parts_together(int d, int h, int m, int s, string expected)
    {
        var config = new UILocalizationConfig
        {
            LocalizedStringDays = "days", LocalizedStringHours = "hours", LocalizedStringMinutes = "minutes",
            Localize = term => term[..1],
        };
        Assert.Equal(expected, UIUtility.GetDurationTextInStore(new TimeSpan(d, h, m, s), config));
    }

    [Theory]
    [InlineData("2026-12-21", DayOfWeek.Monday, "2026-12-21")] // a Monday
    [InlineData("2026-12-27", DayOfWeek.Monday, "2026-12-21")] // a Sunday
    [InlineData("2026-12-26", DayOfWeek.Sunday, "2026-12-20")]
    public void Start_of_week_is_midnight_of_the_last_start_day(string day, DayOfWeek start, string expected)
    {
        // Adding 15.5 hours makes sure that the time of day is dropped. With weeks starting on
        // Monday, Sunday the 27th goes back six days to the 21st.
        var dt = DateTime.Parse(day, CultureInfo.InvariantCulture).AddHours(15.5);
        Assert.Equal(DateTime.Parse(expected, CultureInfo.InvariantCulture), dt.StartOfWeek(start));
    }

    /// <summary>
    /// The argument is subtracted from the receiver and the sign is kept: 10:30 less 12:00 is -1.5
    /// hours.
    /// </summary>
    [Fact]
    public void Span_hours_keep_fractions() =>
        Assert.Equal(-1.5, new DateTime(2026, 1, 1, 10, 30, 0).ConvertToSpanHours(new DateTime(2026, 1, 1, 12, 0, 0)));
}
