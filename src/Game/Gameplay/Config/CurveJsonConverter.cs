/*
 * Turns the three JSON curve forms into an AnimationCurve and rejects anything else with an error
 * that names the place. ReadJson picks the form by the object's only property, Points checks the
 * rows for the two list forms, and Linear works out tangents for straight segments. Writing uses
 * the "keys" form alone, so a "linear" or "const" curve comes back out as explicit keys.
 */
using Engine.Tweening;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Gameplay.Config;

/// <summary>
/// Curves in content files: <c>{"keys": [[time, value, inTangent, outTangent], ...]}</c>,
/// <c>{"linear": [[time, value], ...]}</c> (straight segments) or <c>{"const": value}</c>.
/// </summary>
public sealed class CurveJsonConverter : JsonConverter<AnimationCurve>
{
    public override AnimationCurve ReadJson(JsonReader reader, Type objectType, AnimationCurve? existingValue, bool hasExistingValue, JsonSerializer serializer)
    {
        // Checked first to give null its own message; otherwise it would fail below as a value
        // that is not an object.
        if (reader.TokenType == JsonToken.Null) throw Fail(reader, "a curve must not be null");
        if (JToken.ReadFrom(reader) is not JObject obj || obj.Count != 1)
            throw Fail(reader, "a curve is an object with exactly one of \"keys\", \"linear\" or \"const\"");
        var (name, body) = (obj.Properties().First().Name, obj.Properties().First().Value);
        return name switch
        {
            "const" => body.Type is JTokenType.Float or JTokenType.Integer && float.IsFinite(body.Value<float>())
                ? new AnimationCurve(new Keyframe(0f, body.Value<float>()))
                : throw Fail(reader, "\"const\" takes a finite number"),
            "keys" => new AnimationCurve(Points(reader, body, 4).Select(p => new Keyframe(p[0], p[1], p[2], p[3]))),
            "linear" => Linear(Points(reader, body, 2)),
            _ => throw Fail(reader, $"unknown curve form \"{name}\"; use \"keys\", \"linear\" or \"const\""),
        };
    }

    public override void WriteJson(JsonWriter writer, AnimationCurve? value, JsonSerializer serializer)
    {
        var keys = new JArray();
        foreach (var k in value?.Keys ?? [])
            keys.Add(new JArray(k.Time, k.Value, k.InTangent, k.OutTangent));
        new JObject { ["keys"] = keys }.WriteTo(writer);
    }

    private static AnimationCurve Linear(List<float[]> points)
    {
        // Slopes are taken between neighbours, so the points must be in time order; the file may
        // list them in any order.
        points.Sort((a, b) => a[0].CompareTo(b[0]));
        var slopes = new float[Math.Max(0, points.Count - 1)];
        for (var i = 0; i < slopes.Length; i++)
        {
            var dt = points[i + 1][0] - points[i][0];
            // Two points at the same time would divide by zero, so that segment gets slope 0.
            slopes[i] = dt == 0f ? 0f : (points[i + 1][1] - points[i][1]) / dt;
        }
        var keys = new Keyframe[points.Count];
        for (var i = 0; i < points.Count; i++)
        {
            // Each key takes the slope of the segment before it and the one after; the ends reuse
            // their only neighbour, and a lone point gets 0. Points (0,0), (1,2), (3,2) have
            // slopes 2 and 0, giving in/out tangents 2/2, 2/0 and 0/0.
            var inSlope = i > 0 ? slopes[i - 1] : slopes.Length > 0 ? slopes[0] : 0f;
            var outSlope = i < slopes.Length ? slopes[i] : inSlope;
            keys[i] = new Keyframe(points[i][0], points[i][1], inSlope, outSlope);
        }
        return new AnimationCurve(keys);
    }

    private static List<float[]> Points(JsonReader reader, JToken body, int width)
    {
        if (body is not JArray rows || rows.Count == 0) throw Fail(reader, $"a curve needs a non-empty list of [{Shape(width)}]");
        var points = new List<float[]>(rows.Count);
        foreach (var row in rows)
        {
            if (row is not JArray cells || cells.Count != width || cells.Any(c => c.Type is not (JTokenType.Float or JTokenType.Integer)))
                throw Fail(reader, $"each curve key is [{Shape(width)}], got {row.ToString(Formatting.None)}");
            var point = cells.Select(c => c.Value<float>()).ToArray();
            // A number can be valid JSON and still not fit: 1e39 becomes infinity as a float.
            if (!point.All(float.IsFinite)) throw Fail(reader, $"each curve key needs finite numbers, got {row.ToString(Formatting.None)}");
            points.Add(point);
        }
        return points;
    }

    private static string Shape(int width) => width == 4 ? "time, value, inTangent, outTangent" : "time, value";

    // Worded as the reader's own errors are: the path, then where in the file.
    private static JsonSerializationException Fail(JsonReader reader, string message)
    {
        var (line, position) = reader is IJsonLineInfo { } info && info.HasLineInfo() ? (info.LineNumber, info.LinePosition) : (0, 0);
        var where = line > 0 ? $", line {line}, position {position}" : "";
        return new JsonSerializationException($"{message}. Path '{reader.Path}'{where}.", reader.Path, line, position, null);
    }
}
