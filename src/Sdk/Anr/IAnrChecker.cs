/*
 * Lets the game control stall detection and hear its reports; AnrChecker implements it over an
 * IAnrCheckerPlatform.
 */
namespace VantorixSDK.Anr;

/// <summary>The application-not-responding watchdog. Its events come on the watchdog's own thread.</summary>
public interface IAnrChecker
{
    event Action<IAnrCheckerData>? OnPossibleAnrDetected;
    event Action<IAnrCheckerData>? OnFalseAnrDetected;
    void StartChecking();
    void StopChecking();
    /// <summary>
    /// In AnrChecker, data is non-null exactly when the result is true.
    /// </summary>
    bool WasAnrInPreviousSession(out IAnrCheckerData? data);
    void SetStackTraceMaxLinesNumber(int maxLinesNumber);
    void SetLogAllThreads(bool logAllThreads);
    AnrCheckerAnalyticsVerbosityLevel GetEventSettings();
    void GenerateTestAnr();
    void SetEventSettings(AnrCheckerAnalyticsVerbosityLevel level);
    void GenerateFalsePositiveEvents(string stackTrace);
}
