using Engine.Core.Tasks;
using VantorixSDK.Anr;

namespace VantorixSDK.Module.Analytics;

/// <summary>
/// Connects the watchdog to the application-health analytics. The watchdog reports on its own thread;
/// the reports are handed to the main thread, where the providers run, and sent once it turns again,
/// which after a stall is when the stall has ended.
/// </summary>
public sealed class ApplicationHealthAnalyticsEventHandler
{
    private readonly IApplicationHealthAnalyticsService? _applicationHealthService;
    private readonly IAnrChecker? _anrChecker;
    private readonly MainThreadContext? _mainThread;

    public ApplicationHealthAnalyticsEventHandler()
    {
        var locator = Vantorix.ServiceLocator;
        _anrChecker = locator.Resolve<IAnrChecker>();
        if (_anrChecker is null) return;
        _mainThread = Engine.Core.Runtime.Current?.MainThread;
        _applicationHealthService = locator.Resolve<IApplicationHealthAnalyticsService>();
        _applicationHealthService?.SetAnrCheckerEventVerbosityLevel(_anrChecker.GetEventSettings());
        _anrChecker.OnPossibleAnrDetected += OnPossibleAnrDetected;
        _anrChecker.OnFalseAnrDetected += OnFalseAnrDetected;
    }

    /// <summary>Sends the stall the previous run ended in, if it ended in one.</summary>
    public void CheckPreviousSession()
    {
        if (_anrChecker is null) return;
        if (_anrChecker.WasAnrInPreviousSession(out var data) && data is not null)
            Health()?.LogAnrPreviousSession(Parameters(data));
    }

    private void OnPossibleAnrDetected(IAnrCheckerData data)
    {
        var parameters = Parameters(data);
        OnMainThread(() => Health()?.LogAnrDetected(parameters));
    }

    private void OnFalseAnrDetected(IAnrCheckerData data)
    {
        var parameters = Parameters(data);
        OnMainThread(() => Health()?.LogAnrFalsePositive(parameters));
    }

    private IApplicationHealthAnalytics? Health() => _applicationHealthService as IApplicationHealthAnalytics;

    private void OnMainThread(Action action)
    {
        if (_mainThread is null || _mainThread.IsMainThread) action();
        else _mainThread.Post(_ => action(), null);
    }

    private static Dictionary<string, object> Parameters(IAnrCheckerData data) => new()
    {
        [ApplicationHealthEvents.Title] = data.GetTitle(),
        [ApplicationHealthEvents.Device] = data.GetDevice(),
        [ApplicationHealthEvents.StackTrace] = data.GetStackTrace(),
    };
}
