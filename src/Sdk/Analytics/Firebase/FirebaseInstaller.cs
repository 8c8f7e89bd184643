using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;

namespace VantorixSDK.Module.Analytics.Firebase;

/// <summary>Installs app-measurement analytics when its switch is on: a level adapter, and one ad adapter for banners, interstitials and rewarded videos.</summary>
public sealed class FirebaseInstaller : AbstractAnalyticsInstaller<FirebaseSettings, FirebaseAnalyticsService>
{
    public FirebaseInstaller() =>
        Vantorix.ServiceLocator.Bind<FirebaseSettings>().FromInstance(Vantorix.Settings.GetSection<FirebaseSettings>());

    public override bool IsEnabled => AnalyticsSettings?.IsFirebaseEnabled ?? false;

    protected override void InstallAnalyticsMediationAds(IAnalyticsMediationAdsService service)
    {
        if (Service is not { } provider) return;
        var ads = new FirebaseAnalyticsMediationAds(service, provider);
        // Directly, whatever the advertising settings enable.
        service.AddAnalyticsAds(ads, AdType.Banner);
        service.AddAnalyticsAds(ads, AdType.Interstitial);
        service.AddAnalyticsAds(ads, AdType.RewardedVideo);
    }

    protected override void InstallAnalyticsGame(IAnalyticsGameService service)
    {
        if (Service is { } provider) service.AddAnalyticsGame(new FirebaseAnalyticsGame(service, provider));
    }
}
