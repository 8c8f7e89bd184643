/*
 * Reports cross-promotion in-game ad events under a running number. Both a show and a loading
 * timeout take a new number, while clicks and play errors repeat the current one. Closing is not
 * overridden, so the inherited empty method ignores it.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

public abstract class AbstractAnalyticsCrossPromoInGameAdsWithCounters(IAnalytics analytics) : AbstractAnalyticsCrossPromoAdsWithCountersBase(analytics)
{
    protected virtual string OnVisibilityEvent => "ad_ingameads_visible";
    protected virtual string OnShowEvent => "ad_ingameads_show_cp";
    protected virtual string OnClickedEvent => "ad_ingameads_click";
    protected virtual string OnPlayErrorEvent => "ad_ingameads_show_error_cp";
    protected virtual string OnTimeoutEvent => "ad_ingameads_timeout_cp";

    public override void SendAdVisibilityChanged(ICrossPromoAdActionParams p, bool isVisible) => SendVisibility(OnVisibilityEvent, p, isVisible);

    /// <summary>
    /// Clicks are the one event here sent with force.
    /// </summary>
    public override void SendAdClicked(ICrossPromoAdActionParams p) =>
        Analytics.SendEvent(OnClickedEvent, new Dictionary<string, object>
        {
            [NumberParameter] = Number,
            [CreativeIdParameter] = p.CreativeId ?? "",
            [PlacementParameter] = p.Placement ?? "",
        }, true);

    public override void SendAdShow(ICrossPromoAdActionParams p)
    {
        Number++;
        Analytics.SendEvent(OnShowEvent, SourceParameters(p), false);
    }

    public override void SendAdPlayError(ICrossPromoAdActionParams p)
    {
        var properties = SourceParameters(p);
        properties[ErrorParameter] = p.ErrorMessage ?? "";
        Analytics.SendEvent(OnPlayErrorEvent, properties, false);
    }

    public override void SendAdLoadingTimeout(ICrossPromoAdActionParams p)
    {
        // A timeout uses up a number of its own: after show 1, a timeout sends 2 and the next show
        // sends 3. The step must come before SourceParameters, which copies the current value.
        Number++;
        var properties = SourceParameters(p);
        properties[RetryParameter] = p.Retry;
        properties[TimeoutParameter] = p.Timeout;
        Analytics.SendEvent(OnTimeoutEvent, properties, false);
    }
}
