/*
 * Connects OrvanmetricsService to the SDK's analytics sub-services. Constructing the installer
 * binds the settings section, which the service later resolves, and IsEnabled reads the switch.
 * Each install hook then takes the provider from Service, wraps it in the matching adapters and
 * registers them, or does nothing when there is no provider. Adapters of one installer therefore
 * all send through the same service object.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.DeepLink;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Health;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;
using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Module.Analytics.Orvanmetrics;

/// <summary>Installs the publisher's analytics service when its switch is on, and one adapter per sub-service once it has started.</summary>
public sealed class OrvanmetricsInstaller : AbstractAnalyticsInstaller<OrvanmetricsSettings, OrvanmetricsService>
{
    private OrvanmetricsAdMediations? _adMediations;

    /// <summary>
    /// Binding happens at construction, so the settings are in the locator before the service
    /// resolves them; without a binding the service would fall back to default settings.
    /// </summary>
    public OrvanmetricsInstaller() =>
        Vantorix.ServiceLocator.Bind<OrvanmetricsSettings>().FromInstance(Vantorix.Settings.GetSection<OrvanmetricsSettings>());

    /// <summary>
    /// Absent analytics settings count as switched off.
    /// </summary>
    public override bool IsEnabled => AnalyticsSettings?.IsOrvanmetricsEnabled ?? false;

    /// <summary>
    /// Created on first use and then shared by the mediation and cross-promo hooks, so both
    /// register the same object. It relies on Service being set, which both hooks check before
    /// reading it.
    /// </summary>
    private OrvanmetricsAdMediations AdMediations => _adMediations ??= new OrvanmetricsAdMediations(Service!);

    protected override void InstallAnalyticsMediationAds(IAnalyticsMediationAdsService service)
    {
        // The ad adapters below need the game service as well as the provider, so if either is
        // missing none of them is registered.
        if (Service is not { } provider || AnalyticsManager?.AnalyticsGameService is not { } game) return;
        service.AddAnalyticsAdMediations(AdMediations);
        InstallAnalyticsMediationAds(new OrvanmetricsMediationBannerAds(game, provider), AdType.Banner);
        InstallAnalyticsMediationAds(new OrvanmetricsMediationInterAds(game, provider), AdType.Interstitial);
        InstallAnalyticsMediationAds(new OrvanmetricsMediationRewardedAds(game, provider), AdType.RewardedVideo);
    }

    protected override void InstallAnalyticsGame(IAnalyticsGameService service)
    {
        // Uses the game service passed to the hook, so unlike the mediation ads it does not depend
        // on AnalyticsManager.
        if (Service is { } provider) service.AddAnalyticsGame(new OrvanmetricsGame(service, provider));
    }

    protected override void InstallAnalyticsUser(IAnalyticsUserService service)
    {
        if (Service is not { } provider) return;
        service.AddAnalyticsUser(new OrvanmetricsUser(provider));
        service.AddAnalyticsConversion(new OrvanmetricsConversion(provider));
    }

    protected override void InstallAnalyticsIap(IAnalyticsInAppPurchasesService service)
    {
        if (Service is { } provider) service.AddAnalyticsInAppPurchases(new OrvanmetricsInAppPurchases(provider));
    }

    protected override void InstallAnalyticsCrossPromoAds(IAnalyticsCrossPromoAdsService service)
    {
        if (Service is not { } provider) return;
        service.AddAnalyticsAdMediations(AdMediations);
        InstallAnalyticsCrossPromoAds(new OrvanmetricsCrossPromoBannerAds(provider), AdType.Banner);
        InstallAnalyticsCrossPromoAds(new OrvanmetricsCrossPromoInGameAds(provider), AdType.InGameAds);
    }

    protected override void InstallApplicationHealthAnalytics(IApplicationHealthAnalyticsService service)
    {
        if (Service is { } provider) service.AddApplicationHealthAnalytics(new OrvanmetricsApplicationHealth(provider));
    }

    protected override void InstallDeepLinkAnalytics(IDeepLinkAnalyticsService service)
    {
        if (Service is { } provider) service.AddDeepLinkAnalytics(new OrvanmetricsDeepLinkAnalytics(provider));
    }

    protected override void InstallRemotesAnalytics(IRemoteConfigAnalyticsService service)
    {
        // The provider fills two roles: the analytics object the base class works with and the
        // IOrvanmetrics target that receives the properties directly.
        if (Service is { } provider) service.AddAnalytics(new OrvanmetricsRemotes(provider, provider));
    }
}
