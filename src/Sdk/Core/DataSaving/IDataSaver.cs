/*
 * Defines typed access to values by string key, so that the migrator can copy between two storages
 * without knowing either.
 */
namespace VantorixSDK.Core.DataSaving;

/// <summary>The SDK's key-value storage; <c>save</c> asks for an immediate flush.</summary>
public interface IDataSaver
{
    void DeleteAll();
    void DeleteKey(string key);
    void Save();
    /// <summary>
    /// Tells a stored value from a default, as GetInt may return 0 for both.
    /// </summary>
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    bool GetBool(string key, bool defaultValue = false);
    string GetString(string key, string defaultValue = "");
    T? Get<T>(string key, T? defaultValue = default);
    DateTime GetDate(string key, DateTime defaultValue = default);
    /// <summary>
    /// Setters ask for no flush by default; pass save, or call Save once after a batch of writes.
    /// </summary>
    void SetBool(string key, bool value, bool save = false);
    void SetInt(string key, int value, bool save = false);
    void SetFloat(string key, float value, bool save = false);
    void SetString(string key, string value, bool save = false);
    void SetObject(string key, object value, bool save = false);
    void SetDate(string key, DateTime value, bool save = false);
}
