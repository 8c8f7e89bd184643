using VantorixSDK.Core.Config;

namespace VantorixSDK.Module.Firebase.RemoteConfig;

/// <summary>The fetch's cache expiry and whether real-time update notices are used.</summary>
public sealed class FirebaseRemoteConfigSettings : SettingsAsset<FirebaseRemoteConfigSettings>
{
    public int ExpirationTimeInSeconds = 43200;
    public bool IsRuntimeUpdateSupported;

    public override string SettingsFolderName => "Firebase.RemoteConfig";
}
