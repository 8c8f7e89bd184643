using Common.ServiceLocator;
using Game.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Skipits;

namespace VazezeZezureduv.App;

// The business rules in front of every advert the meta game asks for.
public partial class EconomicsApp
{
    /// <summary>The interstitial's reward popup closes by itself after this long.</summary>
    public const float InterRewardAutoCloseInSec = 2.2f;

    private SaveModelAds? _cachedSaveModelAds;

    /// <summary>An interstitial when the switches, the start point and the no-ads purchase allow it, then perhaps a reward.</summary>
    public async Task<InterAdsAns> AsyncShowInterstitial(AdsEntryConfigInter interConfig, string interPlacement, string rewardAnalyticsPlacement,
        bool isUseLoadingPopup, bool isCompareWithPreviousLevelNumber)
    {
        var ads = EconomicsConfig.AdsConfig;
        if (!ads.IsEnabledAnyInters) return new InterAdsAns(false);
        switch (ads.InterStartPoint)
        {
            case InterStartPointType.Delay:
                if (!ServiceLocator.IsRegistered<AdsMinDelayService>() || !ServiceLocator.Resolve<AdsMinDelayService>().IsReachedMinDelay()) return new InterAdsAns(false);
                break;
            case InterStartPointType.Level:
                var level = ServiceLocator.IsRegistered<ProgressLevelService>() ? ServiceLocator.Resolve<ProgressLevelService>().LevelNumber : 0;
                if (level - (isCompareWithPreviousLevelNumber ? 1 : 0) < ads.MinLevelNumberToShowInterstitial) return new InterAdsAns(false);
                break;
        }
        if (_cachedSaveModelAds is null && ServiceLocator.IsRegistered<SaveLoadService>())
            _cachedSaveModelAds = ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelAds>();
        if (_cachedSaveModelAds?.Data.IsNoAdsActivated.Value == true) return new InterAdsAns(false);
        if (!ServiceLocator.IsRegistered<VideoAdsService>()) return new InterAdsAns(false);

        var answer = await ServiceLocator.Resolve<VideoAdsService>().AsyncShowInterstitial(interPlacement, isUseLoadingPopup);
        if (!answer.IsShown) return answer;
        if (interConfig.TryGetReward(out var reward) && reward is not null)
            await UIRewardsUtility.AsyncShowAcquireRewardPopup(reward, 0f, InterRewardAutoCloseInSec, isShowCloseButton: false, rewardAnalyticsPlacement,
                null, LocalizationConfig.Text(LocalizationConfig.LocalizedMessageInterReward));
        return new InterAdsAns(true);
    }

    /// <summary>A skip ticket when there is one to spend; otherwise a rewarded video.</summary>
    public async Task<RewardAdsAns> AsyncShowRewarded(string placement, string? spendSkipitsPlacement)
    {
        if (ServiceLocator.IsRegistered<SkipitsService>() && ServiceLocator.Resolve<SkipitsService>() is var skipits
            && skipits.IsEnabled(false) && skipits.TrySpendSkipits(1, out var skipitsBeforeSpend))
        {
            spendSkipitsPlacement ??= AnalyticsValueKey.GetSkipitsSpendPlacement(placement);
            if (ServiceLocator.IsRegistered<AnalyticsWrapperService>())
                ServiceLocator.Resolve<AnalyticsWrapperService>().SpendVirtualCurrency(AnalyticsValueKey.Skipits, spendSkipitsPlacement, skipitsBeforeSpend, 1, false);
            return new RewardAdsAns(true);
        }
        if (RewardedAdvertStandIn is { } standIn) return new RewardAdsAns(await standIn(placement));
        return ServiceLocator.IsRegistered<VideoAdsService>()
            ? await ServiceLocator.Resolve<VideoAdsService>().AsyncShowRewarded(placement)
            : new RewardAdsAns(false);
    }

    /// <summary>Answers rewarded requests in place of the advert (tests); a skip ticket is still spent first.</summary>
    internal Func<string, Task<bool>>? RewardedAdvertStandIn { get; set; }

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
