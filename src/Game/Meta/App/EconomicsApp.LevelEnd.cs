using Common.Message;
using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Audio;
using VazezeZezureduv.BattlePass;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Win;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

// The end of a level: booking the result, the end screen and leaving it.
public partial class EconomicsApp
{
    public const string AdsPlacementRewardedMultiply = "win_get_x_coins";
    public const string InterPlacementWin = "inter_win";
    public const float ExitWinScreenDelayInSec = 1.85f;

    public void Handle(MessageGameLevelWin message) => EndLevel(true, message.RewardCoinsCount, "");

    /// <summary>Books the result in its fixed order and opens the end screen; the level number advances before it opens.</summary>
    public void EndLevel(bool isWin, int rewardCoinsCount, string analyticsLosePlacement)
    {
        Optional<BannerAdsService>()?.HideBanner();
        Optional<AudioService>()?.StopMusicGameplay();
        var winConfig = _economicsConfig.WinConfig;
        winConfig.SetupCurrentRewardCoins(rewardCoinsCount);
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        var completed = progress.LevelNumber;
        var weeklyBefore = -1;
        var streak = Optional<WinStreakService>()?.winStreakProgression;
        var streakBefore = streak?.CurrentScore ?? 0;
        bool hasStreak, hasWeekly;
        var metaReward = 0;
        // The booking is one step on disk: a level counted without its hammers, piggy coins or stars
        // (or the other way round) must never survive a crash.
        using (VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes())
        {
            if (isWin)
            {
                _cachedAnalyticsService?.GameCompleteLevel();
                RecordCompletedLevelForOffers(completed);
                hasStreak = streak?.TryAddScore(1, out streakBefore) ?? false;
                progress.IncrementLevel();
                hasWeekly = Optional<LeaderboardService>()?.TryAddScorePoint(out weeklyBefore) ?? false;
                Optional<BattlePassService>()?.progression.TryAddStars(progress.ProgressLevelConfig.GetLevelDifficultyType(completed));
                Optional<PiggyBankService>()?.TryAddCurrentCoins();
            }
            else
            {
                _cachedAnalyticsService?.GameFailLevel(analyticsLosePlacement);
                streak?.LoseWinStreakProgress();
                hasStreak = hasWeekly = false;
            }
            Optional<MetaCurrencyService>()?.TryAddMetaCurrencyReward(completed, out metaReward);
            // Owed from here until the player takes the reward; a start after a kill on the end screen pays it.
            Optional<CoinsService>()?.OweEndScreenCoins(rewardCoinsCount);
        }

        // A level that gave no coins has nothing to multiply: a spin, or an advert, would pay nothing.
        var showRoulette = IsRewardedMultiplyByRouletteEnabled() && completed >= winConfig.MinCompletedLevelNumberToShowRoulette && rewardCoinsCount > 0;
        var isFree = completed < winConfig.MinCompletedLevelNumberToMultiplyPerAds;
        var context = new UIWinScreen.UIContext
        {
            IsWin = isWin,
            CompletedLevelNumber = completed,
            WinConfig = winConfig,
            IsShowRouletteContent = showRoulette,
            AdsPlacementRewardedMultiply = AdsPlacementRewardedMultiply,
            IsFreeMultiply = isFree,
            IsHideRegularReward = showRoulette && isFree && winConfig.IsHideRegularRewardWhenMultiplyIsFree,
            MetaCurrencyReward = metaReward,
            HasWinSteakScoreReward = hasStreak,
            WinStreakScoreBefore = streakBefore,
            HasWeeklyContestScoreReward = hasWeekly,
            WeeklyContestScoreBefore = weeklyBefore,
        };
        Log.Info($"Level end: level {completed} {(isWin ? "won" : "lost")}, {rewardCoinsCount} coins, roulette {(showRoulette ? (isFree ? "free" : "paid") : "off")}.", this);
        UIInstance()?.OpenScreen(Modules.UI.UIPanelIds.WinScreen, context);
        this.DispatchMessage(new MessageEndScreenOpened { IsWin = isWin });
        if (isWin) Optional<AudioService>()?.PlayOneShot(AudioId.Win, 1f);
        this.DispatchMessage(new MessageRequestGameLevelUnLoad());
    }

    /// <summary>The end screen's regular reward: the level's coins unchanged.</summary>
    public void ExitWinScreenRegularReward(int completedLevelNumber, Action? actionBeforeAddCoins, Action? actionAfterAddCoins) =>
        AsyncAddCoinsAndExitWinScreen(_economicsConfig.WinConfig.CurrentRewardCoins, actionBeforeAddCoins, actionAfterAddCoins,
            AnalyticsValueKey.LevelCompleted, completedLevelNumber).Forget();

