namespace VantorixSDK.Anr;

/// <summary>Which watchdog reports become analytics events: none, only a previous run's, or all.</summary>
public enum AnrCheckerAnalyticsVerbosityLevel
{
    None = 0,
    Minimal = 1,
    All = 2,
}
