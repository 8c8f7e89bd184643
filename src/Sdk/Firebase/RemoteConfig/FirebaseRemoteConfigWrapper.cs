/*
 * Adapts a RemoteConfigClient to IFirebaseRemoteConfig by forwarding each call, with no state
 * beyond the client, so properties are asked of it on each read.
 */
using Platform.RemoteConfig;

namespace VantorixSDK.Module.Firebase.RemoteConfig;

public sealed class FirebaseRemoteConfigWrapper(RemoteConfigClient client) : IFirebaseRemoteConfig, IDisposable
{
    public RemoteConfigClient Client { get; } = client;
    public RemoteConfigInfo Info => Client.Info;
    public IReadOnlyList<string> Keys => Client.Keys;
    public IReadOnlyDictionary<string, RemoteConfigValue> AllValues => Client.AllValues;

    /// <summary>
    /// Handlers attach directly to the client's event, so they run on whichever thread the client
    /// raises it.
    /// </summary>
    public event Action<RemoteConfigUpdate>? ConfigUpdated
    {
        add => Client.ConfigUpdated += value;
        remove => Client.ConfigUpdated -= value;
    }

    public void SetDefaults(IReadOnlyDictionary<string, string> defaults) => Client.SetDefaults(defaults);
    public Task FetchAsync(TimeSpan cacheExpiration, CancellationToken cancellation) => Client.FetchAsync(cacheExpiration, cancellation);
    public Task<bool> ActivateAsync() => Client.ActivateAsync();
    public RemoteConfigValue GetValue(string key) => Client.GetValue(key);
    public IReadOnlyList<string> GetKeysByPrefix(string prefix) => Client.GetKeysByPrefix(prefix);
    /// <summary>
    /// Disposes the client passed in, so a client shared with other code ends here too.
    /// </summary>
    public void Dispose() => Client.Dispose();
}
