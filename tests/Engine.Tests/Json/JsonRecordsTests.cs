/*
 * Checks how JsonRecords maps objects to JSON and back. The private classes below supply the
 * cases: BoostSettings for which members are written and in what order, Holder and Inner for
 * nested objects, collections, dates and untyped data. Most tests write or read text with ToJson
 * and FromJson, while others fill an existing object or go through a JObject.
 */
using Engine.Json;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Tests.Json;

public class JsonRecordsTests
{
#pragma warning disable CS0649, CS0169, CS0414 // fields are read and written by the mapper
    private class Base
    {
        public int BaseField = 1;
    }

    /// <summary>
    /// Public writable fields are mapped, and other members need JsonProperty. The plain property,
    /// the readonly field and the members marked NonSerialized or JsonIgnore must be missing from
    /// the text.
    /// </summary>
    private sealed class BoostSettings : Base
    {
        public bool SizeSingle;
        public bool SpeedSingle = true;
        public int SizeBoostLevel = 2;
        public int Ignored { get; set; } = 5;
        [JsonProperty] private int _marked = 7;
        [JsonProperty("Shown")] private string Renamed { get; set; } = "p";
        [NonSerialized] public int Transient = 9;
        [JsonIgnore] public int Hidden = 9;
        public readonly int Fixed = 9;
        public int ExpBoostLevel = 3;
    }

    /// <summary>
    /// The fields start with values of their own, so a test can tell whether loading replaces them,
    /// adds to them or fills them in place.
    /// </summary>
    private sealed class Holder
    {
        public Inner Inner = new();
        public List<int> Numbers = [1, 2];
        public Dictionary<string, int> Map = new() { ["keep"] = 1 };
        public object? Payload;
        public DateTime When;
    }

    private sealed class Inner
    {
        public int Value;
    }
#pragma warning restore CS0649, CS0169, CS0414

    [Fact]
    public void WritesMappedFieldsInDeclarationOrderCompact()
    {
        // Shown follows ExpBoostLevel though it is declared earlier: fields come before
        // properties, and the members of the base class come last.
        Assert.Equal(
            "{\"SizeSingle\":false,\"SpeedSingle\":true,\"SizeBoostLevel\":2,\"_marked\":7,\"ExpBoostLevel\":3,\"Shown\":\"p\",\"BaseField\":1}",
            JsonRecords.ToJson(new BoostSettings()));
    }

    [Fact]
    public void PrettyPrintIndentsTwoSpaces()
    {
        Assert.Equal("{\n  \"Value\": 4\n}".ReplaceLineEndings(), JsonRecords.ToJson(new Inner { Value = 4 }, prettyPrint: true));
    }

    [Theory]
    [InlineData(DateTimeKind.Utc, 1_200_000, "2024-03-05T06:07:08.12Z")]
    [InlineData(DateTimeKind.Utc, 0, "2024-03-05T06:07:08Z")]
    [InlineData(DateTimeKind.Unspecified, 1_234_567, "2024-03-05T06:07:08.1234567")]
    public void DatesAreIsoWithKindAndTrimmedFraction(DateTimeKind kind, long extraTicks, string expected)
    {
        // A second has 10,000,000 ticks, so 1,200,000 of them are 0.12 s, written without trailing
        // zeros. With 0 the fraction and its point vanish, and 1,234,567 needs all seven digits.
        var when = new DateTime(2024, 3, 5, 6, 7, 8, kind).AddTicks(extraTicks);
        var json = JsonRecords.ToJson(new Holder { When = when });
        Assert.Contains($"\"When\":\"{expected}\"", json);

        var back = JsonRecords.FromJson<Holder>(json)!.When;
        Assert.Equal(when.Ticks, back.Ticks);
        // DateTime equality ignores the kind, so it is compared separately.
        Assert.Equal(kind, back.Kind);
    }

    [Fact]
    public void LocalDatesCarryTheLocalOffsetAndStayLocal()
    {
        var when = new DateTime(2024, 7, 1, 12, 0, 0, DateTimeKind.Local).AddTicks(5_000_000);
        var offset = TimeZoneInfo.Local.GetUtcOffset(when);
        // A custom TimeSpan format prints no minus sign, so the sign is worked out apart. The
        // offset is taken for this very date, as it may differ over the year.
        var sign = offset < TimeSpan.Zero ? "-" : "+";
        var json = JsonRecords.ToJson(new Holder { When = when });
        Assert.Contains($"\"When\":\"2024-07-01T12:00:00.5{sign}{offset:hh\\:mm}\"", json);

        var back = JsonRecords.FromJson<Holder>(json)!.When;
        Assert.Equal((when.Ticks, DateTimeKind.Local), (back.Ticks, back.Kind));
    }

    [Fact]
    public void ObjectModelWritesTheSameTextAsTheMapper()
    {
        // Ten ticks are one microsecond, which gives the fraction .000001 expected below.
        var holder = new Holder { When = new DateTime(2024, 3, 5, 6, 7, 8, DateTimeKind.Utc).AddTicks(10), Payload = "p" };
        var obj = JsonRecords.ToJObject(holder);

        Assert.Equal(JsonRecords.ToJson(holder), obj.ToCompactJson());
        Assert.Equal("2024-03-05T06:07:08.000001Z", obj.GetString("When"));

        var back = new Holder();
        JsonRecords.Populate(obj, back);
        Assert.Equal(holder.When, back.When);
    }

    [Fact]
    public void TypeNamesInDataAreNeverHonoured()
    {
        const string json = "{\"Payload\":{\"$type\":\"System.IO.FileInfo, System.Private.CoreLib\",\"fileName\":\"/etc/passwd\"}}";
        var holder = JsonRecords.FromJson<Holder>(json)!;
        // An object field could hold any type, so it is where a $type entry would matter. The
        // entry must arrive as an ordinary member of a JObject.
        var payload = Assert.IsType<JObject>(holder.Payload);
        Assert.Equal("System.IO.FileInfo, System.Private.CoreLib", payload.GetString("$type"));
    }

    [Fact]
    public void OverwriteReusesNestedObjectsAndReplacesCollections()
    {
        var holder = new Holder();
        var inner = holder.Inner;

        JsonRecords.FromJsonOverwrite("{\"Inner\":{\"Value\":6},\"Numbers\":[3],\"Map\":{\"new\":2}}", holder);

        // The nested object is filled in place, so references to it stay valid. The list becomes
        // [3] rather than [1, 2, 3], and the map loses its "keep" entry.
        Assert.Same(inner, holder.Inner);
        Assert.Equal(6, inner.Value);
        Assert.Equal([3], holder.Numbers);
        Assert.Equal(["new"], holder.Map.Keys);
        // The constructor's default list must not be appended to on a plain load either.
        Assert.Equal([3], JsonRecords.FromJson<Holder>("{\"Numbers\":[3]}")!.Numbers);
    }

    [Theory]
    [InlineData("{\"Value\":1} {\"Value\":2}")]
    [InlineData("{\"Value\":")]
    public void MalformedTextThrows(string json)
    {
        // The first row holds a complete object followed by a second one, so reading must go on to
        // the end of the text and not stop after the first value.
        Assert.ThrowsAny<JsonException>(() => JsonRecords.FromJson<Inner>(json));
    }
}
