/*
 * Gives the shared counting base class the ad_reward_* event names for rewarded videos. Unlike the
 * interstitial counterpart, it leaves the needed-event delay to the base class and does name a
 * full-watch event. A provider's rewarded adapter derives from it and hands over the game service
 * and analytics.
 */
using VantorixSDK.Module.Analytics.Game;

namespace VantorixSDK.Module.Analytics.Ads;

public abstract class AbstractAnalyticsMediationRewardedAdsWithCounters(IAnalyticsGameService analyticsGameService, IAnalytics analytics)
    : AbstractAnalyticsMediationAdsWithCounters(analyticsGameService, analytics)
{
    protected override string RequestedEventName => "ad_reward_request";
    protected override string LoadedEventName => "ad_reward_response";
    protected override string LoadFailedEventName => "ad_reward_response_error";
    protected override string? NeededEventName => "ad_reward_needed";
    protected override string? TryShowEventName => "ad_reward_try_show";
    protected override string? ShowRequestedEventName => "ad_reward_show";
    protected override string? ShowFailedEventName => "ad_reward_show_error";
    protected override string? ClosedEventName => "ad_reward_close";
    protected override string? FullyWatchedEventName => "ad_reward_full";
    protected override string ImpressionEventName => "ad_reward_ilrd";
    protected override string ClickedEventName => "ad_reward_click";
}
