namespace VantorixSDK.Module.RemoteConfig;

/// <summary>Real-time update notices of the service, raised on the main thread.</summary>
public interface IRemoteConfigUpdateListener
{
    event Action? Updated;
    void StartTracking();
    void StopTracking();
}
