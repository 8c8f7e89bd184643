namespace VantorixSDK.Module.Analytics.Facebook;

/// <summary>The social network's section of the SDK settings: app name, app id and client token (empty in the shipped file), and on the desktop whether the client stand-in reports itself initialised.</summary>
public sealed class FacebookSDKSettings
{
    public string _appName = "";
    public string _appId = "";
    public string _clientToken = "";
    public bool _failInitialization;

    public string AppName => _appName ?? "";
    public string AppId => _appId ?? "";
    public string ClientToken => _clientToken ?? "";
    public bool FailInitialization => _failInitialization;
}
