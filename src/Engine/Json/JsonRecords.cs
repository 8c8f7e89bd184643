using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Json;

/// <summary>
/// JSON of plain records, mapped by field (see <see cref="CreateSettings"/> for the rules).
/// Compact unless pretty printing is asked for. Type names in the data are never honoured.
/// </summary>
public static class JsonRecords
{
    /// <summary>ISO 8601 keeping the kind ("Z", an offset, or nothing), trailing zeros of the fraction dropped.</summary>
    public const string DateTimeFormat = "yyyy'-'MM'-'dd'T'HH':'mm':'ss.FFFFFFFK";

    public const int MaxDepth = 64;

    /// <summary>
    /// Fresh settings for the record mapping: public, non-read-only, non-[NonSerialized] fields plus
    /// members marked [JsonProperty]; no type names; "$type" and other metadata read as plain members;
    /// invariant culture; dates in <see cref="DateTimeFormat"/>; depth limited to <see cref="MaxDepth"/>.
    /// </summary>
    public static JsonSerializerSettings CreateSettings(bool prettyPrint = false) => new()
    {
        ContractResolver = FieldContractResolver.Instance,
        TypeNameHandling = TypeNameHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        MaxDepth = MaxDepth,
        Culture = CultureInfo.InvariantCulture,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateFormatString = DateTimeFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        FloatParseHandling = FloatParseHandling.Double,
        Formatting = prettyPrint ? Formatting.Indented : Formatting.None,
        ReferenceLoopHandling = ReferenceLoopHandling.Error,
    };

    private static readonly JsonSerializer Compact = JsonSerializer.Create(CreateSettings());
    private static readonly JsonSerializer Pretty = JsonSerializer.Create(CreateSettings(prettyPrint: true));

    public static string ToJson(object? value, bool prettyPrint = false)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = JsonObjects.CreateWriter(text, prettyPrint))
            (prettyPrint ? Pretty : Compact).Serialize(writer, value);
        return text.ToString();
    }

    /// <summary>The record read from <paramref name="json"/>; null for the text "null". Malformed text throws <see cref="JsonException"/>.</summary>
    public static T? FromJson<T>(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var reader = JsonObjects.CreateReader(new StringReader(json));
        var value = Compact.Deserialize<T>(reader);
        JsonObjects.EnsureEnd(reader);
        return value;
    }

    /// <summary>Fills <paramref name="target"/> from <paramref name="json"/>, reusing the objects its fields already hold.</summary>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        using var reader = JsonObjects.CreateReader(new StringReader(json));
        Compact.Populate(reader, target);
        JsonObjects.EnsureEnd(reader);
    }

    /// <summary>The record as an object model, for edits before writing it out.</summary>
    public static JObject ToJObject(object value) => JObject.FromObject(value, Compact);

    /// <summary>Fills <paramref name="target"/> from an object model.</summary>
    public static void Populate(JObject source, object target)
    {
        using var reader = source.CreateReader();
        Compact.Populate(reader, target);
    }
}
