/*
 * Collects health adapters and the verbosity for their reports; within the Health namespace this
 * type hides the enclosing namespace's interface of the same name.
 */
using VantorixSDK.Anr;

namespace VantorixSDK.Module.Analytics.Health;

public interface IApplicationHealthAnalyticsService
{
    void AddApplicationHealthAnalytics(IApplicationHealthAnalytics analytics);
    void SetAnrCheckerEventVerbosityLevel(AnrCheckerAnalyticsVerbosityLevel level);
}
