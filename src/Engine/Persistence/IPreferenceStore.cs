namespace Engine.Persistence;

/// <summary>
/// Typed key-value store of the game's saved state. Absent keys read 0, 0f and "".
/// Writes are buffered until <see cref="Save"/>, which commits them all at once.
/// Main thread only.
/// </summary>
public interface IPreferenceStore
{
    bool HasKey(string key);
    int GetInt(string key, int defaultValue = 0);
    float GetFloat(string key, float defaultValue = 0f);
    string GetString(string key, string defaultValue = "");
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    void DeleteKey(string key);
    void DeleteAll();

    /// <summary>Commits every pending change. Throws <see cref="PreferenceStoreException"/> when the write fails.</summary>
    void Save();
}
