namespace VantorixSDK.Module.Analytics.Orvanmetrics;

/// <summary>The publisher's analytics section of the SDK settings. Keys ship empty; a build's key goes in its settings file.</summary>
public sealed class OrvanmetricsSettings
{
    public const string DefaultServerName = "EU1";

    public string _iosApiKey = "";
    public string _androidApiKey = "";
    public string _iosServerName = DefaultServerName;
    public string _adnroidServerName = DefaultServerName;

    public string PlatformApiKey => _androidApiKey ?? "";
    public string PlatformServerName => string.IsNullOrWhiteSpace(_adnroidServerName) ? DefaultServerName : _adnroidServerName;
}
