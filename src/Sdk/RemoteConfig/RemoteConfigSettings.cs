namespace VantorixSDK.Module.RemoteConfig;

/// <summary>The SDK settings section of remote configuration: which service supplies the values.</summary>
public sealed class RemoteConfigSettings
{
    public PreferredRemoteConfigService _preferredRemoteConfigService = PreferredRemoteConfigService.Firebase;

    public PreferredRemoteConfigService PreferredRemoteConfigService => _preferredRemoteConfigService;
}
