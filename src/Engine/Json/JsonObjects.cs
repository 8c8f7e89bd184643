using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Json;

/// <summary>
/// Helpers on the JSON object model. Member names compare exactly (ordinal). Removing a member is
/// <see cref="JObject.Remove(string)"/>.
/// </summary>
public static class JsonObjects
{
    /// <summary>Parses a JSON object. Date-like strings stay strings, so the text round-trips unchanged.</summary>
    public static JObject Parse(string json)
    {
        ArgumentNullException.ThrowIfNull(json);
        using var reader = CreateReader(new StringReader(json));
        var token = JToken.ReadFrom(reader);
        EnsureEnd(reader);
        return token as JObject ?? throw new JsonReaderException($"Expected a JSON object but found {token.Type}.");
    }

    public static JToken? GetMember(this JObject obj, string name) => obj.Property(name, StringComparison.Ordinal)?.Value;

    /// <summary>The member's text: a string as it is, a number, boolean or date in invariant form; null when missing, null, an object or an array.</summary>
    public static string? GetString(this JObject obj, string name) => obj.GetMember(name) switch
    {
        JValue { Value: DateTime d } => d.ToString(JsonRecords.DateTimeFormat, CultureInfo.InvariantCulture),
        JValue { Value: DateTimeOffset d } => d.ToString(JsonRecords.DateTimeFormat, CultureInfo.InvariantCulture),
        JValue { Type: not JTokenType.Null } value => Convert.ToString(value.Value, CultureInfo.InvariantCulture),
        _ => null,
    };

    /// <summary>Replaces the member's value where it stands, or appends the member when it is missing.</summary>
    public static void SetMember(this JObject obj, string name, JToken? value)
    {
        var property = obj.Property(name, StringComparison.Ordinal);
        if (property is null) obj.Add(name, value ?? JValue.CreateNull());
        else property.Value = value ?? JValue.CreateNull();
    }

    /// <summary>Appends the member unless it exists; true when it was added.</summary>
    public static bool AppendIfMissing(this JObject obj, string name, JToken? value)
    {
        if (obj.Property(name, StringComparison.Ordinal) is not null) return false;
        obj.Add(name, value ?? JValue.CreateNull());
        return true;
    }

    /// <summary>Inserts <paramref name="newName"/> directly before <paramref name="existingName"/>, which must exist.</summary>
    public static void InsertBefore(JObject obj, string existingName, string newName, JToken? value)
    {
        var existing = Required(obj, existingName);
        if (obj.Property(newName, StringComparison.Ordinal) is not null)
            throw new InvalidOperationException($"Member '{newName}' already exists.");
        existing.AddBeforeSelf(new JProperty(newName, value ?? JValue.CreateNull()));
    }

    /// <summary>Renames a member, keeping its position and value.</summary>
    public static void Rename(this JObject obj, string oldName, string newName)
    {
        var old = Required(obj, oldName);
        if (oldName == newName) return;
        InsertBefore(obj, oldName, newName, old.Value);
        old.Remove();
    }

    /// <summary>Sets "Value" inside the object held by <paramref name="memberName"/>.</summary>
    public static void SetNestedValue(this JObject obj, string memberName, JToken? value)
    {
        if (Required(obj, memberName).Value is not JObject inner)
            throw new InvalidOperationException($"Member '{memberName}' does not hold an object.");
        inner.SetMember("Value", value);
    }

    public static string ToCompactJson(this JToken token) => Write(token, indented: false);

    /// <summary>Two-space indentation, one member per line.</summary>
    public static string ToIndentedJson(this JToken token) => Write(token, indented: true);

    internal static JsonTextReader CreateReader(TextReader text) => new(text)
    {
        MaxDepth = JsonRecords.MaxDepth,
        DateParseHandling = DateParseHandling.None,
        FloatParseHandling = FloatParseHandling.Double,
        Culture = CultureInfo.InvariantCulture,
    };

    internal static JsonTextWriter CreateWriter(TextWriter text, bool indented) => new(text)
    {
        Formatting = indented ? Formatting.Indented : Formatting.None,
        Indentation = 2,
        IndentChar = ' ',
        DateFormatString = JsonRecords.DateTimeFormat,
        DateFormatHandling = DateFormatHandling.IsoDateFormat,
        DateTimeZoneHandling = DateTimeZoneHandling.RoundtripKind,
        Culture = CultureInfo.InvariantCulture,
    };

    // Text after the first value is a malformed document, not something to ignore.
    internal static void EnsureEnd(JsonReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                throw new JsonReaderException($"Unexpected content after the JSON value at {reader.Path}.");
        }
    }

    private static JProperty Required(JObject obj, string name) =>
        obj.Property(name, StringComparison.Ordinal)
        ?? throw new InvalidOperationException($"Member '{name}' not found.");

    private static string Write(JToken token, bool indented)
    {
        var text = new StringWriter(CultureInfo.InvariantCulture);
        using (var writer = CreateWriter(text, indented)) token.WriteTo(writer);
        return text.ToString();
    }
}
