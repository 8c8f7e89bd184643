using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Gameplay.Config;

/// <summary>A 3D vector in content files: <c>[x, y, z]</c>.</summary>
public sealed class Vector3JsonConverter : JsonConverter<Vector3>
{
    public override Vector3 ReadJson(JsonReader reader, Type objectType, Vector3 existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        if (JToken.ReadFrom(reader) is JArray { Count: 3 } a && a.All(c => c.Type is JTokenType.Float or JTokenType.Integer))
        {
            var v = new Vector3(a[0].Value<float>(), a[1].Value<float>(), a[2].Value<float>());
            // NaN, infinity or a number past float's range would poison every transform and physics step it reaches.
            if (float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z)) return v;
            throw Fail(reader, FormattableString.Invariant($"a vector needs finite numbers, got [{v.X}, {v.Y}, {v.Z}]"));
        }
        throw Fail(reader, "a vector is [x, y, z]");
    }

    // Worded as the reader's own errors are: the path, then where in the file.
    private static JsonSerializationException Fail(JsonReader reader, string message)
    {
        var (line, position) = reader is IJsonLineInfo { } info && info.HasLineInfo() ? (info.LineNumber, info.LinePosition) : (0, 0);
        var where = line > 0 ? $", line {line}, position {position}" : "";
        return new JsonSerializationException($"{message}. Path '{reader.Path}'{where}.", reader.Path, line, position, null);
    }

    public override void WriteJson(JsonWriter writer, Vector3 value, JsonSerializer serializer) =>
        new JArray(value.X, value.Y, value.Z).WriteTo(writer);
}
