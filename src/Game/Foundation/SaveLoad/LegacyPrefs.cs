using Engine.Persistence;
using Newtonsoft.Json.Linq;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VazezeZezureduv.SaveLoad;

/// <summary>Reads the loose preference keys of older builds.</summary>
internal static class LegacyPrefs
{
    private static IPreferenceStore Store => PreferenceStorage.Store;

    /// <summary>An integer key. A key that holds something else is logged and skipped, so the field keeps its default.</summary>
    public static bool TryGetInt(string key, out int value)
    {
        value = 0;
        if (!Store.HasKey(key)) return false;
        // The store answers the default for a key of another kind; two defaults that both come back mean "not an integer".
        var low = Store.GetInt(key, int.MinValue);
        if (low == int.MinValue && Store.GetInt(key, int.MaxValue) == int.MaxValue)
        {
            Engine.Diagnostics.Log.Warning($"Legacy value under {key} is not a whole number and was skipped.");
            return false;
        }
        value = low;
        return true;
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
            if (obj["value"] is not JValue { Type: JTokenType.Integer } v) return false;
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
