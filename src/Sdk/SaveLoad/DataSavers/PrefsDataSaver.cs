/*
 * Fits each type into the store's int, float or string values: booleans as 1 or 0, dates as packed
 * decimal text, other objects as JSON through SaveRecordJson. Loads give the caller's default for
 * an absent key, and each Save writes first and then calls AfterSave. Store is looked up on each
 * access, so a store newly set in PreferenceStorage is used from the next call.
 */
using System.Globalization;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VantorixSDK.Module.Utilities.SaveLoad.DataSavers;

/// <summary>Maps the saver onto the preference store; it never flushes.</summary>
public class PrefsDataSaver : IDataSaver
{
    /// <summary>
    /// Marks a missing date; no packed date equals -1, so it cannot hide a stored one.
    /// </summary>
    public const string AbsentDateTime = "-1";

    protected virtual IPreferenceStore Store => PreferenceStorage.Store;

    public virtual void ResetData() => Store.DeleteAll();

    public int Load(string key, int defaultValue = 0) => Store.HasKey(key) ? Store.GetInt(key, defaultValue) : defaultValue;

    public float Load(string key, float defaultValue = 0f) => Store.HasKey(key) ? Store.GetFloat(key, defaultValue) : defaultValue;

    public bool Load(string key, bool defaultValue = false) => Store.HasKey(key) ? Store.GetInt(key) != 0 : defaultValue;

    public string Load(string key, string defaultValue = "") => Store.HasKey(key) ? Store.GetString(key, defaultValue) : defaultValue;

    public T? Load<T>(string key, T? defaultValue = default)
    {
        if (!Store.HasKey(key)) return defaultValue;
        var text = Store.GetString(key);
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                // Parse accepts only a JSON object, so T has to be a record type with a public
                // parameterless constructor. Text such as "[1,2]" makes Parse throw, and the empty
                // catch lets that case fall through to the shared error log and the default.
                if (SaveRecordJson.TryConvert(SaveRecordJson.Parse(text), typeof(T), out var value) && value is T result)
                    return result;
            }
            catch (Newtonsoft.Json.JsonException) { }
        }
        Engine.Diagnostics.Log.Error("[DataManager]: couldn't get correct data for serializable from key \"" + key + "\"");
        return defaultValue;
    }

    public DateTime Load(string key, DateTime defaultValue)
    {
        var text = Store.GetString(key, AbsentDateTime);
        if (text == AbsentDateTime) return defaultValue;
        // The leading sign must be allowed: a local time sets bit 63, so its packed number is
        // negative. Text that is not a number gives the default.
        return long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var packed)
            ? PackedDateTime.Unpack(packed)
            : defaultValue;
    }

    public void Save(string key, bool value) { Store.SetInt(key, value ? 1 : 0); AfterSave(); }
    public void Save(string key, int value) { Store.SetInt(key, value); AfterSave(); }
    public void Save(string key, float value) { Store.SetFloat(key, value); AfterSave(); }
    public void Save(string key, string value) { Store.SetString(key, value); AfterSave(); }
    /// <summary>
    /// A null value throws in Serialize before the store is touched, so the earlier entry stays.
    /// </summary>
    public void Save(string key, object value) { Store.SetString(key, SaveRecordJson.Serialize(value)); AfterSave(); }

    public void Save(string key, DateTime value)
    {
        Store.SetString(key, PackedDateTime.Pack(value).ToString(CultureInfo.InvariantCulture));
        AfterSave();
    }

    /// <summary>Runs after every write; a subclass flushes here.</summary>
    protected virtual void AfterSave() { }
}
