/*
 * Writes a date-time as JSON in the text form SaveRecordJson defines.
 */
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VazezeZezureduv.SaveLoad;

internal static class ReactiveJson
{
    public static JToken DateTime(DateTime value) => new JValue(SaveRecordJson.FormatDateTime(value));
}
