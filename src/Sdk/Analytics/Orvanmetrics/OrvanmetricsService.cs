/*
 * Runs the analytics client as one of the SDK's providers. ResolveDependencies must come first,
 * since it supplies the plugin that Initialize uses; Initialize then checks consent, installs the
 * desktop bridge and configures and starts the default client. Events reach the client through
 * SendEventToService, and the client field stays null until a start is allowed, which turns the
 * forwarding methods into no-ops. Device ids take a separate path that compares stored hashes to
 * decide whether and under which name to report them.
 */
using OrvanmetricsSDK;
using Platform.Analytics;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Core.Utilities;
using VantorixSDK.Module.Analytics.Filters;
using Client = OrvanmetricsSDK.Orvanmetrics;

namespace VantorixSDK.Module.Analytics.Orvanmetrics;

/// <summary>The publisher's own analytics service as a provider: drives the client's default instance and reports the device's identifiers once per change.</summary>
public sealed class OrvanmetricsService : AbstractAnalyticsService, IOrvanmetrics, IResolvable
{
    public const string Name = "Orvanmetrics";

    private OrvanmetricsSettings? _orvanmetricsSettings;
    private Client? _orvanmetrics;
    private LoggingSettings? _loggingSettings;

    public override int Priority => 10;
    public override IEventFilter? EventFilter => AnalyticsFilter.OrvanmetricsFilter;
    public override string ServiceName => Name;

    /// <summary>The plugin stand-in the client talks to.</summary>
    public PublisherAnalyticsPlugin Plugin { get; private set; } = null!;

    public void ResolveDependencies()
    {
        var locator = Vantorix.ServiceLocator;
        _orvanmetricsSettings = locator.Resolve<OrvanmetricsSettings>();
        _loggingSettings = locator.Resolve<LoggingSettings>();
        // A plugin is created when none is bound, so Plugin is non-null from here on.
        Plugin = locator.Resolve<PublisherAnalyticsPlugin>() ?? new PublisherAnalyticsPlugin();
    }

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        Vantorix.Logger.LogInfo("Initialize Orvanmetrics");
        var consent = AnalyticsConsent.IsGranted();
        // Passed on before the start check, so the plugin learns the consent state even when the
        // service is then refused a start.
        Plugin.SetConsent(consent);
        if (!AnalyticsConsent.AllowsStart(Name))
        {
            // A refused start still reports a status, so whoever waits for this provider gets an
            // answer; the client is not created.
            InvokeOnServiceInitialized(InitializationStatus.Failed);
            return;
        }
        var settings = _orvanmetricsSettings ?? new OrvanmetricsSettings();
        var plugin = Plugin;
        // Must precede Client.Instance: it clears existing instances, and an instance fetched
        // earlier would keep its previous bridge.
        Client.UsePlatform(() => new OrvanmetricsDesktop(plugin));
        _orvanmetrics = Client.Instance;
        // Server, logging and COPPA are set before Init, so the plugin has them when the instance
        // starts with its key.
        _orvanmetrics.SetServer(settings.PlatformServerName);
        _orvanmetrics.EnableLog(_loggingSettings?.IsExternalSdkInfoLogEnabled ?? false);
        _orvanmetrics.SetPrivacyRestrictionCoppa(false);
        _orvanmetrics.Init(settings.PlatformApiKey);
        InvokeOnServiceInitialized(InitializationStatus.Success);
    }

    protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force)
    {
        // Bound even when it did not start (no consent): the game's direct sends stop here.
        if (_orvanmetrics is null) return;
        _orvanmetrics.SendEvent(eventName, properties);
        Vantorix.Logger.LogEvent(ServiceName, eventName, AnalyticsLogMask.Masked(properties));
        if (force) ForceSendEvents();
    }

    public void ForceSendEvents()
    {
        _orvanmetrics?.ForceSendEvents();
        Vantorix.Logger.LogInfo(ServiceName + ": Force Send Events");
    }

    public void SetAbProperties(string evt, Dictionary<string, string>? properties) => _orvanmetrics?.SetAbProperties(evt, properties);

    public void RemoveAbProperties() => _orvanmetrics?.RemoveAbProperties();

    /// <summary>
    /// The client is given the id itself as well as the event; SetFirebaseId below only reports an
    /// event.
    /// </summary>
    public void SetAppsFlyerId(string userId)
    {
        _orvanmetrics?.SetAppsFlyerId(userId);
        SendIdIfNeeded(userId, OrvanmetricsConstants.SaveKeys.AFUserId, OrvanmetricsConstants.EventName.AppsFlyerId,
            OrvanmetricsConstants.EventName.AppsFlyerIdChanged, OrvanmetricsConstants.ParameterName.AppsFlayerId);
    }

    public void SetFirebaseId(string userId) =>
        SendIdIfNeeded(userId, OrvanmetricsConstants.SaveKeys.FbsUserId, OrvanmetricsConstants.EventName.FirebaseAppInstanceId,
            OrvanmetricsConstants.EventName.FirebaseAppInstanceIdChanged, OrvanmetricsConstants.ParameterName.FirebaseAppInstanceId);

    /// <summary>
    /// Reports an id once per change by comparing hashes. With nothing stored, id "a" goes out
    /// under eventName; "a" again returns early; "b" then goes out under updateEventName.
    /// </summary>
    private void SendIdIfNeeded(string userId, string saveKey, string eventName, string updateEventName, string parameterName)
    {
        var hadHash = SaveUtility.HashExists(saveKey);
        if (hadHash && SaveUtility.GetHash(saveKey) == SaveUtility.StableHash(userId)) return;
        SendEvent(hadHash ? updateEventName : eventName, new Dictionary<string, object> { [parameterName] = userId }, true);
        // Stored after the send, so an exception thrown while sending leaves the old hash in place
        // and the id is tried again on the next call.
        SaveUtility.SaveHash(saveKey, userId);
    }
}
