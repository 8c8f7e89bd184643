/*
 * Checks JsonUtility in both directions: text into maps, lists and plain values, and values back
 * into text. Bad, overlong or too deeply nested input has to come back as null and not as an
 * exception. The depth limit also ends the writing of a map that contains itself.
 */
using VantorixSDK.Core.Utilities;

namespace Sdk.Tests.Core;

public class JsonUtilityTests
{
    [Fact]
    public void An_object_reads_into_maps_lists_and_widened_numbers()
    {
        // Numbers with a fraction or exponent become float. Whole ones become int, then long, then
        // double as they grow: -12, 3000000000 and the 30-digit value. The repeated key "a" keeps
        // its last value, 2.5.
        var value = JsonUtility.Deserialize("""{ "a": 1.5, "b": [1, "x"], "c": null, "d": true, "e": 3000000000, "f": 1e5, "g": -12, "h": 123456789012345678901234567890, "a": 2.5 }""");
        var map = Assert.IsType<Dictionary<string, object?>>(value);
        Assert.Equal(2.5f, map["a"]);
        Assert.Equal([1, "x"], Assert.IsType<List<object?>>(map["b"]));
        Assert.Null(map["c"]);
        Assert.Equal(true, map["d"]);
        Assert.Equal(3000000000L, map["e"]);
        Assert.Equal(100000f, map["f"]);
        Assert.Equal(-12, map["g"]);
        Assert.Equal(1.2345678901234568e29, Assert.IsType<double>(map["h"]), 1e15);
    }

    /// <summary>
    /// Each text is refused as a whole: a map or list that breaks off gives null, not the part read
    /// so far.
    /// </summary>
    [Theory]
    [InlineData("""{ "a" 1 }""")]
    [InlineData("""{ "a": 1 """)]
    [InlineData("""[1, 2""")]
    [InlineData("""{ "a": nope }""")]
    [InlineData("""{ "a": 12abc }""")]
    [InlineData("""{ 1: 2 }""")]
    [InlineData("")]
    [InlineData(null)]
    public void Malformed_text_reads_as_nothing(string? text) => Assert.Null(JsonUtility.Deserialize(text));

    [Fact]
    public void Deep_or_huge_input_reads_as_nothing_without_throwing()
    {
        // Unlimited recursion over 100,000 levels could overflow the stack, which .NET code can't
        // catch, so the reader has to stop by depth. The 100 levels below must still pass.
        Assert.Null(JsonUtility.Deserialize(new string('[', 100_000) + new string(']', 100_000)));
        // The two quotes make this text MaxLength + 2 characters long, just over the limit.
        Assert.Null(JsonUtility.Deserialize("\"" + new string('x', JsonUtility.MaxLength) + "\""));
        Assert.NotNull(JsonUtility.Deserialize(new string('[', 100) + new string(']', 100)));
    }

    [Fact]
    public void Strings_read_their_escapes_and_an_unclosed_one_ends_with_the_text()
    {
        Assert.Equal("q\"\\/\b\f\n\r\t\u00e9", JsonUtility.Deserialize("\"q\\\"\\\\\\/\\b\\f\\n\\r\\t\\u00e9\""));
        // Unlike an unclosed map or list, an unclosed string gives what was read up to the end.
        Assert.Equal("open", JsonUtility.Deserialize("\"open"));
    }

    public static TheoryData<object?, string> Written => new()
    {
        { null, "null" },
        { "caf\u00e9 \"q\"\n\\", "\"caf\\u00e9 \\\"q\\\"\\n\\\\\"" },
        { new Dictionary<string, object?> { ["on"] = true, ["off"] = false }, "{\"on\":true,\"off\":false}" },
        { new List<object?> { 1, 2.5f, 0.1, 7m, (byte)3, ulong.MaxValue }, "[1,2.5,0.1,7,3,18446744073709551615]" },
        { Guid.Empty, "\"00000000-0000-0000-0000-000000000000\"" },
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void Values_write_as_the_table_gives(object? value, string json) => Assert.Equal(json, JsonUtility.Serialize(value));

    [Fact]
    public void A_map_that_holds_itself_still_writes()
    {
        var map = new Dictionary<string, object?>();
        map["self"] = map;
        // The map is opened MaxDepth + 1 times before the next level is written as null, so as
        // many braces close it.
        Assert.EndsWith("null" + new string('}', JsonUtility.MaxDepth + 1), JsonUtility.Serialize(map));
    }
}
