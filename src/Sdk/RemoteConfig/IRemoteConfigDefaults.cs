/*
 * Supplies the built-in values by key, before any fetch.
 */
namespace VantorixSDK.Module.RemoteConfig;

public interface IRemoteConfigDefaults
{
    Dictionary<string, ConfigValue> GetDefaults();
}
