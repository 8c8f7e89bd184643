using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

public interface IAnalyticsMediationAdsService : IAnalyticsMediationAds, IAnalyticsAdMediationsWithCustomAdapters
{
    void AddAnalyticsAdMediations(IAnalyticsAdMediations analyticsAdMediations);
    void AddAnalyticsAds(IAnalyticsMediationAds analyticsAds, AdType adType);

    /// <summary>Fully watched adverts of the type since the first launch.</summary>
    int GetFullViewsCount(AdType adType);
}
