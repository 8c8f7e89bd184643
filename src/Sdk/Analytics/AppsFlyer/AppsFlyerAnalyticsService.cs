/*
 * Takes the attribution client through its stages and forwards events and deep links.
 * ResolveDependencies fetches the settings and the client, PreInitialize sets up debug mode, the
 * listener, the modules and the consent, and Initialize starts the client and then the modules.
 * That order is required: PreInitialize uses Client, and Initialize walks the module list
 * PreInitialize stored. Events are dropped until the start has succeeded, while deep links are
 * forwarded from the moment the listener is subscribed.
 */
using System.Globalization;
using Platform.Attribution;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Analytics.DeepLink;
using VantorixSDK.Module.Analytics.Filters;
using VantorixSDK.Privacy;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>
/// The attribution provider: initialises the client at installation (listener, modules, consent),
/// starts it with the analytics providers, sends events as maps of texts, and reports deep links to
/// the deep-link analytics.
/// </summary>
public sealed class AppsFlyerAnalyticsService : AbstractAnalyticsService, IAppsFlyerAnalytics, IResolvable
{
    private AppsFlyerSettings _appsFlyerSettings = new();
    private IAppsFlyerListener? _appsFlyerListener;
    private LoggingSettings? _loggingSettings;
    private IReadOnlyList<IAppsFlyerModule> _appsFlyerModules = [];
    private AnalyticsServicesEvents? _analyticsServicesEvents;
    private IDeepLinkAnalyticsService? _deepLinkAnalyticsService;
    private bool _started;

    public override IEventFilter? EventFilter => AnalyticsFilter.AppsFlyerAnalyticsFilter;
    public override string ServiceName => AppsFlyerConstants.ServiceName;

    public AttributionClient Client { get; private set; } = null!;
    public AppsFlyerSettings Settings => _appsFlyerSettings;
    public IAppsFlyerListener? Listener => _appsFlyerListener;
    public IReadOnlyList<IAppsFlyerModule> Modules => _appsFlyerModules;

    /// <summary>
    /// Resolved on first use, and tried again on the next use while the result is null, so a
    /// service that is bound later is still found.
    /// </summary>
    private IDeepLinkAnalyticsService? DeepLinkAnalytics => _deepLinkAnalyticsService ??= Vantorix.ServiceLocator.Resolve<IDeepLinkAnalyticsService>();

    public void ResolveDependencies()
    {
        var locator = Vantorix.ServiceLocator;
        _appsFlyerSettings = locator.Resolve<AppsFlyerSettings>() ?? new AppsFlyerSettings();
        _loggingSettings = locator.Resolve<LoggingSettings>();
        // A client that is already bound is reused; otherwise a new one is created and bound, so
        // whoever resolves it later shares this instance.
        if (locator.Resolve<AttributionClient>() is { } client) Client = client;
        else locator.Bind<AttributionClient>().FromInstance(Client = new AttributionClient());
    }

    public string GetUserId() => Client.GetAttributionId();

