/*
 * Passes stall reports to the registered adapters after checking them against one verbosity level.
 * The level starts at None, so nothing is forwarded until SetAnrCheckerEventVerbosityLevel raises
 * it; ApplicationHealthAnalyticsEventHandler does that from the watchdog's settings before it
 * subscribes to the reports. A report that the level blocks is dropped, not kept for later.
 */
using VantorixSDK.Anr;

namespace VantorixSDK.Module.Analytics;

/// <summary>
/// Fans the watchdog's reports out to the providers' health adapters: stalls of this run only at
/// verbosity All, a previous run's stall at any verbosity but None. Main thread only.
/// </summary>
public sealed class ApplicationHealthAnalyticsService : IApplicationHealthAnalyticsService, IApplicationHealthAnalytics
{
    private readonly AdapterSet<IApplicationHealthAnalytics> _applicationHealthAnalytics = new();
    private AnrCheckerAnalyticsVerbosityLevel _analyticsSendingVerbosityLevel = AnrCheckerAnalyticsVerbosityLevel.None;

    public AnrCheckerAnalyticsVerbosityLevel VerbosityLevel => _analyticsSendingVerbosityLevel;

    public void AddApplicationHealthAnalytics(IApplicationHealthAnalytics applicationHealthAnalytics)
    {
        // Another fan-out service is refused. This class implements both interfaces, so without
        // the check it could be added to its own set and would then call itself without end.
        if (applicationHealthAnalytics is IApplicationHealthAnalyticsService) return;
        _applicationHealthAnalytics.Add(applicationHealthAnalytics);
    }

    public void SetAnrCheckerEventVerbosityLevel(AnrCheckerAnalyticsVerbosityLevel level) => _analyticsSendingVerbosityLevel = level;

    public void LogAnrDetected(Dictionary<string, object>? parameters)
    {
        if (_analyticsSendingVerbosityLevel != AnrCheckerAnalyticsVerbosityLevel.All) return;
        _applicationHealthAnalytics.ForEach(a => a.LogAnrDetected(parameters), nameof(LogAnrDetected));
    }

    public void LogAnrFalsePositive(Dictionary<string, object>? parameters)
    {
        if (_analyticsSendingVerbosityLevel != AnrCheckerAnalyticsVerbosityLevel.All) return;
        _applicationHealthAnalytics.ForEach(a => a.LogAnrFalsePositive(parameters), nameof(LogAnrFalsePositive));
    }

    public void LogAnrPreviousSession(Dictionary<string, object>? parameters)
    {
        // Compared with None, not All: a level that is neither of the two blocks LogAnrDetected
        // but lets this report through.
        if (_analyticsSendingVerbosityLevel == AnrCheckerAnalyticsVerbosityLevel.None) return;
        _applicationHealthAnalytics.ForEach(a => a.LogAnrPreviousSession(parameters), nameof(LogAnrPreviousSession));
    }
}
