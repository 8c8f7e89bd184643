/*
 * Checks how a ConfigValue turns its text into numbers, bools, bytes and enums, and what it gives
 * when the text does not fit.
 */
using VantorixSDK.Module.RemoteConfig;

namespace Sdk.Tests.RemoteConfig;

public class ConfigValueTests
{
    /// <summary>
    /// The comma row differs by type: "1,5" is 1.5 as a float but 15 as an int. Parentheses mean a
    /// negative number, and bools ignore case and outer spaces.
    /// </summary>
    [Theory]
    [InlineData("1,5", 1.5f, 15, false)]
    [InlineData("1,000.5", 0f, 0, false)]
    [InlineData(" TRUE ", 0f, 0, true)]
    [InlineData("(12)", -12f, -12, false)]
    [InlineData("", 0f, 0, false)]
    [InlineData("abc", 0f, 0, false)]
    public void Texts_read_as_numbers_and_bools_or_as_the_types_default(string text, float asFloat, int asInt, bool asBool)
    {
        var value = new ConfigValue(text);

        Assert.Equal(asFloat, value.FloatValue);
        Assert.Equal(asInt, value.IntValue);
        Assert.Equal(asBool, value.BoolValue);
        Assert.Equal(text, value.ToString());
    }

    [Fact]
    public void Bytes_and_enums_read_or_give_nothing()
    {
        // Opened for its log capture, as bad Base64 is logged and not thrown.
        using var scope = new Core.SdkScope(withRuntime: false);

        Assert.Equal([1, 2, 3], new ConfigValue("AQID").BytesValue);
        Assert.Empty(new ConfigValue("not base64!").BytesValue);
        Assert.Contains(scope.Lines, l => l.Contains("\"not base64!\" cannot be parsed to BytesArray, returning empty array"));
        Assert.Equal(RemoteConfigStatus.Cached, new ConfigValue("Cached").GetEnum<RemoteConfigStatus>());
        Assert.Equal(RemoteConfigStatus.Remotes, new ConfigValue("2").GetEnum(typeof(RemoteConfigStatus)));
        // Names are matched by case, so "cached" gives null although "Cached" is a member; numeric
        // text such as "2" works too.
        Assert.Null(new ConfigValue("cached").GetEnum(typeof(RemoteConfigStatus)));
        Assert.Equal("", new ConfigValue((object?)null).StringValue);
        Assert.Equal("1.5", new ConfigValue((object)1.5).StringValue);
    }
}
