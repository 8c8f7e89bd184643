/*
 * Runs the app-measurement client as an analytics provider. ResolveDependencies must come first,
 * as it sets Client; Initialize then passes on consent, checks the dependencies and finishes in
 * queued steps. Only the last step of a successful start sets _started, and SendEventToService
 * sends nothing before that. Both outcomes are reported through InvokeOnServiceInitialized.
 */
using Platform.Analytics;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Logging;
using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.Analytics.Firebase;

/// <summary>App-measurement analytics as a provider: a dependency check at start, typed event parameters, and the app instance id.</summary>
public sealed class FirebaseAnalyticsService : AbstractAnalyticsService, IFirebaseAnalytics, IResolvable
{
    private LoggingSettings? _loggingSettings;
    /// <summary>
    /// Set at the end of a successful start and not cleared again in this class.
    /// </summary>
    private bool _started;

    /// <summary>Raised once the dependency check succeeded; a listener added later is not called.</summary>
    public static event Action? OnFirebaseDependenciesReady;

    public override IEventFilter? EventFilter => AnalyticsFilter.FirebaseAnalyticsFilter;
    public override string ServiceName => FirebaseConstants.ServiceName;

    public MeasurementAnalyticsClient Client { get; private set; } = null!;

    public void ResolveDependencies()
    {
        var locator = Vantorix.ServiceLocator;
        _loggingSettings = locator.Resolve<LoggingSettings>();
        // A registered client is preferred. A new one passes its dependency check unless
        // FailDependencyCheck is true; missing settings count as false.
        Client = locator.Resolve<MeasurementAnalyticsClient>()
            ?? new MeasurementAnalyticsClient { DependenciesAvailable = !(locator.Resolve<FirebaseSettings>()?.FailDependencyCheck ?? false) };
    }

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        Vantorix.Logger.LogInfo("Initialize Firebase");
        Client.SetConsent(AnalyticsConsent.IsGranted());
        // Without consent the dependency check is not run and the start ends as Failed.
        if (!AnalyticsConsent.AllowsStart(ServiceName))
        {
            InvokeOnServiceInitialized(InitializationStatus.Failed);
            return;
        }
        // The result is captured by the queued step below, which chooses between success and
        // failure.
        var status = Client.CheckAndFixDependencies();
        // The check completes asynchronously; its continuation runs on the main thread.
        AnalyticsMainThread.Enqueue(() =>
        {
            if (status == MeasurementAnalyticsClient.Available)
            {
                // Without logging settings, the SDK logger's own level is used. A level outside
                // the three cases is logged as an error, but the start goes on.
                switch (_loggingSettings?.CurrentLogLevel ?? Vantorix.Logger.LogLevel)
                {
                    case LogLevel.Info: Client.SetLogLevel(1); break;
                    case LogLevel.Warning: Client.SetLogLevel(3); break;
                    case LogLevel.Error: Client.SetLogLevel(4); break;
                    default: Vantorix.Logger.LogError("Unsupported LogLevel"); break;
                }
                AnalyticsMainThread.Enqueue(() =>
                {
                    // The handlers are detached before they are called, so each runs once per
                    // subscription, and one that subscribes again during the call waits for
                    // another successful check.
                    var ready = OnFirebaseDependenciesReady;
                    OnFirebaseDependenciesReady = null;
                    ready?.Invoke();
                    // Comes after the handlers and before the success report, so a listener to
                    // that report can already send events.
                    _started = true;
                    InvokeOnServiceInitialized(InitializationStatus.Success);
                });
            }
            else
            {
                AnalyticsMainThread.Enqueue(() =>
                {
                    Vantorix.Logger.LogError(string.Format("Could not resolve all Firebase dependencies: {0}", status));
                    InvokeOnServiceInitialized(InitializationStatus.Failed);
                });
            }
        });
    }

    protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force)
    {
        // Events before a successful start are dropped here without a log line.
        if (!_started) return;
        // The client is given only long, double or text values. For example, { level: 7, name:
        // null, won: true } becomes 7 as a long, "" and "True". Other types, float and decimal
        // among them, go as their ToString text.
        var parameters = new List<KeyValuePair<string, object>>();
        if (properties is not null)
            foreach (var (key, value) in properties)
            {
                // Absent values go as empty text: the client needs a value for every parameter.
                object converted = value switch
                {
                    long l => l,
                    double d => d,
                    int i => (long)i,
                    null => "",
                    _ => value.ToString() ?? "",
                };
                parameters.Add(new(key, converted));
            }
        // Null and empty properties both take the overload without parameters.
        if (parameters.Count == 0) Client.LogEvent(eventName);
        else Client.LogEvent(eventName, parameters);
        // Logs the caller's properties in masked form, not the converted list.
        Vantorix.Logger.LogEvent(ServiceName, eventName, AnalyticsLogMask.Masked(properties));
    }

    /// <summary>
    /// Delivers the id through the queue, so the callback does not run inside this call. If the
    /// client throws, the error is logged and the callback is not called at all; callers must not
    /// wait for it without a limit.
    /// </summary>
    public void GetAnalyticsInstanceIdAsync(Action<string> callback)
    {
        string id;
        try
        {
            id = Client.GetAppInstanceId();
        }
        catch (Exception e)
        {
            Vantorix.Logger.LogError("Failed to get analytics instance id");
            Engine.Diagnostics.Log.Exception(e);
            return;
        }
        AnalyticsMainThread.Enqueue(() => callback?.Invoke(id));
    }
}
