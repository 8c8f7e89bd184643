/*
 * Holds a date-time or nothing, storing the time as SaveRecordJson text and its absence as JSON
 * null.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VazezeZezureduv.SaveLoad;

/// <summary>An optional date-time; two times are equal by their ticks, whatever their kind.</summary>
public sealed class ReactivePropertyDateTimeNullable() : ReactiveProperty<DateTime?>(null)
{
    /// <summary>
    /// Replacing 10:00 UTC with 10:00 local stores the new value but raises no change.
    /// </summary>
    protected override bool IsEqual(DateTime? a, DateTime? b) =>
        a.HasValue == b.HasValue && (!a.HasValue || a.Value.Ticks == b!.Value.Ticks);

    protected override JToken ValueToJson(DateTime? value) =>
        value is { } d ? new JValue(SaveRecordJson.FormatDateTime(d)) : JValue.CreateNull();

    protected override bool TryValueFromJson(JToken token, out DateTime? value)
    {
        value = null;
        // JSON null is a valid stored value, so it succeeds; an unreadable text fails and leaves
        // the field as it was.
        if (token.Type == JTokenType.Null) return true;
        if (token.Type != JTokenType.String || !SaveRecordJson.TryParseDateTime(token.Value<string>(), out var d)) return false;
        value = d;
        return true;
    }
}
