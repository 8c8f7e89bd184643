namespace VantorixSDK.Anr;

/// <summary>The platform's watchdog under <see cref="AnrChecker"/>; its events carry the report's JSON text.</summary>
public interface IAnrCheckerPlatform
{
    event Action<string>? OnPossibleAnrDetected;
    event Action<string>? OnFalseAnrDetected;
    void StartChecking();
    void StopChecking();
    void GenerateTestAnr();
    bool WasAnrInPreviousSession(out string stackTrace);
    void SetStackTraceMaxLinesNumber(int maxLinesNumber);
    void SetLogAllThreads(bool logAllThreads);
}
