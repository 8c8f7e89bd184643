using VazezeZezureduv.Ads;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.App;

/// <summary>The business rules in front of every advert the meta game asks for.</summary>
internal sealed class AdvertsFlow
{
    private readonly EconomicsApp _app;
    private readonly MetaAppServices _services;
    private SaveModelAds? _cachedSaveModelAds;

    public AdvertsFlow(EconomicsApp app, MetaAppServices services)
    {
        _app = app;
        _services = services;
    }

    /// <summary>Answers rewarded requests in place of the advert (tests); a skip ticket is still spent first.</summary>
    public Func<string, Task<bool>>? RewardedAdvertStandIn { get; set; }

    /// <summary>An interstitial when the switches, the start point and the no-ads purchase allow it, then perhaps a reward.</summary>
    public async Task<InterAdsAns> AsyncShowInterstitial(AdsEntryConfigInter interConfig, string interPlacement, string rewardAnalyticsPlacement,
        bool isUseLoadingPopup, bool isCompareWithPreviousLevelNumber)
    {
        var ads = _app.EconomicsConfig.AdsConfig;
        if (!ads.IsEnabledAnyInters) return new InterAdsAns(false);
        switch (ads.InterStartPoint)
        {
            case InterStartPointType.Delay:
                if (_services.AdsMinDelay is not { } minDelay || !minDelay.IsReachedMinDelay()) return new InterAdsAns(false);
                break;
            case InterStartPointType.Level:
                var level = _services.ProgressIfAny?.LevelNumber ?? 0;
                if (level - (isCompareWithPreviousLevelNumber ? 1 : 0) < ads.MinLevelNumberToShowInterstitial) return new InterAdsAns(false);
                break;
        }
        if (_cachedSaveModelAds is null && _services.SaveLoad is { } saveLoad)
            _cachedSaveModelAds = saveLoad.GetSaveModel<SaveModelAds>();
        if (_cachedSaveModelAds?.Data.IsNoAdsActivated.Value == true) return new InterAdsAns(false);
        if (_services.VideoAds is not { } videoAds) return new InterAdsAns(false);

        var answer = await videoAds.AsyncShowInterstitial(interPlacement, isUseLoadingPopup);
        if (!answer.IsShown) return answer;
        var localization = _app.LocalizationConfig;
        if (interConfig.TryGetReward(out var reward) && reward is not null)
            await UIRewardsUtility.AsyncShowAcquireRewardPopup(reward, 0f, EconomicsApp.InterRewardAutoCloseInSec, isShowCloseButton: false, rewardAnalyticsPlacement,
                null, localization.Text(localization.LocalizedMessageInterReward));
        return new InterAdsAns(true);
    }

    /// <summary>A skip ticket when there is one to spend; otherwise a rewarded video.</summary>
    public async Task<RewardAdsAns> AsyncShowRewarded(string placement, string? spendSkipitsPlacement)
    {
        var earning = await AsyncEarnRewarded(placement, spendSkipitsPlacement);
        earning.Commit();
        return new RewardAdsAns(earning.IsRewarded);
    }

    /// <summary>
    /// As <see cref="AsyncShowRewarded"/>, for a reward paid later (after a spin, in a reward popup): a
    /// skip ticket standing in for the advert is spent by <see cref="RewardedEarning.Commit"/>, which the
    /// payer calls in the reward's commit.
    /// </summary>
    public async Task<RewardedEarning> AsyncEarnRewarded(string placement, string? spendSkipitsPlacement)
    {
        if (_services.Skipits is { } skipits && skipits.IsEnabled(false) && skipits.Skipits >= 1)
            return new RewardedEarning(true, () => SpendSkipits(skipits, placement, spendSkipitsPlacement));
        if (RewardedAdvertStandIn is { } standIn) return new RewardedEarning(await standIn(placement));
        return _services.VideoAds is { } videoAds
            ? new RewardedEarning((await videoAds.AsyncShowRewarded(placement)).IsRewarded)
            : new RewardedEarning(false);
    }

    private void SpendSkipits(VazezeZezureduv.Skipits.SkipitsService skipits, string placement, string? spendSkipitsPlacement)
    {
        // Nothing else spends tickets while a reward is on its way; should one have gone, the shown reward still pays.
        if (!skipits.TrySpendSkipits(1, out var skipitsBeforeSpend))
        {
            Engine.Diagnostics.Log.Warning($"Adverts: the skip ticket for '{placement}' was gone by the time its reward was paid.", _app);
            return;
        }
        spendSkipitsPlacement ??= AnalyticsValueKey.GetSkipitsSpendPlacement(placement);
        _services.CurrentAnalytics?.SpendVirtualCurrency(AnalyticsValueKey.Skipits, spendSkipitsPlacement, skipitsBeforeSpend, 1, false);
    }
}
