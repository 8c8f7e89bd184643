using VazezeZezureduv.Ads;

namespace VazezeZezureduv.App;

// The adverts the meta game asks for; the rules in front of them live in the adverts flow.
public partial class EconomicsApp
{
    /// <summary>The interstitial's reward popup closes by itself after this long.</summary>
    public const float InterRewardAutoCloseInSec = 2.2f;

    /// <summary>An interstitial when the switches, the start point and the no-ads purchase allow it, then perhaps a reward.</summary>
    public Task<InterAdsAns> AsyncShowInterstitial(AdsEntryConfigInter interConfig, string interPlacement, string rewardAnalyticsPlacement,
        bool isUseLoadingPopup, bool isCompareWithPreviousLevelNumber) =>
        _adverts.AsyncShowInterstitial(interConfig, interPlacement, rewardAnalyticsPlacement, isUseLoadingPopup, isCompareWithPreviousLevelNumber);

    /// <summary>A skip ticket when there is one to spend; otherwise a rewarded video.</summary>
    public Task<RewardAdsAns> AsyncShowRewarded(string placement, string? spendSkipitsPlacement) =>
        _adverts.AsyncShowRewarded(placement, spendSkipitsPlacement);

    /// <summary>A rewarded request for a reward paid later: the payer spends the ticket that stood in, if any, with the reward.</summary>
    public Task<RewardedEarning> AsyncEarnRewarded(string placement, string? spendSkipitsPlacement) =>
        _adverts.AsyncEarnRewarded(placement, spendSkipitsPlacement);

    /// <summary>Answers rewarded requests in place of the advert (tests); a skip ticket is still spent first.</summary>
    internal Func<string, Task<bool>>? RewardedAdvertStandIn
    {
        get => _adverts.RewardedAdvertStandIn;
        set => _adverts.RewardedAdvertStandIn = value;
    }
}
