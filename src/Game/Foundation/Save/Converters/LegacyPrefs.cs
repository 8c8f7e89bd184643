/*
 * Reads single keys from the preference store without writing or deleting them. A false result
 * comes with an empty value, which lets VersionConverterBoostersNullToV0 tell a missing count from
 * a stored 0.
 */
using Engine.Persistence;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VazezeZezureduv.SaveLoad;

/// <summary>Reads the loose preference keys of older builds.</summary>
internal static class LegacyPrefs
{
    private static IPreferenceStore Store => PreferenceStorage.Store;

    public static bool TryGetInt(string key, out int value)
    {
        value = Store.HasKey(key) ? Store.GetInt(key) : 0;
        return Store.HasKey(key);
    }

    /// <summary>A legacy date-time: the JSON {"value": file time}, as a local time. Empty or unreadable gives false.</summary>
    public static bool TryGetJsonDateTime(string key, out DateTime value)
    {
        value = default;
        if (!Store.HasKey(key)) return false;
        var text = Store.GetString(key);
        if (string.IsNullOrEmpty(text)) return false;
        try
        {
            var obj = SaveRecordJson.Parse(text);
            // Only a whole-number token counts; a quoted number is a string token and gives false
            // without a warning.
            if (obj["value"] is not JValue { Type: JTokenType.Integer } v) return false;
            // A file time outside the DateTime range throws here and is caught below, with value
            // still at its default.
            value = DateTime.FromFileTime((long)v);
            return true;
        }
        catch (Exception e) when (e is Newtonsoft.Json.JsonException or ArgumentOutOfRangeException or OverflowException)
        {
            Engine.Diagnostics.Log.Warning($"Legacy date-time under {key} is unreadable and was skipped: {e.Message}");
            return false;
        }
    }
}
