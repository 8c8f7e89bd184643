/*
 * Gives cross-promotion ad adapters an empty implementation of each event, so that a derived class
 * overrides just the ones its provider reports. An event left alone here sends nothing and raises
 * no error, which makes a missing override easy to overlook.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>Base of a provider's cross-promotion ad adapter: every event is ignored unless the provider overrides it.</summary>
public abstract class AbstractAnalyticsCrossPromoAds : IAnalyticsCrossPromoAds
{
    public virtual void SendAdVisibilityChanged(ICrossPromoAdActionParams actionParams, bool isVisible) { }
    public virtual void SendAdClicked(ICrossPromoAdActionParams actionParams) { }
    public virtual void SendAdShow(ICrossPromoAdActionParams actionParams) { }
    public virtual void SendAdImpressionReceived(ICrossPromoAdActionParams actionParams) { }
    public virtual void SendAdClosed(ICrossPromoAdActionParams actionParams) { }
    public virtual void SendAdPlayError(ICrossPromoAdActionParams actionParams) { }
    public virtual void SendAdLoadingTimeout(ICrossPromoAdActionParams actionParams) { }
}
