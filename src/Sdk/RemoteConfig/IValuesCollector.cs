/*
 * Gives the values as one read-only map by key.
 */
namespace VantorixSDK.Module.RemoteConfig;

public interface IValuesCollector
{
    IReadOnlyDictionary<string, ConfigValue> GetAllKeyValues();
}
