namespace VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

/// <summary>Typed access to the preference store; each load gives the default when the key is absent.</summary>
public interface IDataSaver
{
    void ResetData();
    int Load(string key, int defaultValue = 0);
    float Load(string key, float defaultValue = 0f);
    bool Load(string key, bool defaultValue = false);
    string Load(string key, string defaultValue = "");
    T? Load<T>(string key, T? defaultValue = default);
    DateTime Load(string key, DateTime defaultValue);
    void Save(string key, bool value);
    void Save(string key, int value);
    void Save(string key, float value);
    void Save(string key, string value);
    void Save(string key, object value);
    void Save(string key, DateTime value);
}
