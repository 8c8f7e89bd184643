/*
 * Fills in what the shared counting base class leaves open for interstitials: the ad_inter_* event
 * names and a 15-second delay for the needed event. It holds no state or logic of its own; a
 * provider's interstitial adapter derives from it and passes the game service and analytics
 * through to the base.
 */
using VantorixSDK.Module.Analytics.Game;

namespace VantorixSDK.Module.Analytics.Ads;

public abstract class AbstractAnalyticsMediationInterAdsWithCounters(IAnalyticsGameService analyticsGameService, IAnalytics analytics)
    : AbstractAnalyticsMediationAdsWithCounters(analyticsGameService, analytics)
{
    protected override double AdNeededEventDelaySeconds => 15;
    protected override string RequestedEventName => "ad_inter_request";
    protected override string LoadedEventName => "ad_inter_response";
    protected override string LoadFailedEventName => "ad_inter_response_error";
    protected override string? NeededEventName => "ad_inter_needed";
    protected override string? TryShowEventName => "ad_inter_try_show";
    protected override string? ShowRequestedEventName => "ad_inter_show";
    protected override string? ShowFailedEventName => "ad_inter_show_error";
    protected override string? ClosedEventName => "ad_inter_close";
    /// <summary>
    /// Null because interstitials get no full-watch event name here; the rewarded counterpart
    /// supplies one.
    /// </summary>
    protected override string? FullyWatchedEventName => null;
    protected override string ImpressionEventName => "ad_inter_ilrd";
    protected override string ClickedEventName => "ad_inter_click";
}
