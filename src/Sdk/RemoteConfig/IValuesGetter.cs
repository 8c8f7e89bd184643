/*
 * Reads a single value by key as the requested type; both the facade and the services offer it.
 */
namespace VantorixSDK.Module.RemoteConfig;

public interface IValuesGetter
{
    bool GetBool(string key);
    string GetString(string key);
    int GetInt(string key);
    long GetLong(string key);
    float GetFloat(string key);
    double GetDouble(string key);
    byte[] GetBytes(string key);
    object? GetEnum(string key, Type type);
    T GetEnum<T>(string key) where T : struct, Enum;
}