    /// <summary>Adds the coins, lets them fly, maybe shows an interstitial, then leads on to a feature, the next level or the main screen.</summary>
    public async Task AsyncAddCoinsAndExitWinScreen(int coinsCount, Action? actionBeforeAddCoins, Action? actionAfterAddCoins,
        string analyticsPlacement, int completedLevelNumber)
    {
        actionBeforeAddCoins?.Invoke();
        ServiceLocator.Resolve<CoinsService>().TakeEndScreenCoins(coinsCount, out var coinsBefore);
        // The level number has already advanced: the earn names the level that was played.
        _cachedAnalyticsService?.EarnVirtualCurrency(AnalyticsValueKey.Coins, analyticsPlacement, coinsBefore, coinsCount, isSendPreviousLevelNumber: true);
        await GameTask.Delay(ExitWinScreenDelayInSec, cancellation: DestroyCancellationToken);
        actionAfterAddCoins?.Invoke();

        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        var isWin = completedLevelNumber < progress.LevelNumber;
        var opensMetaLocations = isWin && completedLevelNumber + 1 == _economicsConfig.MetaLocationsConfig.MetaUnlocksFromLevelNumber;
        if (!opensMetaLocations && IsInterAfterWinScreenEnabled())
            await AsyncShowInterstitialAfterWinScreen();

        this.DispatchMessage(new MessageGameLevelSessionEnded());
        this.DispatchMessage(new MessageEndScreenClosed { IsWin = isWin });

        if (isWin)
        {
            foreach (var entry in _economicsConfig.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen)
            {
                var flow = FeatureFlowListConfig.GetFeatureFlow(entry.FeatureId);
                if (flow is null)
                {
                    Log.Error($"{nameof(EconomicsApp)}: no feature flow '{entry.FeatureId}' for the end-screen exit.", this);
                    continue;
                }
                if (flow.TryExitWinScreen(this, completedLevelNumber)) return;
            }
        }

        // Infinite lives count as active at all times, so the player always has lives for the next level.
        var threshold = _economicsConfig.ProgressLevelConfig.ShowMainScreenAfterWinFromCompletedLeveNumber;
        if (isWin && !(threshold >= 0 && completedLevelNumber >= threshold))
            AsyncTryStartCurrentLevel(isIgnoreLivesCheck: true).Forget();
        else
            AsyncEnterMainScreen(isPlayMusicMainMenu: true, isSkipMainOffer: false, funcBeforeActivities: null, isSkipAllActivities: false).Forget();
    }

    /// <summary>Pays the regular reward of an end screen that was never left (a kill, a crash, a power cut on it).</summary>
    private void PayEndScreenCoinsNotTaken()
    {
        if (Optional<CoinsService>() is not { EndScreenCoins: > 0 and var owed } coins) return;
        coins.TakeEndScreenCoins(owed, out var coinsBefore);
        _cachedAnalyticsService?.EarnVirtualCurrency(AnalyticsValueKey.Coins, AnalyticsValueKey.LevelCompleted, coinsBefore, owed, isSendPreviousLevelNumber: true);
        Log.Info($"Level end: {owed} coins of an end screen that was never left are paid.", this);
    }

    /// <summary>The roulette's multiply: after a rewarded advert (or a skip ticket in its place) unless free. True when the reward is being paid.</summary>
    public async Task<bool> AsyncTryMultiplyRewardByRoulette(int selectedIndex, int completedLevelNumber, bool isSkipAds,
        Action? actionBeforeAddCoins, Action? actionAfterAddCoins)
    {
        if (!isSkipAds && !(await AsyncShowRewarded(AdsPlacementRewardedMultiply, null)).IsRewarded) return false;
        var coins = _economicsConfig.WinConfig.GetRouletteSectorValueInCoins(selectedIndex, completedLevelNumber);
        AsyncAddCoinsAndExitWinScreen(coins, actionBeforeAddCoins, actionAfterAddCoins, AdsPlacementRewardedMultiply, completedLevelNumber).Forget();
        return true;
    }

    /// <summary>The roulette offer's spin: a rewarded advert.</summary>
    public async Task<bool> AsyncTryRewardRoulette() => (await AsyncShowRewarded(AnalyticsValueKey.ROULETTE_OFFER, null)).IsRewarded;

    private static T? Optional<T>() where T : class, IService => ServiceLocator.IsRegistered<T>() ? ServiceLocator.Resolve<T>() : null;

    private static Modules.UI.UI? UIInstance() => Modules.UI.UI.Instance is { IsAlive: true } found ? found : null;
}
