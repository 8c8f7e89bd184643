/*
 * Checks the JsonObjects helpers that parse text into a JObject, edit its members in place and
 * write it out again. Results are compared as whole strings, so member order and the spelling of
 * values count as much as the data. Edits that cannot be done must throw.
 */
using Engine.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Json;

public class JsonObjectsTests
{
    /// <summary>
    /// The date has an offset and a short fraction. Were it parsed into a date and written again,
    /// its text could change, so it has to stay a string.
    /// </summary>
    private const string Record =
        "{\"Level\":{\"Value\":1},\"When\":{\"Value\":\"2024-03-05T06:07:08.12+02:00\"},\"Version\":null,\"SaveKey\":\"LevelSaveData\"}";

    [Fact]
    public void ParseAndCompactOutputRoundTripTheTextExactly()
    {
        Assert.Equal(Record, JsonObjects.Parse(Record).ToCompactJson());
    }

    [Fact]
    public void RenameKeepsPositionAndNestedValueIsSet()
    {
        var obj = JsonObjects.Parse(Record);

        obj.Rename("Level", "Level1");
        obj.SetNestedValue("Level1", 100);
        // Version exists with null and is overwritten where it stands, while Extra is new and goes
        // to the end.
        obj.SetMember("Version", "1.1");
        obj.SetMember("Extra", true);

        Assert.Equal(
            "{\"Level1\":{\"Value\":100},\"When\":{\"Value\":\"2024-03-05T06:07:08.12+02:00\"},\"Version\":\"1.1\",\"SaveKey\":\"LevelSaveData\",\"Extra\":true}",
            obj.ToCompactJson());
        Assert.Equal("1.1", obj.GetString("Version"));
        Assert.Null(obj.GetString("Missing"));
    }

    [Fact]
    public void InsertBeforeAndAppendIfMissing()
    {
        var obj = JsonObjects.Parse("{\"a\":1,\"c\":3}");

        JsonObjects.InsertBefore(obj, "c", "b", 2);
        Assert.False(obj.AppendIfMissing("a", 9));
        Assert.True(obj.AppendIfMissing("d", 4));

        Assert.Equal("{\"a\":1,\"b\":2,\"c\":3,\"d\":4}", obj.ToCompactJson());
        Assert.Equal("{\n  \"a\": 1,\n  \"b\": 2,\n  \"c\": 3,\n  \"d\": 4\n}".ReplaceLineEndings(), obj.ToIndentedJson());
    }

    [Theory]
    [InlineData("missing", "new")]
    [InlineData("a", "b")]
    public void EditsOfMissingOrClashingMembersThrow(string existing, string newName)
    {
        var obj = JsonObjects.Parse("{\"a\":1,\"b\":2}");
        Assert.Throws<InvalidOperationException>(() => JsonObjects.InsertBefore(obj, existing, newName, 0));
        // The first row has no member to insert before, the second a name already taken. In both
        // cases the object must be unchanged after the exception.
        Assert.Equal("{\"a\":1,\"b\":2}", obj.ToCompactJson());
    }

    [Fact]
    public void SetNestedValueNeedsAnObjectMember()
    {
        var obj = JsonObjects.Parse("{\"a\":1}");
        Assert.Throws<InvalidOperationException>(() => obj.SetNestedValue("a", 2));
        // Here a is a number and b does not exist. Neither is turned into an object to hold the
        // value.
        Assert.Throws<InvalidOperationException>(() => obj.SetNestedValue("b", 2));
    }

    [Fact]
    public void ParseRefusesNonObjects()
    {
        Assert.ThrowsAny<Newtonsoft.Json.JsonException>(() => JsonObjects.Parse("[1,2]"));
    }
}
