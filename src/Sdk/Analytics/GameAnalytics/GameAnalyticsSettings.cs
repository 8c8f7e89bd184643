namespace VantorixSDK.Module.Analytics.GameAnalytics;

/// <summary>The game-analytics section of the SDK settings: a game key and a secret key per platform, empty in the shipped file.</summary>
public sealed class GameAnalyticsSettings
{
    public string _iosGameKey = "";
    public string _iosSecretKey = "";
    public string _androidGameKey = "";
    public string _androidSecretKey = "";
    public string _webGlGameKey = "";
    public string _webGlSecretKey = "";
    public int _webGlEventsMask;
}
