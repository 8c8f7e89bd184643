/*
 * Puts the service's settings in the locator on construction, then gives each analytics area the
 * adapter that translates its calls for this service. Every Install override does nothing while
 * Service is null. The ad adapters also need the manager's game service, because they are built
 * from it.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.DeepLink;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;

namespace VantorixSDK.Module.Analytics.AppMetrica;

/// <summary>Installs the second analytics service when its switch is on: level, interstitial and rewarded, purchase and deep-link adapters.</summary>
public sealed class AppMetricaInstaller : AbstractAnalyticsInstaller<AppMetricaSettings, AppMetricaAnalyticsService>
{
    /// <summary>
    /// Bound in the constructor, so the settings can be resolved as soon as the installer exists.
    /// </summary>
    public AppMetricaInstaller() =>
        Vantorix.ServiceLocator.Bind<AppMetricaSettings>().FromInstance(Vantorix.Settings.GetSection<AppMetricaSettings>());

    /// <summary>
    /// Missing settings count as switched off.
    /// </summary>
    public override bool IsEnabled => AnalyticsSettings?.IsAppMetricaEnabled ?? false;

    protected override void InstallAnalyticsMediationAds(IAnalyticsMediationAdsService service)
    {
        if (Service is not { } provider || AnalyticsManager?.AnalyticsGameService is not { } game) return;
        InstallAnalyticsMediationAds(new AppMetricaAnalyticsMediationInterAds(game, provider), AdType.Interstitial);
        InstallAnalyticsMediationAds(new AppMetricaAnalyticsMediationRewardedAds(game, provider), AdType.RewardedVideo);
    }

    protected override void InstallAnalyticsGame(IAnalyticsGameService service)
    {
        if (Service is { } provider) service.AddAnalyticsGame(new AppMetricaAnalyticsGame(service, provider));
    }

    protected override void InstallDeepLinkAnalytics(IDeepLinkAnalyticsService service)
    {
        if (Service is { } provider) service.AddDeepLinkAnalytics(new AppMetricaDeeplinkAnalytics(provider));
    }

    protected override void InstallAnalyticsIap(IAnalyticsInAppPurchasesService service)
    {
        if (Service is not { } provider) return;
        // Without settings the mask is 7, which sets the three lowest bits (1 + 2 + 4).
        var purchases = new AppMetricaPurchasesAnalytics(provider, ServiceSettings?.PurchasesEventsMask ?? (PurchaseEventsMask)7);
        // Bound as well as registered, so other code can resolve the very instance that receives
        // the purchase calls.
        ServiceLocator.Bind<AppMetricaPurchasesAnalytics>().FromInstance(purchases);
        service.AddAnalyticsInAppPurchases(purchases);
    }
}
