/*
 * Binds a provider's service into the locator and holds back its adapters until that service
 * reports a successful start. Install comes first: when both settings objects are found and
 * IsEnabled is true, it binds TService, resolves it and subscribes to its initialization event. On
 * success OnServiceInitialized takes the sub-services it finds on the analytics manager and passes
 * them to the matching hooks. A provider overrides the hooks it needs, and its mediation hook can
 * register adapters through the overload that also checks the ad type.
 */
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;

namespace VantorixSDK.Module.Analytics;

/// <summary>
/// Base of a provider module's installer: binds the provider service and, once the service reports a
/// successful start, creates the provider's adapters and registers them with the sub-services. A
/// provider that fails to start gets no adapters.
/// </summary>
public abstract class AbstractAnalyticsInstaller<TAnalyticsSettings, TService> : AbstractServiceInstaller
    where TAnalyticsSettings : class
    where TService : AbstractAnalyticsService, new()
{
    private AnalyticsSettings? _analyticsSettings;
    private AdvertisingSettings? _advertisingSettings;
    private IAnalyticsManager? _analyticsManager;
    private TAnalyticsSettings? _serviceSettings;
    private TService? _service;

    public override InstallerPriority Priority => InstallerPriority.AnalyticsService;

    public virtual bool IsEnabled { get; protected set; } = true;

    /// <summary>
    /// These getters keep the first non-null result. A null is not kept, so the next read asks the
    /// locator again.
    /// </summary>
    protected AnalyticsSettings? AnalyticsSettings => _analyticsSettings ??= ServiceLocator.Resolve<AnalyticsSettings>();
    protected AdvertisingSettings? AdvertisingSettings => _advertisingSettings ??= ServiceLocator.Resolve<AdvertisingSettings>();
    protected IAnalyticsManager? AnalyticsManager => _analyticsManager ??= ServiceLocator.Resolve<IAnalyticsManager>();
    protected TAnalyticsSettings? ServiceSettings => _serviceSettings ??= ServiceLocator.Resolve<TAnalyticsSettings>();
    protected TService? Service => _service ??= ServiceLocator.Resolve<TService>();

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        // Leaving here means nothing is bound or subscribed, so a derived class that turns
        // IsEnabled off must do it before this test.
        if (AnalyticsSettings is null || ServiceSettings is null || !IsEnabled) return;
        serviceLocator.Bind<TService>().AsSingleton<TService>();
        // Has to follow the Bind, because the Service getter resolves TService through the
        // locator.
        if (Service is { } service) service.OnServiceInitialized += OnServiceInitialized;
    }

    /// <summary>
    /// The hooks are empty so that a provider without an adapter for a sub-service can leave that
    /// hook alone.
    /// </summary>
    protected virtual void InstallAnalyticsMediationAds(IAnalyticsMediationAdsService service) { }
    protected virtual void InstallAnalyticsGame(IAnalyticsGameService service) { }
    protected virtual void InstallAnalyticsIap(IAnalyticsInAppPurchasesService service) { }
    protected virtual void InstallAnalyticsCrossPromoAds(IAnalyticsCrossPromoAdsService service) { }
    protected virtual void InstallApplicationHealthAnalytics(IApplicationHealthAnalyticsService service) { }
    protected virtual void InstallRemotesAnalytics(IRemoteConfigAnalyticsService service) { }

    /// <summary>Registers <paramref name="adapter"/> for <paramref name="adType"/> when the advertising settings enable that type.</summary>
    protected void InstallAnalyticsMediationAds(IAnalyticsMediationAds adapter, AdType adType)
    {
        // Comparing with true also turns away missing advertising settings, where the conditional
        // call yields null instead of false.
        if (AnalyticsManager?.AnalyticsMediationAdsService is { } ads && AdvertisingSettings?.IsAdTypeEnabled(adType) == true)
            ads.AddAnalyticsAds(adapter, adType);
    }

    private void OnServiceInitialized(IInitializable service, InitializationStatus status)
    {
        // The subscription survives a failed status, so a later success report still installs the
        // adapters.
        if (status != InitializationStatus.Success) return;
        // Unsubscribing before the hooks run keeps a second success report from installing the
        // adapters again.
        service.OnServiceInitialized -= OnServiceInitialized;
        if (AnalyticsManager is not { } manager) return;
        // Each hook on its own: one provider adapter that throws must not cost the others their registration.
        Run(() => { if (manager.AnalyticsMediationAdsService is { } s && AdvertisingSettings is not null) InstallAnalyticsMediationAds(s); });
        Run(() => { if (manager.AnalyticsGameService is { } s) InstallAnalyticsGame(s); });
        Run(() => { if (manager.AnalyticsInAppPurchasesService is { } s) InstallAnalyticsIap(s); });
        Run(() => { if (manager.AnalyticsCrossPromoAdsService is { } s) InstallAnalyticsCrossPromoAds(s); });
        Run(() => { if (manager.ApplicationHealthAnalyticsService is { } s) InstallApplicationHealthAnalytics(s); });
        Run(() => { if (manager.RemoteConfigAnalyticsService is { } s) InstallRemotesAnalytics(s); });
    }

    private void Run(Action hook)
    {
        try
        {
            hook();
        }
        catch (Exception e)
        {
            // GetType gives the concrete installer, so the log names the provider rather than this
            // base.
            Vantorix.Logger.LogError(GetType().Name + " could not install an adapter: " + e.Message);
        }
    }
}
