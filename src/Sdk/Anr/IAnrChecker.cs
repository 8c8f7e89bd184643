namespace VantorixSDK.Anr;

/// <summary>The application-not-responding watchdog, as analytics sees it. Its events come on the watchdog's thread.</summary>
public interface IAnrChecker
{
    event Action<IAnrCheckerData>? OnPossibleAnrDetected;
    event Action<IAnrCheckerData>? OnFalseAnrDetected;
    bool WasAnrInPreviousSession(out IAnrCheckerData? data);
    AnrCheckerAnalyticsVerbosityLevel GetEventSettings();
}
