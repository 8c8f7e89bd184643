/*
 * Pins down the text helpers in Utils: ordinals, random ids, number and version parsing, Cyrillic
 * detection and hex colours. Tables of inputs cover the normal results, and the facts add the
 * failure cases. The helpers differ in how they fail: ParseInt and ParseFloat return a default,
 * while StringToFloat, ParseVersion and GetColorFromString throw. One test changes the current
 * culture and puts it back before it ends.
 */
using System.Globalization;
using System.Numerics;
using Engine.Diagnostics;
using Engine.Mathematics;
using VantorixSDK.Module.Utilities;

namespace Sdk.Tests.Utilities;

public class TextUtilsTests
{
    /// <summary>
    /// Words stop after 31: from 32 on, and for zero and negative numbers, the result is the digits
    /// plus "-th", where the upper flag has nothing to change. The spacing is compared exactly, so
    /// 21 has spaces around its hyphen and 31 has none.
    /// </summary>
    [Theory]
    [InlineData(1, true, "First")]
    [InlineData(3, false, "third")]
    [InlineData(20, true, "Twentieth")]
    [InlineData(21, true, "Twenty - first")]
    [InlineData(21, false, "twenty - first")]
    [InlineData(31, true, "Thirty-first")]
    [InlineData(32, true, "32-th")]
    [InlineData(45, true, "45-th")]
    [InlineData(0, true, "0-th")]
    [InlineData(-5, true, "-5-th")]
    [InlineData(-29, false, "-29-th")]
    public void ToOrdinal(int number, bool upper, string expected) =>
        Assert.Equal(expected, Utils.StringUtils.ToOrdinal(number, upper));

    [Fact]
    public void RandomString_uses_the_alphabet_and_never_repeats_within_a_tick()
    {
        Assert.Equal("", Utils.StringUtils.RandomString(0));
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.StringUtils.RandomString(-1));
        Assert.All(Utils.StringUtils.RandomString(64), c => Assert.Contains(c, "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789"));

        // Ids made back to back (same clock tick) and with the game's random source replayed must still differ.
        var ids = new HashSet<string>();
        for (var i = 0; i < 200; i++)
        {
            // Reseeding inside the loop puts the shared source back in the same state before each
            // id. An id drawn from that source alone would come out the same 200 times, and the
            // set would hold one entry.
            RandomSource.Shared.Reseed(7);
            ids.Add(Utils.StringUtils.RandomString(16));
        }
        Assert.Equal(200, ids.Count);
    }

    [Theory]
    [InlineData("3,25", 3.25f)]
    [InlineData("3.25", 3.25f)]
    [InlineData("-1e2", -100f)]
    public void StringToFloat_reads_either_mark_in_any_culture(string text, float expected)
    {
        var was = CultureInfo.CurrentCulture;
        try
        {
            // German uses the comma as decimal mark and the dot as group mark, so a plain
            // culture-aware parse would read "3.25" as 325.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(expected, Utils.StringUtils.StringToFloat(text));
        }
        finally
        {
            // The culture is restored even when the assertion fails, so later code on this thread
            // does not inherit it.
            CultureInfo.CurrentCulture = was;
        }
        Assert.Throws<FormatException>(() => Utils.StringUtils.StringToFloat("abc"));
    }

    [Theory]
    [InlineData("привет", true)]
    [InlineData("Ёлка", true)]
    [InlineData("ёж", true)] // ж is in the class even though ё is not
    [InlineData("ё", false)]
    [InlineData("hello", false)]
    public void DoesContainCyrillicSymbols(string text, bool expected) =>
        Assert.Equal(expected, Utils.StringUtils.DoesContainCyrillicSymbols(text));

    /// <summary>
    /// A null alpha selects the overload that writes six digits, and any other value adds a fourth
    /// pair. Channels are scaled to 255 and rounded to the nearest integer: 0.5 gives 127.5, then
    /// 128, written 80, and 0.002 gives 0.51, then 1, written 01.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, null, "FF8000")]
    [InlineData(0f, 0f, 1f, 1f, "0000FFFF")]
    [InlineData(0.002f, 1f, 0f, 0.5f, "01FF0080")]
    public void GetStringFromColor(float r, float g, float b, float? a, string expected) =>
        Assert.Equal(expected, a is { } alpha
            ? Utils.StringToColorUtils.GetStringFromColor(r, g, b, alpha)
            : Utils.StringToColorUtils.GetStringFromColor(r, g, b));

    [Fact]
    public void GetColorFromString_reads_optional_alpha_and_rejects_bad_text()
    {
        // Hex 80 is 128, so the channel comes back as 128/255 and not as exactly 0.5. With no
        // fourth pair, alpha is 1.
        Assert.Equal(new Vector4(1f, 128f / 255f, 0f, 1f), Utils.StringToColorUtils.GetColorFromString("FF8000"));
        Assert.Equal(new Vector4(0f, 0f, 1f, 128f / 255f), Utils.StringToColorUtils.GetColorFromString("0000FF80"));
        // 300 is 256 + 44, hex 12C. The result grows to three digits and is not cut to a byte.
        Assert.Equal("12C", Utils.StringToColorUtils.DecToHex(300));
        // Four characters hold only two channel pairs, so reading the third runs past the end. The
        // next case has the right length but G is not a hex digit, hence the different exception.
        Assert.Throws<ArgumentOutOfRangeException>(() => Utils.StringToColorUtils.GetColorFromString("FF80"));
        Assert.Throws<FormatException>(() => Utils.StringToColorUtils.GetColorFromString("GG0000"));
    }

    /// <summary>
    /// Letters before the number are ignored, and the third part of the result is 0 even when the
    /// text has one, as 1.4.7 shows.
    /// </summary>
    [Theory]
    [InlineData("version 1.4.7", 1, 4)]
    [InlineData("v2.10", 2, 10)]
    public void ParseVersion_keeps_major_and_minor(string text, int major, int minor) =>
        Assert.Equal((major, minor, 0), Utils.ParseUtils.ParseVersion(text, NumberStyles.Integer, CultureInfo.InvariantCulture));

    [Fact]
    public void ParseVersion_fails_on_a_missing_or_unreadable_part()
    {
        // The exception tells the two failures apart: "1" has no second part to index, while "1.x"
        // has one that is not a number.
        Assert.Throws<IndexOutOfRangeException>(() => Utils.ParseUtils.ParseVersion("1", NumberStyles.Integer, CultureInfo.InvariantCulture));
        Assert.Throws<FormatException>(() => Utils.ParseUtils.ParseVersion("1.x", NumberStyles.Integer, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// No default is passed here, so failure gives -1, which a caller cannot tell from the parsed
    /// text "-1".
    /// </summary>
    [Theory]
    [InlineData("abc", -1)]
    [InlineData(null, -1)]
    [InlineData("42", 42)]
    public void ParseInt_falls_back_to_its_default(string? text, int expected) =>
        Assert.Equal(expected, Utils.ParseUtils.ParseInt(text, NumberStyles.Integer, CultureInfo.InvariantCulture));

    [Fact]
    public void ParseFloat_falls_back_to_the_given_default()
    {
        Assert.Equal(2.5f, Utils.ParseUtils.ParseFloat("2.5", NumberStyles.Float, CultureInfo.InvariantCulture, 9f));
        // The Float style allows no group separators, so under the invariant culture the comma is
        // enough to reject this text, even without the x.
        Assert.Equal(9f, Utils.ParseUtils.ParseFloat("2,5x", NumberStyles.Float, CultureInfo.InvariantCulture, 9f));
    }
}
