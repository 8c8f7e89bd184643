using Platform.RemoteConfig;

namespace VantorixSDK.Module.Firebase.RemoteConfig;

/// <summary>What the service uses of the remote-configuration client, passed straight through.</summary>
public interface IFirebaseRemoteConfig
{
    RemoteConfigInfo Info { get; }
    IReadOnlyList<string> Keys { get; }
    IReadOnlyDictionary<string, RemoteConfigValue> AllValues { get; }

    /// <summary>Raised on the client's own thread.</summary>
    event Action<RemoteConfigUpdate>? ConfigUpdated;

    void SetDefaults(IReadOnlyDictionary<string, string> defaults);
    Task FetchAsync(TimeSpan cacheExpiration, CancellationToken cancellation);
    Task<bool> ActivateAsync();
    RemoteConfigValue GetValue(string key);
    IReadOnlyList<string> GetKeysByPrefix(string prefix);
}
