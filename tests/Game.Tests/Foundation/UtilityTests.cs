/*
 * Checks small helpers that need no scene: country lookup, currency symbols, stored dates, random
 * names, string comparison, constant lists and configured values. The environment, the culture and
 * the random draws are passed in by the tests, so those results do not depend on the machine.
 */
using System.Globalization;
using Common;
using Common.Attribute;
using Common.Utility;

namespace Game.Tests.Foundation;

public class UtilityTests
{
    /// <summary>
    /// The first variable that is set decides, in the order LC_ALL, LC_MESSAGES, LANG; the culture
    /// counts when none is set. A set value without a two-letter country goes straight to the
    /// fallback: "C" hides en_GB, and es_419 does not fall through to en-US.
    /// </summary>
    [Theory]
    [InlineData("fr_FR.UTF-8", null, null, "en-US", "FR")]
    [InlineData(null, "de_AT@euro", "en_GB", "en-US", "AT")]
    [InlineData(null, null, "pt_br", "en-US", "BR")]
    [InlineData(null, null, null, "zh-Hant-TW", "TW")]
    [InlineData("C", null, "en_GB", "en-US", "fallback")]
    [InlineData(null, null, "es_419", "en-US", "fallback")]
    [InlineData(null, null, null, "", "fallback")]
    public void User_country_takes_only_a_two_letter_code(string? lcAll, string? lcMessages, string? lang, string culture, string expected)
    {
        // The dictionary knows three names, and its indexer throws for a missing key, so reading
        // any other variable would fail the test.
        var env = new Dictionary<string, string?> { ["LC_ALL"] = lcAll, ["LC_MESSAGES"] = lcMessages, ["LANG"] = lang };
        var country = LocaleUtility.GetUserCountry(n => env[n], CultureInfo.GetCultureInfo(culture), () => "fallback");
        Assert.Equal(expected, country);
    }

    [Theory]
    [InlineData("USD", "$")]
    [InlineData("EUR", "€")]
    [InlineData("XYZ", "XYZ")]
    [InlineData("", "")]
    public void Currency_symbols_fall_back_to_the_code(string code, string expected) =>
        Assert.Equal(expected, CurrencyCodeMapper.GetSymbol(code));

    [Fact]
    public void JsonDateTime_is_a_file_time_read_back_as_local_time()
    {
        var utc = new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc);
        JsonDateTime stored = utc;
        DateTime read = stored;

        // Windows file time counts from this instant, so it must be stored as zero.
        Assert.Equal(0, ((JsonDateTime)new DateTime(1601, 1, 1, 0, 0, 0, DateTimeKind.Utc)).value);
        Assert.Equal(DateTimeKind.Local, read.Kind);
        // DateTime equality ignores Kind, which is why Kind has its own check. Comparing in UTC
        // keeps the test independent of the local time zone.
        Assert.Equal(utc, read.ToUniversalTime());
    }

    /// <summary>
    /// Returns the given draws in order, ignoring the bounds. One draw more than the list holds
    /// throws, so the name test fails if more than six are made.
    /// </summary>
    private sealed class ScriptedRandom(params int[] draws) : Random
    {
        private int _next;
        public override int Next(int minValue, int maxValue) => draws[_next++];
    }

    /// <summary>
    /// The draws are table indexes: 0 is a, 23 is y, 24 is x, 35 is 9 and 26 is 0, which spells
    /// ayx9a0.
    /// </summary>
    [Fact]
    public void Random_names_draw_six_characters_from_the_table() =>
        Assert.Equal("Player_ayx9a0", PlayerNameUtility.GenerateRandomName(new ScriptedRandom(0, 23, 24, 35, 0, 26)));

    [Theory]
    [InlineData(null, null, true)]
    [InlineData(null, "", false)]
    [InlineData("a", "A", false)]
    public void Ordinal_string_equality_handles_absent_strings(string? a, string? b, bool expected) =>
        Assert.Equal(expected, StringUtility.Equals(a, b, StringComparison.Ordinal));

    private static class Places
    {
        public const string First = "First";
        public const string Second = "Second";
    }

    [Fact]
    public void String_enum_setting_defaults_to_the_first_constant_unless_custom_values_are_allowed()
    {
        // Without custom values the default must be one of the type's constants, so the first is
        // taken. With them the default stays null unless one is given.
        Assert.Equal("First", new AttStringEnum(typeof(Places), allowsCustomValue: false).defaultValue);
        Assert.Null(new AttStringEnum(typeof(Places), allowsCustomValue: true).defaultValue);
        Assert.Equal("Second", new AttStringEnum(typeof(Places), "Second", allowsCustomValue: true).defaultValue);
    }

    private sealed class Seven : ValueProviderInt
    {
        public override int GetValue() => 7;
    }

    [Fact]
    public void Value_config_prefers_its_provider()
    {
        // The constant 3 counts while there is no provider; with one, its 7 wins. The per-level
        // constant gives 4 whatever the level number.
        Assert.Equal(3, new ValueConfigInt(3).GetValue());
        Assert.Equal(7, new ValueConfigInt(3, new Seven()).GetValue());
        Assert.Equal(4, new ValueByLevelNumberConfigIntConst(4).GetValueByLevelNumber(99));
    }
}
