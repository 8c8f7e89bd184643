using VantorixSDK.Anr;

namespace VantorixSDK.Module.Analytics;

/// <summary>The application-health sub-service: its provider adapters and the verbosity they are sent with.</summary>
public interface IApplicationHealthAnalyticsService
{
    void AddApplicationHealthAnalytics(IApplicationHealthAnalytics applicationHealthAnalytics);
    void SetAnrCheckerEventVerbosityLevel(AnrCheckerAnalyticsVerbosityLevel level);
}
