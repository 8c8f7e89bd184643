/*
 * Turns level completions and advert activity into app-measurement events. FirebaseAnalyticsGame
 * only supplies names and limits, while its base class AbstractAnalyticsGame decides which levels
 * are sent. FirebaseAnalyticsMediationAds reads its overrides and ignored networks once, at
 * construction, so later changes to those settings do not reach an existing adapter.
 */
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Overrides;
using C = VantorixSDK.Module.Analytics.Firebase.FirebaseConstants;

namespace VantorixSDK.Module.Analytics.Firebase;

/// <summary>Level milestones: "af_level_achieved" with the level appended, at every fifth completed level up to 20.</summary>
internal sealed class FirebaseAnalyticsGame(IAnalyticsGameService service, IAnalytics analytics)
    : AbstractAnalyticsGame(service, analytics, AnalyticsOverridableModule.Firebase)
{
    protected override bool IsSendFailedLevelEventsEnabled => false;
    protected override string LevelStartEventName => "";
    protected override string LevelCompleteEventName => C.LevelAchieved;
    protected override string LevelFailEventName => "";
    /// <summary>
    /// Level 10 is sent, as 10 % 5 is 0 and 10 is not above 20; level 12 fails the step and level
    /// 25 the cap. A level override set for this module replaces both tests.
    /// </summary>
    protected override int NotifyEveryNEvent => 5;
    protected override int MaxNotifyLevel => C.MaxNotifyLevel;

    /// <summary>
    /// Starts are not reported, so the base method, which would send the empty start name, must
    /// stay overridden.
    /// </summary>
    public override void NotifyLevelStart(int level, string levelId, Dictionary<string, object>? data) { }

    /// <summary>
    /// Completing level 15 gives "af_level_achieved15". The completed flag can be ignored, because
    /// the base class drops failed levels before asking for a name. The invariant culture keeps the
    /// name the same on every device.
    /// </summary>
    protected override string GetLevelCompleteEventName(int level, bool completed) =>
        C.LevelAchieved + level.ToString(System.Globalization.CultureInfo.InvariantCulture);
}

/// <summary>Every impression with its revenue, and full-view milestones.</summary>
internal sealed class FirebaseAnalyticsMediationAds : AbstractAnalyticsMediationAds
{
    private readonly HashSet<int>? _rewardedEventsOverride;
    private readonly HashSet<int>? _interstitialEventsOverride;
    private readonly List<string> _networksToIgnore = [];

    public FirebaseAnalyticsMediationAds(IAnalyticsMediationAdsService service, IAnalytics analytics) : base(service, analytics)
    {
        if (GetConstantsOverride(AnalyticsOverridableModule.Firebase) is { } overrides)
        {
            _rewardedEventsOverride = overrides.RewardedEventsOverrideHash;
            _interstitialEventsOverride = overrides.InterstitialEventsOverrideHash;
        }
        // With no settings asset or the filter switched off, the list stays empty and every
        // impression goes out under both names.
        if (FirebaseRevenueFilterSettings.Current is { RevenueFilterEnabled: true } filter)
            foreach (var network in filter.NetworksToFilter)
                if (!_networksToIgnore.Contains(network)) _networksToIgnore.Add(network);
    }

    /// <summary>
    /// Works from the running count of full views kept by the service, not from the single view
    /// reported. The count becomes part of the name: if the third rewarded video passes
    /// IsShouldNotify, "af_ad_reward3" is sent without parameters.
    /// </summary>
    public override void SendAdFullyWatched(IMediationAdActionParams p)
    {
        switch (p.AdType)
        {
            case AdType.RewardedVideo:
            {
                var count = AnalyticsMediationAdsService.GetFullViewsCount(AdType.RewardedVideo);
                if (IsShouldNotify(count, C.MaxRewardedVideosCount, _rewardedEventsOverride)) analytics.SendEvent(C.AdReward + count, null, false);
                break;
            }
            case AdType.Interstitial:
            {
                var count = AnalyticsMediationAdsService.GetFullViewsCount(AdType.Interstitial);
                if (IsShouldNotify(count, C.MaxInterstitialsCount, _interstitialEventsOverride)) analytics.SendEvent(C.AdInterstitial + count, null, false);
                break;
            }
            default:
                Vantorix.Logger.LogWarning(string.Format("{0}: Not supported AdType ({1})", nameof(FirebaseAnalyticsMediationAds), p.AdType));
                break;
        }
    }

    /// <summary>
    /// Missing texts become empty strings, so each impression carries the same seven keys.
    /// </summary>
    public override void SendAdImpressionReceived(IMediationAdActionParams p)
    {
        var map = new Dictionary<string, object>
        {
            [C.AdPlatform] = p.MediationName ?? "",
            [C.AdSource] = p.AdNetworkName ?? "",
            [C.AdUnitName] = p.AdTypeName ?? "",
            [C.AdFormat] = p.AdFormatName ?? "",
            [C.Placement] = p.Placement ?? "",
            [C.Currency] = "USD",
            [C.Value] = p.Revenue,
        };
        // The custom event goes out for every network, including ignored ones, so their revenue
        // still shows under this name.
        analytics.SendEvent(C.CustomAdImpressionEventName, map, false);
        var network = p.AdNetworkName ?? "";
        // Matches part of the name and ignores case: an entry "AdMob" also stops "ad_impression"
        // for a network called "admob bidding". The second event gets its own copy of the map, so
        // a change to one event's data cannot show in the other.
        if (!_networksToIgnore.Any(n => network.Contains(n, StringComparison.InvariantCultureIgnoreCase)))
            analytics.SendEvent(C.AdImpressionEventName, new Dictionary<string, object>(map), false);
    }
}
