/*
 * Builds the module list in Install and passes it to the analytics service through PreInitialize.
 * The InstallAnalytics overrides walk that same list: each module first receives the sub-service,
 * then is asked for an adapter, which is registered if there is one. The list starts empty and the
 * loops then do nothing, so Install has to fill it first.
 */
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>
/// Installs the attribution provider when its switch is on: the main module first, then every bound
/// module, each handed the provider and, once it has started, the analytics sub-services, whose
/// adapters it may offer.
/// </summary>
public sealed class AppsFlyerInstaller : AbstractAnalyticsInstaller<AppsFlyerSettings, AppsFlyerAnalyticsService>
{
    /// <summary>
    /// A module is asked once per type, so it can supply up to three mediation adapters. Banner is
    /// also in CrossPromoAdTypes, but those adapters come from a separate call and go to a separate
    /// service.
    /// </summary>
    private static readonly AdType[] MediationAdTypes = [AdType.Banner, AdType.Interstitial, AdType.RewardedVideo];
    private static readonly AdType[] CrossPromoAdTypes = [AdType.Banner, AdType.InGameAds];

    private List<IAppsFlyerModule> _modules = [];

    /// <summary>
    /// The settings and the listener factory are bound on construction, whatever the switch says,
    /// so they can be resolved before Install runs.
    /// </summary>
    public AppsFlyerInstaller()
    {
        var locator = Vantorix.ServiceLocator;
        locator.Bind<AppsFlyerSettings>().FromInstance(Vantorix.Settings.GetSection<AppsFlyerSettings>());
        locator.Bind<IAppsFlyerListenerFactory>().FromInstance(new AppsFlyerListenerFactory());
    }

    /// <summary>
    /// Missing analytics settings count as switched off.
    /// </summary>
    public override bool IsEnabled => AnalyticsSettings?.IsAppsFlyerEnabled ?? false;

    public IReadOnlyList<IAppsFlyerModule> Modules => _modules;

    public override void Install(IServiceLocator serviceLocator)
    {
        base.Install(serviceLocator);
        // When the switch is off or there is no service, the events are not reset and the module
        // list stays as it was.
        if (!IsEnabled || Service is not { } service) return;
        // Must come before the loop: Reset drops the listener and all subscribers, including any
        // that a module adds in its Install.
        AppsFlyerEvents.Reset();
        _modules = [new MainAppsFlyerModule(), .. serviceLocator.ResolveMany<IAppsFlyerModule>()];
        foreach (var module in _modules)
        {
            // The provider is set first so that the module's Install can use it. PreInitialize
            // follows only when every module in the list has been installed.
            module.SetAnalytics(service);
            module.Install();
        }
        service.PreInitialize(_modules);
    }

    protected override void InstallAnalyticsMediationAds(IAnalyticsMediationAdsService service)
    {
        foreach (var module in _modules)
        {
            module.SetAnalyticsMediationAdsService(service);
            foreach (var adType in MediationAdTypes)
                if (module.TryGetMediationAdsAnalytics(adType, out var adapter) && adapter is not null) InstallAnalyticsMediationAds(adapter, adType);
        }
    }

    protected override void InstallAnalyticsGame(IAnalyticsGameService service)
    {
        foreach (var module in _modules)
        {
            module.SetAnalyticsGameService(service);
            if (!module.TryGetGameAnalytics(out var adapter) || adapter is null || Service is not { } provider) continue;
            // Each module that offers a game adapter adds two: its own and an
            // AppsFlyerAnalyticsGameNew built on the same service and provider. A module without
            // one adds neither.
            service.AddAnalyticsGame(adapter);
            service.AddAnalyticsGame(new AppsFlyerAnalyticsGameNew(service, provider));
        }
    }

    protected override void InstallAnalyticsIap(IAnalyticsInAppPurchasesService service)
    {
        foreach (var module in _modules)
        {
            // The service is handed over before the adapter is requested, so a module can build
            // its adapter on it. The other overrides keep this order.
            module.SetAnalyticsIapService(service);
            if (module.TryGetIapAnalytics(out var adapter) && adapter is not null) service.AddAnalyticsInAppPurchases(adapter);
        }
    }

    protected override void InstallAnalyticsUser(IAnalyticsUserService service)
    {
        foreach (var module in _modules)
        {
            module.SetAnalyticsUserService(service);
            if (module.TryGetUserAnalytics(out var adapter) && adapter is not null) service.AddAnalyticsUser(adapter);
        }
    }

    protected override void InstallAnalyticsCrossPromoAds(IAnalyticsCrossPromoAdsService service)
    {
        // Bound even if no module offers a cross-promotion adapter. The processor remembers the
        // last click and its listener lookup in fields, so callers need to share one instance.
        ServiceLocator.Bind<ICrossPromoClickProcessor>().AsSingleton<AppsFlyerCrossPromoClickProcessor>();
        foreach (var module in _modules)
        {
            module.SetAnalyticsCrossPromoService(service);
            foreach (var adType in CrossPromoAdTypes)
                if (module.TryGetCrossPromoAnalytics(adType, out var adapter) && adapter is not null) InstallAnalyticsCrossPromoAds(adapter, adType);
        }
    }
}