    /// <summary>At installation: the client initialised with the listener, each module given it, and the consent handed over.</summary>
    public void PreInitialize(IReadOnlyList<IAppsFlyerModule> modules)
    {
        _appsFlyerModules = modules;
        var locator = Vantorix.ServiceLocator;
        Vantorix.Logger.LogInfo("PreInitialize AppsFlyer");
        var isDebug = _loggingSettings?.IsExternalSdkInfoLogEnabled ?? false;
        Client.SetIsDebug(isDebug);
        // Set before InitSdk and before each module's Init, so that the debug mode already covers
        // initialization.
        foreach (var module in modules) module.SetDebug(isDebug);

        var factory = locator.Resolve<IAppsFlyerListenerFactory>();
        if (factory is null)
        {
            Vantorix.Logger.LogError("AppsFlyerListenerFactory must be non-null. Default factory will be used.");
            factory = new AppsFlyerListenerFactory();
        }
        _appsFlyerListener = factory.CreateListener();
        if (_appsFlyerListener is null)
        {
            // Installation goes on without a listener: the client and the modules are given null,
            // and no deep links arrive through this service.
            Vantorix.Logger.LogError("AppsFlyerListener must be non-null. Not valid factory was provided: " + factory.GetType().FullName);
        }
        else
        {
            locator.Bind<IAppsFlyerListener>().FromInstance(_appsFlyerListener);
            // Subscribed before InitSdk, so a deep link raised during initialization is not
            // missed.
            _appsFlyerListener.DeepLinkReceived += OnDeepLinkReceived;
        }

        // A listener without a Component is passed to the client as null, although the modules and
        // AppsFlyerEvents still receive the listener itself.
        Client.InitSdk(_appsFlyerSettings.AppsFlyerAndroidDevKey, _appsFlyerSettings.IosAppId, _appsFlyerListener?.Component is null ? null : _appsFlyerListener);
        AppsFlyerEvents.SetAppsFlyerListener(_appsFlyerListener);
        // Runs after InitSdk, so a module's Init finds the client initialized; the listener is set
        // first because Init may use it.
        foreach (var module in modules)
        {
            module.SetAppsFlyerListener(_appsFlyerListener);
            module.Init();
        }
        AppsFlyerEvents.InvokeInitCalled();

        // Without a consent platform nothing tells whether the player is subject to GDPR, so nothing is asserted.
        if (locator.ResolveInterface<IConsentManager>() is not null) Client.EnableTcfDataCollection(true);
        else Client.SetConsentData(new AttributionConsent(null, null, null, null));
    }

    public override void Initialize(bool isTrackingEnabled)
    {
        base.Initialize(isTrackingEnabled);
        Vantorix.Logger.LogInfo("Initialize AppsFlyer (StartSdk)");
        if (!AnalyticsConsent.AllowsStart(ServiceName))
        {
            // On this path _started stays false and no module is started, so later events are
            // dropped, but the outcome is still reported.
            InvokeOnServiceInitialized(InitializationStatus.Failed);
            return;
        }
        // Moves the listener's scene object under the analytics manager's parent if both exist;
        // the start goes ahead either way.
        if (_appsFlyerListener?.Component is { } component && Vantorix.ServiceLocator.Resolve<IAnalyticsManagerSettings>()?.Parent is { } parent)
            component.SceneObject.Transform.SetParent(parent.Transform, false);
        Client.StartSdk();
        // Set before the modules start, so an event sent from a module's Start already passes the
        // check in SendEventToService.
        _started = true;
        foreach (var module in _appsFlyerModules) module.Start();
        AppsFlyerEvents.InvokeStartCalled();
        InvokeOnServiceInitialized(InitializationStatus.Success);
        (_analyticsServicesEvents ??= Vantorix.ServiceLocator.Resolve<AnalyticsServicesEvents>())?.StartAppsFlyerIdCheck();
    }

    protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force)
    {
        if (!_started) return;
        // The client takes texts only, so each value is converted on the way in. Null properties
        // give an empty map, not null.
        var map = new Dictionary<string, string>(properties?.Count ?? 0);
        if (properties is not null)
            foreach (var (key, value) in properties) map[key] = CombinedDeepLinkData.Text(value);
        Client.SendEvent(eventName, map);
        Vantorix.Logger.LogEvent(ServiceName, eventName, AnalyticsLogMask.Masked(properties));
    }

    /// <summary>Logs an event line under this service's name without sending it.</summary>
    internal void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters = null) =>
        Vantorix.Logger.LogEvent(ServiceName, eventName, AnalyticsLogMask.Masked(parameters));

    /// <summary>
    /// Formats numbers that become part of event names, so the same level or count gives the same
    /// name under every culture.
    /// </summary>
    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    private void OnDeepLinkReceived(AttributionDeepLink deepLink)
    {
        // A deep link without parameters is not reported. The others are passed on as a copy, so a
        // receiver that adds or removes entries does not change the deep link's own map.
        if (deepLink.Parameters is not { Count: > 0 } map) return;
        (DeepLinkAnalytics as IDeepLinkAnalytics)?.SendDeepLinkReceived(ServiceName, new Dictionary<string, object>(map));
    }
}
