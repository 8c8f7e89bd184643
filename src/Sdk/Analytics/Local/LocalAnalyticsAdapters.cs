using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Overrides;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.Remote;

namespace VantorixSDK.Module.Analytics.Local;

// The local provider's adapters take the bases as they are; only the level events need names.

internal sealed class LocalAnalyticsGame(IAnalyticsGameService service, IAnalytics analytics)
    : AbstractAnalyticsGame(service, analytics, AnalyticsOverridableModule.None)
{
    protected override string LevelStartEventName => "level_start";
    protected override string LevelCompleteEventName => "level_complete";
    protected override string LevelFailEventName => "level_fail";
    protected override bool IsSendFailedLevelEventsEnabled => true;
}

internal sealed class LocalAnalyticsInAppPurchases(IAnalytics analytics) : AbstractAnalyticsInAppPurchases(analytics);

internal sealed class LocalAnalyticsInterAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationInterAdsWithCounters(game, analytics);

internal sealed class LocalAnalyticsRewardedAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationRewardedAdsWithCounters(game, analytics);

internal sealed class LocalAnalyticsBannerAds(IAnalyticsGameService game, IAnalytics analytics) : AbstractAnalyticsMediationBannerAdsWithCounters(game, analytics);

internal sealed class LocalAnalyticsAdMediations(IAnalytics analytics) : AbstractAnalyticsAdMediations(analytics);

internal sealed class LocalRemoteConfigAnalytics(IAnalytics analytics) : AbstractRemoteConfigAnalytics(analytics);
