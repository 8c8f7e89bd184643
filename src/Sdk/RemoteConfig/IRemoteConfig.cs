namespace VantorixSDK.Module.RemoteConfig;

/// <summary>The SDK's remote configuration: the current values with their status, and when they change.</summary>
public interface IRemoteConfig : IValuesGetter, IRemoteConfigStatus, IValuesCollector
{
    event Action? ServiceInitialized;
    event Action? FullyInitialized;
    event Action<RemoteConfigError>? Error;
    bool IsServiceInitialized { get; }
    bool IsFullyInitialized { get; }
    RemotesCache Cache { get; }
    void Initialize();
    void StopFetch();
    void LockStatus();
    void UpdateCache();
    void CheckForUpdates();
    void LogAllKeyValues();
    void InvokeOnFullyInitialized(Action<RemoteConfigStatus> action);
    void InvokeOnFullyInitialized(Action action);
    T GetValue<T>(string key);
}
