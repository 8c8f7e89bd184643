namespace VantorixSDK.Module.RemoteConfig;

/// <summary>A remote-configuration service: its values, its status and its fetch. Events are raised on the main thread.</summary>
public interface IRemoteConfigService : IValuesGetter, IValuesCollector, IFetchable, IRemoteConfigStatus, IDisposable
{
    string ServiceName { get; }
    string RemoteConfigLabel { get; }
    void Initialize(IReadOnlyDictionary<string, ConfigValue> defaults);
}
