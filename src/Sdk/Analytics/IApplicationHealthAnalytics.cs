namespace VantorixSDK.Module.Analytics;

/// <summary>A provider's adapter for the application-not-responding reports.</summary>
public interface IApplicationHealthAnalytics
{
    void LogAnrDetected(Dictionary<string, object>? parameters);
    void LogAnrFalsePositive(Dictionary<string, object>? parameters);
    void LogAnrPreviousSession(Dictionary<string, object>? parameters);
}
