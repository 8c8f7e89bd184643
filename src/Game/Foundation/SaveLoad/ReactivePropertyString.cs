/*
 * Holds a text that may be null, compares it ordinally, and stores null as JSON null so that it
 * stays distinct from "".
 */
using Newtonsoft.Json.Linq;

namespace VazezeZezureduv.SaveLoad;

/// <summary>A text value; null and "" are different values.</summary>
public sealed class ReactivePropertyString(string? defaultValue = "") : ReactiveProperty<string?>(defaultValue)
{
    protected override bool IsEqual(string? a, string? b) => string.Equals(a, b, StringComparison.Ordinal);
    protected override JToken ValueToJson(string? value) => value is null ? JValue.CreateNull() : new JValue(value);

    protected override bool TryValueFromJson(JToken token, out string? value)
    {
        // A number such as 5 gives null here, but the false result below keeps the base class from
        // taking it over.
        value = token.Type == JTokenType.String ? token.Value<string>() : null;
        return token.Type is JTokenType.String or JTokenType.Null;
    }
}
