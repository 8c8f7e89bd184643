/*
 * Reports cross-promotion banner events, tying them together by a running show number. SendAdShow
 * raises the number, and later clicks and play errors repeat it until the next show. Visibility
 * and close events go out without a number.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

public abstract class AbstractAnalyticsCrossPromoBannerAdsWithCounters(IAnalytics analytics) : AbstractAnalyticsCrossPromoAdsWithCountersBase(analytics)
{
    protected virtual string OnVisibilityEvent => "ad_banner_visible";
    protected virtual string OnShowEvent => "ad_banner_show_cp";
    protected virtual string OnClickedEvent => "ad_banner_click";
    protected virtual string OnClosedEvent => "ad_banner_hide_cp";
    protected virtual string OnPlayErrorEvent => "ad_banner_show_error_cp";

    public override void SendAdVisibilityChanged(ICrossPromoAdActionParams p, bool isVisible) => SendVisibility(OnVisibilityEvent, p, isVisible);

    /// <summary>
    /// Sent with force, unlike the other events here. The number is that of the latest show, or 0
    /// if none was reported yet.
    /// </summary>
    public override void SendAdClicked(ICrossPromoAdActionParams p) =>
        Analytics.SendEvent(OnClickedEvent, new Dictionary<string, object>
        {
            [MediationParameter] = p.MediationName ?? "",
            [NumberParameter] = Number,
            [CreativeIdParameter] = p.CreativeId ?? "",
            [PlacementParameter] = p.Placement ?? "",
        }, true);

    public override void SendAdShow(ICrossPromoAdActionParams p)
    {
        // Raised before the parameters are built: the first show sends 1, the second 2, and a play
        // error after that also sends 2.
        Number++;
        Analytics.SendEvent(OnShowEvent, SourceParameters(p), false);
    }

    public override void SendAdClosed(ICrossPromoAdActionParams p) => Analytics.SendEvent(OnClosedEvent, null, false);

    public override void SendAdPlayError(ICrossPromoAdActionParams p)
    {
        var properties = SourceParameters(p);
        properties[ErrorParameter] = p.ErrorMessage ?? "";
        Analytics.SendEvent(OnPlayErrorEvent, properties, false);
    }
}
