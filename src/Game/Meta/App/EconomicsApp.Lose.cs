using Common.Message;
using Common.ServiceLocator;
using Engine.Diagnostics;
using Game.Store;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Lose;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.WinStreak;

namespace VazezeZezureduv.App;

// A lost level: one lose popup per level session with keep playing, then the level ends as lost.
public partial class EconomicsApp
{
    public const string KeepPlayingAnalyticsPrefix = "keep_playing_";

    public void Handle(MessageGameLevelLose message)
    {
        if (_loseCountPerLevelSession > 0)
        {
            EndLevel(false, message.RewardCoinsCount, AnalyticsValueKey.GameFailLevelEndTimeAfterContinue);
            return;
        }
        var loseConfig = _economicsConfig.LoseConfig;
        var context = new UILosePopup.UIContext
        {
            CoinsKeepPlayingCost = loseConfig.GetCoinsKeepPlayingCost(_loseCountPerLevelSession),
            LoseReasonConfig = loseConfig.GetLoseReasonConfig(message.LoseReasonId),
            LoseReasonId = message.LoseReasonId,
            RewardCoinsCount = message.RewardCoinsCount,
            CustomLoseMessageContext = message.CustomContext,
        };
        FillLoseOffer(context, message.LoseReasonId);
        Log.Info($"Level lost ({message.LoseReasonId ?? "no reason"}): lose popup at {context.CoinsKeepPlayingCost} coins.", this);
        UIInstance()?.OpenPopup(Modules.UI.UIPanelIds.LosePopup, context);
        _loseCountPerLevelSession++;
        if (Optional<AudioService>() is { } audio)
        {
            audio.PlayOneShot(AudioId.Lose, 1f);
            audio.StopMusicGameplay();
        }
        _services.Analytics?.GamePreFailLevel(AnalyticsValueKey.GamePreFailLevelKeepPlaying);
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
    }

    /// <summary>Keep playing paid with coins (or free with a bought lose bonus). Short of coins the popup stays and the store opens.</summary>
    public void GameKeepPlaying(string? loseReasonId, bool isAcquiredOfferBonus, int coinsKeepPlayingCost)
    {
        if (!isAcquiredOfferBonus)
        {
            if (!ServiceLocator.Resolve<CoinsService>().TrySpendCoins(coinsKeepPlayingCost, out var before, isOpenStoreIfNotEnough: true)) return;
            _services.Analytics?.SpendVirtualCurrency(AnalyticsValueKey.Coins, KeepPlayingAnalyticsPrefix + loseReasonId, before, coinsKeepPlayingCost, false);
        }
        ForceGameKeePlaying(loseReasonId, isAcquiredOfferBonus, AnalyticsValueKey.KeepPlayingMoney);
    }

    /// <summary>Resumes the lost level without any payment check.</summary>
    public void ForceGameKeePlaying(string? loseReasonId, bool isAcquiredOfferBonus, string analyticsPlacement)
    {
        UIInstance()?.ClosePopup(Modules.UI.UIPanelIds.LosePopup);
        this.DispatchMessage(new MessageGameKeepPlaying
        {
            LevelNumber = ServiceLocator.Resolve<ProgressLevelService>().LevelNumber,
            LoseReasonId = loseReasonId,
            IsAcquiredOfferBonus = isAcquiredOfferBonus,
        });
        _services.Analytics?.GameContinueLevel(analyticsPlacement);
        this.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        Optional<AudioService>()?.PlayMusicGameplay(0);
    }

    /// <summary>Keep playing after a rewarded advert (a skip ticket may stand in for it); nothing changes when not rewarded.</summary>
    public async Task AsyncKeepPlayingPerAds(UILosePopup.UIContext context)
    {
        if ((await AsyncShowRewarded(AnalyticsValueKey.GamePreFailLevelKeepPlaying, null)).IsRewarded)
            ForceGameKeePlaying(ReasonOf(context), false, AnalyticsValueKey.KeepPlayingAds);
    }

    /// <summary>False when it only switched the popup to the win-streak warning; true when the popup was closed.</summary>
    public bool LosePopupGiveUp(UILosePopup.UIContext losePopupContext, bool isIgnoreRestartFlowForInfinity)
    {
        var streak = Optional<WinStreakService>()?.winStreakProgression;
        if (!losePopupContext.IsLoseWinStreakShown && streak is not null && streak.CanLoseWinStreakProgress(out var count))
        {
            losePopupContext.IsLoseWinStreakShown = true;
            losePopupContext.LoseWinStreakCount = count;
            return false;
        }
        UIInstance()?.ClosePopup(Modules.UI.UIPanelIds.LosePopup);
        return true;
    }

    public void LosePopupGiveUpYomzi(UILosePopup.UIContext losePopupContext)
    {
        if (LosePopupGiveUp(losePopupContext, true))
            EndLevel(false, losePopupContext.RewardCoinsCount, AnalyticsValueKey.GameFailLevelKeepPlayingLeave);
    }

    public void ResetLoseCountPerLevelSession() => _loseCountPerLevelSession = 0;

    // The level's own reason, also when no reason entry matched it (the empty entry has no id).
    internal static string? ReasonOf(UILosePopup.UIContext context) =>
        context.LoseReasonId ?? context.LoseReasonConfig?.ReasonId;
}
