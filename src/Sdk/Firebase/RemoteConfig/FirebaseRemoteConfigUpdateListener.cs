using VantorixSDK.Module.RemoteConfig;

namespace VantorixSDK.Module.Firebase.RemoteConfig;

/// <summary>
/// The client's real-time notices, when the settings allow them. The client raises them on its own
/// thread; each is moved to the main thread before anything hears of it.
/// </summary>
public sealed class FirebaseRemoteConfigUpdateListener : IRemoteConfigUpdateListener
{
    private const string Label = "[RemoteConfig] [Firebase] ";

    private readonly IFirebaseRemoteConfig? _client;
    private readonly FirebaseRemoteConfigSettings _settings;
    private SynchronizationContext? _mainThread;
    private bool _isTracking;

    public FirebaseRemoteConfigUpdateListener(IFirebaseRemoteConfig? client, FirebaseRemoteConfigSettings settings)
    {
        _client = client;
        _settings = settings;
    }

    public event Action? Updated;

    public void StartTracking()
    {
        if (_isTracking || !_settings.IsRuntimeUpdateSupported || _client is null) return;
        // Started from the main thread: its context is where the notices go.
        _mainThread = SynchronizationContext.Current;
        _isTracking = true;
        _client.ConfigUpdated += OnConfigUpdated;
    }

    public void StopTracking()
    {
        if (!_isTracking) return;
        _isTracking = false;
        if (_client is not null) _client.ConfigUpdated -= OnConfigUpdated;
    }

    private void OnConfigUpdated(Platform.RemoteConfig.RemoteConfigUpdate update)
    {
        if (_mainThread is { } main && SynchronizationContext.Current != main) main.Post(_ => Handle(update), null);
        else Handle(update);
    }

    private void Handle(Platform.RemoteConfig.RemoteConfigUpdate update)
    {
        if (!_settings.IsRuntimeUpdateSupported || !_isTracking) return;
        if (update.Error is { } error)
        {
            Vantorix.Logger.LogError(Label + "Error occurred while listening: " + error);
            return;
        }
        Vantorix.Logger.LogInfo(Label + "Updated keys: " + string.Join(", ", update.UpdatedKeys));
        Updated?.Invoke();
    }
}
