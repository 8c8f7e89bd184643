/*
 * Defines the mediation ad events a provider can receive, from request to close.
 * AnalyticsMediationAdsService offers the same methods to callers and forwards each one to the
 * adapters of the matching ad type. An adapter has to implement them all, and leaves a body empty
 * for an event it doesn't report.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>A provider's adapter for the adverts of the mediation network, registered per ad type.</summary>
public interface IAnalyticsMediationAds
{
    void SendAdRequested(IMediationAdActionParams actionParams);
    void SendAdLoaded(IMediationAdActionParams actionParams);
    void SendAdLoadFailed(IMediationAdActionParams actionParams);
    void SendAdTryShow(IMediationAdActionParams actionParams);
    void SendAdShow(IMediationAdActionParams actionParams);
    void SendAdShowFailed(IMediationAdActionParams actionParams);
    void SendAdNeeded(IMediationAdActionParams actionParams);
    void SendAdFullyWatched(IMediationAdActionParams actionParams);
    void SendAdClosed(IMediationAdActionParams actionParams);
    void SendAdClicked(IMediationAdActionParams actionParams);
    void SendAdImpressionReceived(IMediationAdActionParams actionParams);
}
