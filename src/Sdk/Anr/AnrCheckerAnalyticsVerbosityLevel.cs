namespace VantorixSDK.Anr;

/// <summary>Which watchdog reports reach analytics: none, only an ANR of the previous run, or all.</summary>
public enum AnrCheckerAnalyticsVerbosityLevel
{
    None = 0,
    Minimal = 1,
    All = 2,
}
