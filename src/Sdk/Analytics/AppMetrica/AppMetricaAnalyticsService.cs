/*
 * Sends named events to the reporting client, with any properties serialized into one JSON object.
 * ResolveDependencies has to run before Initialize, because it fills Client and the settings that
 * activation reads. Initialize passes the consent on, activates the client only if a start is
 * allowed, and then shares it with AppMetricaUtility so that a flush can reach it.
 */
using Platform.Analytics;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Core.Utilities;
using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.Analytics.AppMetrica;

/// <summary>The second analytics service as a provider: events as a name and a JSON object, buffered by the service until a flush point.</summary>
public sealed class AppMetricaAnalyticsService : AbstractAnalyticsService, IAppMetricaAnalytics, IResolvable
{
    private AppMetricaSettings? appMetricaSettings;
    private LoggingSettings? loggingSettings;
    private bool _activated;

    public override IEventFilter? EventFilter => AnalyticsFilter.AppMetricaAnalyticsFilter;
    public override string ServiceName => AppMetricaConstants.ServiceName;

    public ReportingAnalyticsClient Client { get; private set; } = null!;

    public void ResolveDependencies()
    {
        var locator = Vantorix.ServiceLocator;
        appMetricaSettings = locator.Resolve<AppMetricaSettings>();
        loggingSettings = locator.Resolve<LoggingSettings>();
        Client = locator.Resolve<ReportingAnalyticsClient>() ?? new ReportingAnalyticsClient();
    }

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        Vantorix.Logger.LogInfo("Initialize AppMetrica");
        // The consent answer goes to the client before the start check, so a refusal is passed on
        // even when activation is skipped.
        Client.SetConsent(AnalyticsConsent.IsGranted());
        if (!AnalyticsConsent.AllowsStart(ServiceName))
        {
            // The failure is reported too, so whoever waits for the outcome gets one on either
            // path.
            InvokeOnServiceInitialized(InitializationStatus.Failed);
            return;
        }
        // Missing settings give an empty key and leave the client's info log off.
        Client.Activate(appMetricaSettings?.AppMetricaApiKey ?? "", loggingSettings?.IsExternalSdkInfoLogEnabled ?? false);
        AppMetricaUtility.Client = Client;
        _activated = true;
        InvokeOnServiceInitialized(InitializationStatus.Success);
    }

    protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force)
    {
        // Bound even when it did not start (no consent): the game's direct sends stop here.
        if (!_activated) return;
        if (properties is { Count: > 0 }) Client.ReportEvent(eventName, JsonUtility.Serialize(properties));
        else Client.ReportEvent(eventName);
        Vantorix.Logger.LogEvent(ServiceName, eventName, properties is { Count: > 0 } ? JsonUtility.Serialize(AnalyticsLogMask.Masked(properties)) : null);
        // The event is handed over first and the buffer flushed afterwards, so a forced event
        // takes the earlier buffered ones with it.
        if (force) AppMetricaUtility.ForceSendEvents();
    }
}
