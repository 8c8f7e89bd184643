using VantorixSDK.Anr;

namespace VantorixSDK.Module.Analytics.Health;

/// <summary>
/// Passes the watchdog's reports to the health adapters, as far as the verbosity allows: a hang or a
/// false alarm during the run only at <see cref="AnrCheckerAnalyticsVerbosityLevel.All"/>, a hang of
/// the previous run at any level but None. Reports come on the watchdog's thread and are delivered
/// on the main thread, when it runs again.
/// </summary>
public sealed class ApplicationHealthAnalyticsService : IApplicationHealthAnalyticsService, IApplicationHealthAnalytics
{
    private readonly AdapterSet<IApplicationHealthAnalytics> _applicationHealthAnalytics = new();
    private volatile AnrCheckerAnalyticsVerbosityLevel _analyticsSendingVerbosityLevel = AnrCheckerAnalyticsVerbosityLevel.None;

    public AnrCheckerAnalyticsVerbosityLevel VerbosityLevel => _analyticsSendingVerbosityLevel;

    public void AddApplicationHealthAnalytics(IApplicationHealthAnalytics analytics)
    {
        if (analytics is IApplicationHealthAnalyticsService) return;
        _applicationHealthAnalytics.Add(analytics);
    }

    public void SetAnrCheckerEventVerbosityLevel(AnrCheckerAnalyticsVerbosityLevel level) => _analyticsSendingVerbosityLevel = level;

    public void LogAnrDetected(Dictionary<string, object>? parameters)
    {
        if (_analyticsSendingVerbosityLevel == AnrCheckerAnalyticsVerbosityLevel.All)
            Deliver(a => a.LogAnrDetected(parameters), nameof(LogAnrDetected));
    }

    public void LogAnrFalsePositive(Dictionary<string, object>? parameters)
    {
        if (_analyticsSendingVerbosityLevel == AnrCheckerAnalyticsVerbosityLevel.All)
            Deliver(a => a.LogAnrFalsePositive(parameters), nameof(LogAnrFalsePositive));
    }

    public void LogAnrPreviousSession(Dictionary<string, object>? parameters)
    {
        if (_analyticsSendingVerbosityLevel != AnrCheckerAnalyticsVerbosityLevel.None)
            Deliver(a => a.LogAnrPreviousSession(parameters), nameof(LogAnrPreviousSession));
    }

    private void Deliver(Action<IApplicationHealthAnalytics> call, string operation) =>
        AnalyticsMainThread.Run(() => _applicationHealthAnalytics.ForEach(call, operation));
}
