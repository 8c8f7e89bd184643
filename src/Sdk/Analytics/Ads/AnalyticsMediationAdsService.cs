/*
 * Passes mediation ad events to provider adapters and keeps persistent totals of fully watched
 * ads. Ad events go through Route, which picks the adapter set by the ad type in the parameters,
 * while mediation start and custom-adapter events go to sets that ignore the type. Adapters must
 * be registered before an event is sent to receive it, since nothing is queued or replayed. The
 * totals live in the preference store and are written and flushed on each counted view.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Module.Analytics.Ads;

/// <summary>
/// Routes every mediation ad event to the adapters registered for its ad type, and counts the
/// fully watched interstitials and rewarded videos across launches.
/// </summary>
public class AnalyticsMediationAdsService : IAnalyticsMediationAdsService
{
    /// <summary>
    /// These keys tie the totals to what earlier launches stored; changing one makes that count
    /// start again from 0.
    /// </summary>
    public const string InterstitialVideoCountKey = "Vantorix.InterstitialVideoCount";
    public const string RewardedVideoCountKey = "Vantorix.RewardedVideoCount";

    private readonly Dictionary<AdType, AdapterSet<IAnalyticsMediationAds>> _analyticsAdsByAdType = [];
    private readonly AdapterSet<IAnalyticsAdMediations> _analyticsAdMediations = new();
    private readonly AdapterSet<IAnalyticsAdMediationsWithCustomAdapters> _analyticsAdMediationsWithCustomAdapters = new();

    /// <summary>
    /// Read from the preference store on each access, with 0 when nothing is stored yet. There is
    /// no field behind it, so the stored number is the only copy this class has.
    /// </summary>
    public int InterstitialWatchedCount
    {
        get => PreferenceStorage.Store.GetInt(InterstitialVideoCountKey, 0);
        private set => Save(InterstitialVideoCountKey, value);
    }

    public int RewardedVideoWatchedCount
    {
        get => PreferenceStorage.Store.GetInt(RewardedVideoCountKey, 0);
        private set => Save(RewardedVideoCountKey, value);
    }

    /// <summary>
    /// One adapter can be registered under several types by calling this once per type; it then
    /// receives only the events of those types. Null is ignored.
    /// </summary>
    public void AddAnalyticsAds(IAnalyticsMediationAds analyticsAds, AdType adType)
    {
        if (analyticsAds is null) return;
        if (!_analyticsAdsByAdType.TryGetValue(adType, out var set)) _analyticsAdsByAdType[adType] = set = new();
        set.Add(analyticsAds);
    }

    public void AddAnalyticsAdMediations(IAnalyticsAdMediations analyticsAdMediations)
    {
        // This service is itself an IAnalyticsAdMediations, so adding it to its own set would make
        // the init calls recurse.
        if (analyticsAdMediations is null || ReferenceEquals(analyticsAdMediations, this)) return;
        _analyticsAdMediations.Add(analyticsAdMediations);
        // An adapter that also understands custom-adapter requests joins the second set here, so
        // callers register it once and it receives both groups of events.
        if (analyticsAdMediations is IAnalyticsAdMediationsWithCustomAdapters custom) _analyticsAdMediationsWithCustomAdapters.Add(custom);
    }

    /// <summary>
    /// Only rewarded videos and interstitials are counted. Another type logs an error and returns
    /// 0, which a caller can't tell apart from a type with no views yet.
    /// </summary>
    public int GetFullViewsCount(AdType adType)
    {
        switch (adType)
        {
            case AdType.RewardedVideo: return RewardedVideoWatchedCount;
            case AdType.Interstitial: return InterstitialWatchedCount;
            default:
                AnalyticsLog.Error("Counting full AdType(" + adType + ") views not implemented");
                return 0;
        }
    }

    public void SendAdRequested(IMediationAdActionParams p) => Route(p, a => a.SendAdRequested(p), nameof(SendAdRequested));
    public void SendAdLoaded(IMediationAdActionParams p) => Route(p, a => a.SendAdLoaded(p), nameof(SendAdLoaded));
    public void SendAdLoadFailed(IMediationAdActionParams p) => Route(p, a => a.SendAdLoadFailed(p), nameof(SendAdLoadFailed));
    public void SendAdTryShow(IMediationAdActionParams p) => Route(p, a => a.SendAdTryShow(p), nameof(SendAdTryShow));
    public void SendAdShow(IMediationAdActionParams p) => Route(p, a => a.SendAdShow(p), nameof(SendAdShow));
    public void SendAdShowFailed(IMediationAdActionParams p) => Route(p, a => a.SendAdShowFailed(p), nameof(SendAdShowFailed));
    public void SendAdNeeded(IMediationAdActionParams p) => Route(p, a => a.SendAdNeeded(p), nameof(SendAdNeeded));
    public void SendAdClosed(IMediationAdActionParams p) => Route(p, a => a.SendAdClosed(p), nameof(SendAdClosed));
    public void SendAdClicked(IMediationAdActionParams p) => Route(p, a => a.SendAdClicked(p), nameof(SendAdClicked));
    public void SendAdImpressionReceived(IMediationAdActionParams p) => Route(p, a => a.SendAdImpressionReceived(p), nameof(SendAdImpressionReceived));

    /// <summary>
    /// The increment reads the stored total, adds one and saves it: with 4 stored, 5 is written and
    /// flushed, and an adapter that asks GetFullViewsCount during the call gets 5. The view counts
    /// even if no adapter is registered for the type. Other ad types are routed without being
    /// counted.
    /// </summary>
    public void SendAdFullyWatched(IMediationAdActionParams p)
    {
        if (p is null) return;
        // Counted before the adapters run, so a milestone adapter sees the view it is told about.
        if (p.AdType == AdType.Interstitial) InterstitialWatchedCount++;
        else if (p.AdType == AdType.RewardedVideo) RewardedVideoWatchedCount++;
        Route(p, a => a.SendAdFullyWatched(p), nameof(SendAdFullyWatched));
    }

    public void SendMediationInit(string mediationName, string version) =>
        _analyticsAdMediations.ForEach(a => a.SendMediationInit(mediationName, version), nameof(SendMediationInit));

    public void SendMediationInitSuccess(string mediationName, string version) =>
        _analyticsAdMediations.ForEach(a => a.SendMediationInitSuccess(mediationName, version), nameof(SendMediationInitSuccess));

    public void SendMediationInitFail(string mediationName, string version) =>
        _analyticsAdMediations.ForEach(a => a.SendMediationInitFail(mediationName, version), nameof(SendMediationInitFail));

    /// <summary>
    /// Custom-adapter reports go to each adapter in the second set whatever the AdType in the
    /// request data, unlike the ad events, which are routed by type.
    /// </summary>
    public void SendCustomAdapterAdRequestStart(ICustomAdapterRequestAdData requestData) =>
        _analyticsAdMediationsWithCustomAdapters.ForEach(a => a.SendCustomAdapterAdRequestStart(requestData), nameof(SendCustomAdapterAdRequestStart));

    public void SendCustomAdapterAdRequestSuccess(ICustomAdapterRequestAdData requestData) =>
        _analyticsAdMediationsWithCustomAdapters.ForEach(a => a.SendCustomAdapterAdRequestSuccess(requestData), nameof(SendCustomAdapterAdRequestSuccess));

    public void SendCustomAdapterAdRequestFail(ICustomAdapterRequestAdData requestData) =>
        _analyticsAdMediationsWithCustomAdapters.ForEach(a => a.SendCustomAdapterAdRequestFail(requestData), nameof(SendCustomAdapterAdRequestFail));

    public void SendCustomAdapterAdRequestTimeout(ICustomAdapterRequestAdData requestData) =>
        _analyticsAdMediationsWithCustomAdapters.ForEach(a => a.SendCustomAdapterAdRequestTimeout(requestData), nameof(SendCustomAdapterAdRequestTimeout));

    /// <summary>
    /// Finds the adapter set for the event's ad type and runs the call on it. Null parameters or a
    /// type without adapters end here without a log line.
    /// </summary>
    private void Route(IMediationAdActionParams p, Action<IAnalyticsMediationAds> call, string operation)
    {
        if (p is null || !_analyticsAdsByAdType.TryGetValue(p.AdType, out var set)) return;
        set.ForEach(call, operation);
    }

    /// <summary>
    /// Flushes after each write so that a counted view doesn't wait for a later flush by other
    /// code.
    /// </summary>
    private static void Save(string key, int value)
    {
        PreferenceStorage.Store.SetInt(key, value);
        PreferenceStorage.Flush();
    }
}
