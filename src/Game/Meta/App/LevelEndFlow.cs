using Common.Message;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.Audio;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Win;

namespace VazezeZezureduv.App;

/// <summary>The end of a level: booking the result, the end screen and leaving it.</summary>
internal sealed class LevelEndFlow
{
    private readonly EconomicsApp _app;
    private readonly MetaAppServices _services;
    private readonly AdvertsFlow _adverts;

    public LevelEndFlow(EconomicsApp app, MetaAppServices services, AdvertsFlow adverts)
    {
        _app = app;
        _services = services;
        _adverts = adverts;
    }

    /// <summary>Books the result in its fixed order and opens the end screen; the level number advances before it opens.</summary>
    public void EndLevel(bool isWin, int rewardCoinsCount, string analyticsLosePlacement)
    {
        _services.Banner?.HideBanner();
        _services.Audio?.StopMusicGameplay();
        var config = _app.EconomicsConfig;
        var winConfig = config.WinConfig;
        winConfig.SetupCurrentRewardCoins(rewardCoinsCount);
        var progress = _services.Progress;
        var completed = progress.LevelNumber;
        var weeklyBefore = -1;
        var streak = _services.WinStreak?.winStreakProgression;
        var streakBefore = streak?.CurrentScore ?? 0;
        bool hasStreak, hasWeekly;
        var metaReward = 0;
        var analytics = _services.Analytics;
        // The booking is one step on disk: a level counted without its hammers, piggy coins or stars
        // (or the other way round) must never survive a crash.
        using (VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes())
        {
            if (isWin)
            {
                analytics?.GameCompleteLevel();
                _services.Offers?.OffersEnterLevel.HandleCompletedLevel(completed);
                hasStreak = streak?.TryAddScore(1, out streakBefore) ?? false;
                progress.IncrementLevel();
                hasWeekly = _services.Leaderboard?.TryAddScorePoint(out weeklyBefore) ?? false;
                _services.BattlePass?.Progression.TryAddStars(progress.ProgressLevelConfig.GetLevelDifficultyType(completed));
                _services.PiggyBank?.TryAddCurrentCoins();
            }
            else
            {
                analytics?.GameFailLevel(analyticsLosePlacement);
                streak?.LoseWinStreakProgress();
                hasStreak = hasWeekly = false;
            }
            _services.MetaCurrency?.TryAddMetaCurrencyReward(completed, out metaReward);
            // Owed from here until the player takes the reward; a start after a kill on the end screen pays it.
            _services.CoinsIfAny?.OweEndScreenCoins(rewardCoinsCount);
        }

        // A level that gave no coins has nothing to multiply: a spin, or an advert, would pay nothing.
        var showRoulette = config.AdsConfig.RewardedMultiplyByRoulette.IsEnabled && completed >= winConfig.MinCompletedLevelNumberToShowRoulette && rewardCoinsCount > 0;
        var isFree = completed < winConfig.MinCompletedLevelNumberToMultiplyPerAds;
        var context = new UIWinScreen.UIContext
        {
            IsWin = isWin,
            CompletedLevelNumber = completed,
            WinConfig = winConfig,
            IsShowRouletteContent = showRoulette,
            AdsPlacementRewardedMultiply = EconomicsApp.AdsPlacementRewardedMultiply,
            IsFreeMultiply = isFree,
            IsHideRegularReward = showRoulette && isFree && winConfig.IsHideRegularRewardWhenMultiplyIsFree,
            MetaCurrencyReward = metaReward,
            HasWinSteakScoreReward = hasStreak,
            WinStreakScoreBefore = streakBefore,
            HasWeeklyContestScoreReward = hasWeekly,
            WeeklyContestScoreBefore = weeklyBefore,
        };
        Log.Info($"Level end: level {completed} {(isWin ? "won" : "lost")}, {rewardCoinsCount} coins, roulette {(showRoulette ? (isFree ? "free" : "paid") : "off")}.", _app);
        _services.UI?.OpenScreen(Modules.UI.UIPanelIds.WinScreen, context);
        _app.DispatchMessage(new MessageEndScreenOpened { IsWin = isWin });
        if (isWin) _services.Audio?.PlayOneShot(AudioId.Win, 1f);
        _app.DispatchMessage(new MessageRequestGameLevelUnLoad());
    }

    /// <summary>The end screen's regular reward: the level's coins unchanged.</summary>
    public void ExitWinScreenRegularReward(int completedLevelNumber, Action? actionBeforeAddCoins, Action? actionAfterAddCoins) =>
        AsyncAddCoinsAndExitWinScreen(_app.EconomicsConfig.WinConfig.CurrentRewardCoins, actionBeforeAddCoins, actionAfterAddCoins,
            AnalyticsValueKey.LevelCompleted, completedLevelNumber).Forget();

