/*
 * Carries hang reports from the watchdog to the health service. The constructor finds both, copies
 * the checker's verbosity to the service and subscribes to its two events; CheckPreviousSession is
 * a separate call. Each report is flattened to a map of title, device and stack trace.
 */
using VantorixSDK.Anr;

namespace VantorixSDK.Module.Analytics.Health;

/// <summary>Connects the watchdog to the health service, and checks once after start-up whether the previous run hung.</summary>
public sealed class ApplicationHealthAnalyticsEventHandler
{
    private readonly IApplicationHealthAnalyticsService? _applicationHealthService;
    private readonly IAnrChecker? _anrChecker;

    public ApplicationHealthAnalyticsEventHandler()
    {
        var locator = Vantorix.ServiceLocator;
        _anrChecker = locator.ResolveInterface<IAnrChecker>();
        // Without a checker both fields stay null, nothing is subscribed and CheckPreviousSession
        // returns at once.
        if (_anrChecker is null) return;
        _applicationHealthService = locator.Resolve<IApplicationHealthAnalyticsService>();
        // Set before subscribing: ApplicationHealthAnalyticsService starts at None and would drop
        // a report that came earlier.
        _applicationHealthService?.SetAnrCheckerEventVerbosityLevel(_anrChecker.GetEventSettings());
        _anrChecker.OnPossibleAnrDetected += OnPossibleAnr;
        _anrChecker.OnFalseAnrDetected += OnFalseAnr;
    }

    public void CheckPreviousSession()
    {
        // The service interface has no report methods, so the same object must also implement
        // IApplicationHealthAnalytics; otherwise nothing is sent.
        if (_anrChecker is null || _applicationHealthService is not IApplicationHealthAnalytics health) return;
        if (_anrChecker.WasAnrInPreviousSession(out var data) && data is not null) health.LogAnrPreviousSession(Parameters(data));
    }

    private void OnPossibleAnr(IAnrCheckerData data) => (_applicationHealthService as IApplicationHealthAnalytics)?.LogAnrDetected(Parameters(data));

    private void OnFalseAnr(IAnrCheckerData data) => (_applicationHealthService as IApplicationHealthAnalytics)?.LogAnrFalsePositive(Parameters(data));

    /// <summary>
    /// Missing texts become empty strings, so the three keys are present in each report.
    /// </summary>
    private static Dictionary<string, object> Parameters(IAnrCheckerData data) => new()
    {
        [ApplicationHealthEvents.Title] = data.GetTitle() ?? "",
        [ApplicationHealthEvents.Device] = data.GetDevice() ?? "",
        [ApplicationHealthEvents.StackTrace] = data.GetStackTrace() ?? "",
    };
}
