/*
 * Reads and writes saved values through the Store property, which a subclass can redirect. SetBool
 * goes through SetInt, while SetObject and SetDate go through SetString, so a change to those two
 * setters reaches the derived types too. A setter writes first and flushes only when its save
 * argument is true; otherwise the caller has to call Save, or pass save on a later write. Reads of
 * objects and dates give the caller's default when the stored text can't be used.
 */
using System.Globalization;
using Engine.Json;
using Engine.Persistence;
using Newtonsoft.Json;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Core.DataSaving;

/// <summary>
/// The data saver over the game's preference store: bools as 1 or 0, dates as the decimal text of
/// their packed 64-bit form, objects as the JSON of their fields.
/// </summary>
public class PreferenceDataSaver : IDataSaver
{
    protected virtual IPreferenceStore Store => PreferenceStorage.Store;

    public void DeleteAll() => Store.DeleteAll();

    public void DeleteKey(string key) => Store.DeleteKey(key);

    public void Save() => PreferenceStorage.Flush();

    public bool HasKey(string key) => Store.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0f) => Store.GetFloat(key, defaultValue);

    /// <summary>
    /// The key is checked first so that a stored 0 reads as false instead of as the default; with
    /// defaultValue true, only a missing key gives true. Any non-zero number counts as true.
    /// </summary>
    public bool GetBool(string key, bool defaultValue = false) => Store.HasKey(key) ? Store.GetInt(key) != 0 : defaultValue;

    public string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public T? Get<T>(string key, T? defaultValue = default)
    {
        if (!Store.HasKey(key)) return defaultValue;
        var text = Store.GetString(key);
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                if (JsonRecords.FromJson<T>(text) is { } value) return value;
            }
            catch (JsonException) { }
        }
        // Reached when the key exists but its text is empty, is malformed JSON or parses to null.
        // A missing key has already returned the default without a log entry.
        Vantorix.Logger.LogError("[" + GetType().Name + "] Couldn't get correct data for serializable from key \"" + key + "\"");
        return defaultValue;
    }

    public DateTime GetDate(string key, DateTime defaultValue = default)
    {
        var text = Store.GetString(key, "");
        if (text.Length == 0) return defaultValue;
        // Parsed with the invariant culture to match SetDate, so a change of device language can't
        // break saved dates. A sign is allowed but spaces and separators are not; text that fails
        // to parse gives the default, unlogged.
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed)
            ? PackedDateTime.Unpack(packed)
            : defaultValue;
    }

    public void SetBool(string key, bool value, bool save = false) => SetInt(key, value ? 1 : 0, save);

    public void SetInt(string key, int value, bool save = false)
    {
        Store.SetInt(key, value);
        Flush(save);
    }

    public void SetFloat(string key, float value, bool save = false)
    {
        Store.SetFloat(key, value);
        Flush(save);
    }

    public void SetString(string key, string value, bool save = false)
    {
        Store.SetString(key, value);
        Flush(save);
    }

    public void SetObject(string key, object value, bool save = false) => SetString(key, JsonRecords.ToJson(value), save);

    public void SetDate(string key, DateTime value, bool save = false) =>
        SetString(key, PackedDateTime.Pack(value).ToString(CultureInfo.InvariantCulture), save);

    private static void Flush(bool save)
    {
        if (save) PreferenceStorage.Flush();
    }
}
