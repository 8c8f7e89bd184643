namespace Platform.RemoteConfig;

/// <summary>How the remote-config stand-in behaves, so that tests and testers can delay a fetch or keep it pending.</summary>
public sealed class RemoteConfigClientSettings
{
    public const string DefaultServerFileName = "remote_config.json";

    public string _serverFileName = DefaultServerFileName;
    public double _fetchDelaySeconds = 0.3;
    public bool _pending;

    /// <summary>A file name inside the data folder; any folder part is dropped.</summary>
    public string ServerFileName => string.IsNullOrWhiteSpace(_serverFileName) ? DefaultServerFileName : Path.GetFileName(_serverFileName);

    public TimeSpan FetchDelay => TimeSpan.FromSeconds(Math.Clamp(_fetchDelaySeconds, 0, 30));

    /// <summary>Every fetch ends pending, as a client whose request never came back.</summary>
    public bool Pending => _pending;
}
