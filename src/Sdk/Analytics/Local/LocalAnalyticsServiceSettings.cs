namespace VantorixSDK.Module.Analytics.Local;

/// <summary>The SDK settings section of the local analytics provider, the desktop's stand-in for a real one.</summary>
public sealed class LocalAnalyticsServiceSettings
{
    public bool _isEnabled = true;
    public string _logFileName = "analytics.jsonl";
    public bool _failStart;

    public bool IsEnabled => _isEnabled;

    /// <summary>A file name inside the data folder; any folder part is dropped.</summary>
    public string LogFileName => string.IsNullOrWhiteSpace(_logFileName) ? "analytics.jsonl" : Path.GetFileName(_logFileName);

    public bool FailStart => _failStart;
}
