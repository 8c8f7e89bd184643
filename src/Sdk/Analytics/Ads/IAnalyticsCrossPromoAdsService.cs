/*
 * Joins the event-sending side and the registration side of cross-promotion analytics, so one
 * object serves callers and providers.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

public interface IAnalyticsCrossPromoAdsService : IAnalyticsCrossPromoAds, IAnalyticsAdMediations
{
    void AddAnalyticsCrossPromoAds(IAnalyticsCrossPromoAds analyticsAds, AdType adType);
    void AddAnalyticsAdMediations(IAnalyticsAdMediations analyticsAdMediations);
}
