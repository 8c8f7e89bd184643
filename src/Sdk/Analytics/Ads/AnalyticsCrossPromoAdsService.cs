/*
 * Fans cross-promotion ad events out to provider adapters. Adapters are registered first under an
 * ad type; each later Send call reads the type from its parameters and passes the same call to the
 * set stored for that type. Events for a type without adapters are dropped silently.
 */
using VantorixSDK.Module.Advertising;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>Routes every cross-promotion ad event to the adapters registered for its ad type.</summary>
public class AnalyticsCrossPromoAdsService : IAnalyticsCrossPromoAdsService
{
    /// <summary>
    /// Sets are created on the first registration for a type, so a missing key means that nobody
    /// listens to it.
    /// </summary>
    private readonly Dictionary<AdType, AdapterSet<IAnalyticsCrossPromoAds>> _analyticsByAdType = [];
    private readonly AdapterSet<IAnalyticsAdMediations> _analyticsAdMediations = new();

    public void AddAnalyticsCrossPromoAds(IAnalyticsCrossPromoAds analyticsAds, AdType adType)
    {
        // The service implements the adapter interface itself, so registering it here would make
        // Route call back into itself without end.
        if (analyticsAds is null || ReferenceEquals(analyticsAds, this)) return;
        if (!_analyticsByAdType.TryGetValue(adType, out var set)) _analyticsByAdType[adType] = set = new();
        set.Add(analyticsAds);
    }

    public void AddAnalyticsAdMediations(IAnalyticsAdMediations analyticsAdMediations)
    {
        if (analyticsAdMediations is null || ReferenceEquals(analyticsAdMediations, this)) return;
        _analyticsAdMediations.Add(analyticsAdMediations);
    }

    public void SendAdVisibilityChanged(ICrossPromoAdActionParams p, bool isVisible) => Route(p, a => a.SendAdVisibilityChanged(p, isVisible), nameof(SendAdVisibilityChanged));
    public void SendAdClicked(ICrossPromoAdActionParams p) => Route(p, a => a.SendAdClicked(p), nameof(SendAdClicked));
    public void SendAdShow(ICrossPromoAdActionParams p) => Route(p, a => a.SendAdShow(p), nameof(SendAdShow));
    public void SendAdImpressionReceived(ICrossPromoAdActionParams p) => Route(p, a => a.SendAdImpressionReceived(p), nameof(SendAdImpressionReceived));
    public void SendAdClosed(ICrossPromoAdActionParams p) => Route(p, a => a.SendAdClosed(p), nameof(SendAdClosed));
    public void SendAdPlayError(ICrossPromoAdActionParams p) => Route(p, a => a.SendAdPlayError(p), nameof(SendAdPlayError));
    public void SendAdLoadingTimeout(ICrossPromoAdActionParams p) => Route(p, a => a.SendAdLoadingTimeout(p), nameof(SendAdLoadingTimeout));

    // The cross-promotion has no mediation SDK to start.
    public void SendMediationInit(string mediationName, string version) { }
    public void SendMediationInitSuccess(string mediationName, string version) { }
    public void SendMediationInitFail(string mediationName, string version) { }

    /// <summary>
    /// Shared path of the ad events: the lambda carries the arguments and the operation name
    /// travels with it to the adapter set. Null parameters are ignored, because the ad type that
    /// picks the set is read from them.
    /// </summary>
    private void Route(ICrossPromoAdActionParams p, Action<IAnalyticsCrossPromoAds> call, string operation)
    {
        if (p is null || !_analyticsByAdType.TryGetValue(p.AdType, out var set)) return;
        set.ForEach(call, operation);
    }
}
