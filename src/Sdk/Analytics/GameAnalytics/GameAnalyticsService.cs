/*
 * Adapts a BusinessEventsClient to the SDK's provider model. ResolveDependencies has to run first,
 * since it sets the client that Initialize and the send methods use without a null check.
 * Initialize then passes on consent, starts the client if that is allowed, and reports success or
 * failure. Purchases, progression and ad events go straight to the client, while named events end
 * in an error log.
 */
using Engine.Core;
using Platform.Analytics;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.Analytics.GameAnalytics;

/// <summary>Game analytics as a provider: purchases as business events, progression and ad events through its own interface; named events are refused.</summary>
public sealed class GameAnalyticsService : AbstractAnalyticsService, IGameAnalytics, IResolvable
{
    public const string Name = "GameAnalytics";
    public const string ResourceName = "GameAnalytics";

    private IServiceLocator? _serviceLocator;
    private LoggingSettings? _loggingSettings;

    public override IEventFilter? EventFilter => AnalyticsFilter.GameAnalyticsFilter;
    public override string ServiceName => Name;

    /// <summary>
    /// Null until ResolveDependencies has run, despite the non-null type.
    /// </summary>
    public BusinessEventsClient Client { get; private set; } = null!;

    public void ResolveDependencies()
    {
        _serviceLocator = Vantorix.ServiceLocator;
        _loggingSettings = _serviceLocator.Resolve<LoggingSettings>();
        // A client bound in the locator wins, which lets a caller supply its own; otherwise a new
        // one is created.
        Client = _serviceLocator.Resolve<BusinessEventsClient>() ?? new BusinessEventsClient();
    }

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        Vantorix.Logger.LogInfo("Initialize GameAnalytics");
        // Consent is passed on before the start check, so the client learns of it even when it is
        // not started.
        Client.SetConsent(AnalyticsConsent.IsGranted());
        if (!AnalyticsConsent.AllowsStart(Name))
        {
            // The failure is reported before returning, so listeners get an outcome on this path
            // too; no component is made and the client is not initialized.
            InvokeOnServiceInitialized(InitializationStatus.Failed);
            return;
        }
        // The client's component lives under the analytics manager's object.
        var component = new SceneObject(ResourceName);
        // Without manager settings, or with a parent that is missing or no longer alive, the
        // component is not attached to a parent here.
        if (_serviceLocator?.Resolve<IAnalyticsManagerSettings>()?.Parent is { IsAlive: true } parent) component.Transform.SetParent(parent.Transform, false);
        // The log switch is set before the client initializes; missing logging settings mean off.
        Client.SetInfoLog(_loggingSettings?.IsExternalSdkInfoLogEnabled ?? false);
        Client.Initialize();
        Client.SubscribeImpressions("MAX");
        InvokeOnServiceInitialized(InitializationStatus.Success);
    }

    /// <summary>
    /// Overridden to go directly to the refusal below, without the base class's handling of events;
    /// the force flag changes nothing.
    /// </summary>
    public override void SendEvent(string eventName, Dictionary<string, object>? properties, bool force) => SendEventToService(eventName, properties, force);

    protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force) =>
        Vantorix.Logger.LogError("GameAnalytics event sending not supported");

    public void SendGameEvent(int progressionStatus, string progression01, Dictionary<string, object>? properties)
    {
        Client.NewProgressionEvent(progressionStatus, progression01, properties);
        // The client gets the caller's own map, while the log gets a copy, made because the logger
        // takes nullable values. Null properties stay null.
        Vantorix.Logger.LogEvent(Name, string.Format("{0} - {1}", progressionStatus, progression01), properties?.ToDictionary(p => p.Key, p => (object?)p.Value));
    }

    public void SendAdEvent(int adAction, int adType, string sdkName, string placement, Dictionary<string, object>? properties)
    {
        Client.NewAdEvent(adAction, adType, sdkName, placement, properties);
        Vantorix.Logger.LogEvent(Name, string.Format("{0} {1} {2} {3}", adAction, adType, sdkName, placement), properties?.ToDictionary(p => p.Key, p => (object?)p.Value));
    }

    /// <summary>A successful purchase as a store business event; receipt and signature go to the client only.</summary>
    public void SendBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, string receipt, string signature) =>
        Client.NewBusinessEvent(currency, amount, itemType, itemId, cartType, receipt, signature);
}