    /// <summary>Adds the coins, lets them fly, maybe shows an interstitial, then leads on to a feature, the next level or the main screen.</summary>
    public async Task AsyncAddCoinsAndExitWinScreen(int coinsCount, Action? actionBeforeAddCoins, Action? actionAfterAddCoins,
        string analyticsPlacement, int completedLevelNumber)
    {
        actionBeforeAddCoins?.Invoke();
        _services.Coins.TakeEndScreenCoins(coinsCount, out var coinsBefore);
        // The level number has already advanced: the earn names the level that was played.
        _services.Analytics?.EarnVirtualCurrency(AnalyticsValueKey.Coins, analyticsPlacement, coinsBefore, coinsCount, isSendPreviousLevelNumber: true);
        await GameTask.Delay(EconomicsApp.ExitWinScreenDelayInSec, cancellation: _app.DestroyCancellationToken);
        actionAfterAddCoins?.Invoke();

        var isWin = completedLevelNumber < _services.Progress.LevelNumber;
        var opensMetaLocations = isWin && completedLevelNumber + 1 == _app.EconomicsConfig.MetaLocationsConfig.MetaUnlocksFromLevelNumber;
        if (!opensMetaLocations && _app.EconomicsConfig.AdsConfig.InterAfterWinScreen.IsEnabled)
            await AsyncShowInterstitialAfterWinScreen();

        _app.DispatchMessage(new MessageGameLevelSessionEnded());
        _app.DispatchMessage(new MessageEndScreenClosed { IsWin = isWin });

        if (isWin)
        {
            foreach (var entry in _app.EconomicsConfig.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen)
            {
                var flow = _app.FeatureFlowListConfig.GetFeatureFlow(entry.FeatureId);
                if (flow is null)
                {
                    Log.Error($"{nameof(EconomicsApp)}: no feature flow '{entry.FeatureId}' for the end-screen exit.", _app);
                    continue;
                }
                if (flow.TryExitWinScreen(_app, completedLevelNumber)) return;
            }
        }

        // Infinite lives count as active at all times, so the player always has lives for the next level.
        var threshold = _app.EconomicsConfig.ProgressLevelConfig.ShowMainScreenAfterWinFromCompletedLeveNumber;
        if (isWin && !(threshold >= 0 && completedLevelNumber >= threshold))
            _app.AsyncTryStartCurrentLevel(isIgnoreLivesCheck: true).Forget();
        else
            _app.AsyncEnterMainScreen(isPlayMusicMainMenu: true, isSkipMainOffer: false, funcBeforeActivities: null, isSkipAllActivities: false).Forget();
    }

    /// <summary>Pays the regular reward of an end screen that was never left (a kill, a crash, a power cut on it).</summary>
    public void PayEndScreenCoinsNotTaken()
    {
        if (_services.CoinsIfAny is not { EndScreenCoins: > 0 and var owed } coins) return;
        coins.TakeEndScreenCoins(owed, out var coinsBefore);
        _services.Analytics?.EarnVirtualCurrency(AnalyticsValueKey.Coins, AnalyticsValueKey.LevelCompleted, coinsBefore, owed, isSendPreviousLevelNumber: true);
        Log.Info($"Level end: {owed} coins of an end screen that was never left are paid.", _app);
    }

    /// <summary>The roulette's multiply: after a rewarded advert (or a skip ticket in its place) unless free. True when the reward is being paid.</summary>
    public async Task<bool> AsyncTryMultiplyRewardByRoulette(int selectedIndex, int completedLevelNumber, bool isSkipAds,
        Action? actionBeforeAddCoins, Action? actionAfterAddCoins)
    {
        var earning = isSkipAds ? null : await _adverts.AsyncEarnRewarded(EconomicsApp.AdsPlacementRewardedMultiply, null);
        if (earning is { IsRewarded: false }) return false;
        var coins = _app.EconomicsConfig.WinConfig.GetRouletteSectorValueInCoins(selectedIndex, completedLevelNumber);
        // A ticket in place of the advert is spent in the commit of the coins, which the exit takes before its first wait.
        using (VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes())
        {
            earning?.Commit();
            AsyncAddCoinsAndExitWinScreen(coins, actionBeforeAddCoins, actionAfterAddCoins, EconomicsApp.AdsPlacementRewardedMultiply, completedLevelNumber).Forget();
        }
        return true;
    }

    /// <summary>The roulette offer's spin: a rewarded advert, or a ticket spent with the prizes.</summary>
    public Task<RewardedEarning> AsyncTryRewardRoulette() => _adverts.AsyncEarnRewarded(AnalyticsValueKey.ROULETTE_OFFER, null);

    // Its answer is not used: the exit goes on either way, and the advert's own gates decide whether it shows.
    private Task AsyncShowInterstitialAfterWinScreen()
    {
        Log.Info($"Interstitial requested: {EconomicsApp.InterPlacementWin} ({AnalyticsValueKey.InterRewardWinScreen}).", _app);
        return _adverts.AsyncShowInterstitial(_app.EconomicsConfig.AdsConfig.InterAfterWinScreen, EconomicsApp.InterPlacementWin, AnalyticsValueKey.InterRewardWinScreen,
            isUseLoadingPopup: true, isCompareWithPreviousLevelNumber: true);
    }
}
