/*
 * Adds the local provider's adapters to the analytics sub-services. Each install step receives one
 * sub-service and adds an adapter built around the shared provider, or does nothing when there is
 * no provider. LocalAnalyticsConfiguration binds the settings before it adds this installer, and
 * those settings hold the on/off switch.
 */
using VantorixSDK.Module.Analytics.Health;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;
using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Module.Analytics.Local;

public sealed class LocalAnalyticsInstaller : AbstractAnalyticsInstaller<LocalAnalyticsServiceSettings, LocalAnalyticsService>
{
    /// <summary>
    /// Missing settings count as off, although a settings object is on by default.
    /// </summary>
    public override bool IsEnabled => ServiceSettings?.IsEnabled ?? false;

    protected override void InstallAnalyticsGame(IAnalyticsGameService service)
    {
        // The adapter's base class takes the game service as well as the provider, so both are
        // passed.
        if (Service is { } provider) service.AddAnalyticsGame(new LocalAnalyticsGame(service, provider));
    }

    protected override void InstallAnalyticsIap(IAnalyticsInAppPurchasesService service)
    {
        if (Service is { } provider) service.AddAnalyticsInAppPurchases(new LocalAnalyticsInAppPurchases(provider));
    }

    protected override void InstallAnalyticsMediationAds(IAnalyticsMediationAdsService service)
    {
        // The game service must already be available from the manager at this step; without it
        // even the mediation adapter, which does not use it, is left out.
        if (Service is not { } provider || AnalyticsManager?.AnalyticsGameService is not { } game) return;
        service.AddAnalyticsAdMediations(new LocalAnalyticsAdMediations(provider));
        // These calls pick the inherited overload that takes an adapter and an ad type, not this
        // method again, so each adapter is registered for one ad format.
        InstallAnalyticsMediationAds(new LocalAnalyticsInterAds(game, provider), AdType.Interstitial);
        InstallAnalyticsMediationAds(new LocalAnalyticsRewardedAds(game, provider), AdType.RewardedVideo);
        InstallAnalyticsMediationAds(new LocalAnalyticsBannerAds(game, provider), AdType.Banner);
    }

    protected override void InstallAnalyticsUser(IAnalyticsUserService service)
    {
        if (Service is { } provider) service.AddAnalyticsUser(new LocalUserAnalytics(provider));
    }

    protected override void InstallApplicationHealthAnalytics(IApplicationHealthAnalyticsService service)
    {
        if (Service is { } provider) service.AddApplicationHealthAnalytics(new LocalApplicationHealthAnalytics(provider));
    }

    protected override void InstallRemotesAnalytics(IRemoteConfigAnalyticsService service)
    {
        // This adapter reaches the provider's log through LocalAnalyticsService.Provider, so it
        // relies on being given that service type.
        if (Service is { } provider) service.AddAnalytics(new LocalRemoteConfigAnalytics(provider));
    }
}
