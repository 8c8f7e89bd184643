/*
 * Sets the contract between the attribution provider and its parts: the Set methods hand in the
 * provider, the listener and the analytics services, and the TryGet methods hand adapters back.
 * Set calls belong before the TryGet calls, since an implementation builds its adapters from what
 * it was given. The bool result tells whether the out adapter can be used.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Purchases;
using VantorixSDK.Module.Analytics.User;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>A pluggable part of the attribution provider: it is given the provider's objects and may offer adapters.</summary>
public interface IAppsFlyerModule
{
    void Install();
    void Init();
    void Start();
    void SetDebug(bool isDebug);
    void SetAppsFlyerListener(IAppsFlyerListener? listener);
    void SetAnalytics(IAppsFlyerAnalytics analytics);
    void SetAnalyticsMediationAdsService(IAnalyticsMediationAdsService service);
    bool TryGetMediationAdsAnalytics(AdType adType, out IAnalyticsMediationAds? adapter);
    void SetAnalyticsCrossPromoService(IAnalyticsCrossPromoAdsService service);
    bool TryGetCrossPromoAnalytics(AdType adType, out IAnalyticsCrossPromoAds? adapter);
    void SetAnalyticsGameService(IAnalyticsGameService service);
    bool TryGetGameAnalytics(out IAnalyticsGame? adapter);
    void SetAnalyticsIapService(IAnalyticsInAppPurchasesService service);
    bool TryGetIapAnalytics(out IAnalyticsInAppPurchases? adapter);
    void SetAnalyticsUserService(IAnalyticsUserService service);
    /// <summary>
    /// An implementation may do its work here and still answer false, as MainAppsFlyerModule does.
    /// </summary>
    bool TryGetUserAnalytics(out IAnalyticsUser? adapter);
}
