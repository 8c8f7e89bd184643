/*
 * Defines the cross-promotion events a provider can receive. AnalyticsCrossPromoAdsService
 * implements the same interface, so callers send an event once to the service and it repeats the
 * call on the adapters registered for the ad type.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>A provider's adapter for the cross-promotion adverts, registered per ad type.</summary>
public interface IAnalyticsCrossPromoAds
{
    void SendAdVisibilityChanged(ICrossPromoAdActionParams actionParams, bool isVisible);
    void SendAdClicked(ICrossPromoAdActionParams actionParams);
    void SendAdShow(ICrossPromoAdActionParams actionParams);
    void SendAdImpressionReceived(ICrossPromoAdActionParams actionParams);
    void SendAdClosed(ICrossPromoAdActionParams actionParams);
    void SendAdPlayError(ICrossPromoAdActionParams actionParams);
    void SendAdLoadingTimeout(ICrossPromoAdActionParams actionParams);
}
