using Newtonsoft.Json;

namespace VantorixSDK.Anr;

/// <summary>
/// How the watchdog checks the main loop. Killing or restarting the application on a stall is off
/// unless a settings asset turns it on: a stall can be a false alarm, and a kill would end the game for it.
/// </summary>
public sealed class CheckerSettings
{
    public const int DefaultCheckInterval = 1500;
    public const int DefaultCheckTimeout = 2000;
    public const int DefaultHealthCheckTimeout = 800;
    public const int DefaultMaxLinesNumberForStackTraceCache = 3;

    [JsonProperty] internal int _checkInterval = DefaultCheckInterval;
    [JsonProperty] internal int _checkTimeout = DefaultCheckTimeout;
    [JsonProperty] internal int _healthCheckTimeout = DefaultHealthCheckTimeout;
    [JsonProperty] internal bool _useAutoKilling;
    [JsonProperty] internal bool _useAutoRestart;
    [JsonProperty] internal bool _logAllThreads;
    [JsonProperty] internal int _maxLinesNumberForStackTraceCache = DefaultMaxLinesNumberForStackTraceCache;
    [JsonProperty] internal AnrCheckerAnalyticsVerbosityLevel _analyticsVerbosityLevel = AnrCheckerAnalyticsVerbosityLevel.Minimal;
    [JsonProperty] internal int _logLevel = 1;

    public CheckerSettings() { }

    public CheckerSettings(int checkInterval, int checkTimeout, int healthCheckTimeout, bool useAutoKilling, bool useAutoRestart, bool logAllThreads,
        int maxLinesNumberForStackTraceCache, AnrCheckerAnalyticsVerbosityLevel analyticsVerbosityLevel)
    {
        _checkInterval = checkInterval;
        _checkTimeout = checkTimeout;
        _healthCheckTimeout = healthCheckTimeout;
        _useAutoKilling = useAutoKilling;
        _useAutoRestart = useAutoRestart;
        _logAllThreads = logAllThreads;
        _maxLinesNumberForStackTraceCache = maxLinesNumberForStackTraceCache;
        _analyticsVerbosityLevel = analyticsVerbosityLevel;
    }

    public int CheckInterval => _checkInterval;
    public int CheckTimeout => _checkTimeout;
    public int HealthCheckTimeout => _healthCheckTimeout;
    public bool UseAutoKilling => _useAutoKilling;
    public bool UseAutoRestart => _useAutoRestart;
    public bool LogAllThreads => _logAllThreads;

    /// <summary>Stack lines kept per thread; a negative setting means the default.</summary>
    public int MaxLinesNumberForStackTraceCache =>
        _maxLinesNumberForStackTraceCache < 0 ? DefaultMaxLinesNumberForStackTraceCache : _maxLinesNumberForStackTraceCache;

    public AnrCheckerAnalyticsVerbosityLevel AnalyticsVerbosityLevel => _analyticsVerbosityLevel;

    /// <summary>0: the watchdog logs; 1: it does not.</summary>
    public int LogLevel => _logLevel;

    public void EnableLogging(bool on) => _logLevel = on ? 0 : 1;
}
