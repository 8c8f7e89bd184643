using Game.Store;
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

    /// <summary>Answers rewarded requests in place of the advert (tests); a skip ticket is still spent first.</summary>
    internal Func<string, Task<bool>>? RewardedAdvertStandIn
    {
        get => _adverts.RewardedAdvertStandIn;
        set => _adverts.RewardedAdvertStandIn = value;
    }

    /// <summary>Whether the end screen offers the roulette multiply.</summary>
    private bool IsRewardedMultiplyByRouletteEnabled() => EconomicsConfig.AdsConfig.RewardedMultiplyByRoulette.IsEnabled;

    /// <summary>Whether an interstitial may follow the end screen.</summary>
    private bool IsInterAfterWinScreenEnabled() => EconomicsConfig.AdsConfig.InterAfterWinScreen.IsEnabled;

    // Its answer is not used: the exit goes on either way, and the advert's own gates decide whether it shows.
    private Task AsyncShowInterstitialAfterWinScreen()
    {
        Engine.Diagnostics.Log.Info($"Interstitial requested: {InterPlacementWin} ({AnalyticsValueKey.InterRewardWinScreen}).", this);
        return AsyncShowInterstitial(EconomicsConfig.AdsConfig.InterAfterWinScreen, InterPlacementWin, AnalyticsValueKey.InterRewardWinScreen,
            isUseLoadingPopup: true, isCompareWithPreviousLevelNumber: true);
    }
}
