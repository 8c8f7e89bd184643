using Common.Message;
using Engine.Diagnostics;
using Game.Store;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Lose;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

/// <summary>A lost level: one lose popup per level session with keep playing, then the level ends as lost.</summary>
internal sealed class LoseFlow
{
    private readonly EconomicsApp _app;
    private readonly MetaAppServices _services;
    private readonly AdvertsFlow _adverts;
    private readonly LevelEndFlow _levelEnd;
    private int _loseCountPerLevelSession;

    public LoseFlow(EconomicsApp app, MetaAppServices services, AdvertsFlow adverts, LevelEndFlow levelEnd)
    {
        _app = app;
        _services = services;
        _adverts = adverts;
        _levelEnd = levelEnd;
    }

    /// <summary>Lose popups opened since the level last loaded or restarted.</summary>
    public int LoseCountPerLevelSession => _loseCountPerLevelSession;

    public void Handle(MessageGameLevelLose message)
    {
        if (_loseCountPerLevelSession > 0)
        {
            _levelEnd.EndLevel(false, message.RewardCoinsCount, AnalyticsValueKey.GameFailLevelEndTimeAfterContinue);
            return;
        }
        var loseConfig = _app.EconomicsConfig.LoseConfig;
        var context = new UILosePopup.UIContext
        {
            CoinsKeepPlayingCost = loseConfig.GetCoinsKeepPlayingCost(_loseCountPerLevelSession),
            LoseReasonConfig = loseConfig.GetLoseReasonConfig(message.LoseReasonId),
            LoseReasonId = message.LoseReasonId,
            RewardCoinsCount = message.RewardCoinsCount,
            CustomLoseMessageContext = message.CustomContext,
        };
        FillLoseOffer(context, message.LoseReasonId);
        Log.Info($"Level lost ({message.LoseReasonId ?? "no reason"}): lose popup at {context.CoinsKeepPlayingCost} coins.", _app);
        _services.UI?.OpenPopup(Modules.UI.UIPanelIds.LosePopup, context);
        _loseCountPerLevelSession++;
        if (_services.Audio is { } audio)
        {
            audio.PlayOneShot(AudioId.Lose, 1f);
            audio.StopMusicGameplay();
        }
        _services.Analytics?.GamePreFailLevel(AnalyticsValueKey.GamePreFailLevelKeepPlaying);
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
    }

    /// <summary>Keep playing paid with coins (or free with a bought lose bonus). Short of coins the popup stays and the store opens.</summary>
    public void GameKeepPlaying(string? loseReasonId, bool isAcquiredOfferBonus, int coinsKeepPlayingCost)
    {
        if (!isAcquiredOfferBonus)
        {
            if (!_services.Coins.TrySpendCoins(coinsKeepPlayingCost, out var before, isOpenStoreIfNotEnough: true)) return;
            _services.Analytics?.SpendVirtualCurrency(AnalyticsValueKey.Coins, EconomicsApp.KeepPlayingAnalyticsPrefix + loseReasonId, before, coinsKeepPlayingCost, false);
        }
        ForceGameKeePlaying(loseReasonId, isAcquiredOfferBonus, AnalyticsValueKey.KeepPlayingMoney);
    }

    /// <summary>Resumes the lost level without any payment check.</summary>
    public void ForceGameKeePlaying(string? loseReasonId, bool isAcquiredOfferBonus, string analyticsPlacement)
    {
        _services.UI?.ClosePopup(Modules.UI.UIPanelIds.LosePopup);
        _app.DispatchMessage(new MessageGameKeepPlaying
        {
            LevelNumber = _services.Progress.LevelNumber,
            LoseReasonId = loseReasonId,
            IsAcquiredOfferBonus = isAcquiredOfferBonus,
        });
        _services.Analytics?.GameContinueLevel(analyticsPlacement);
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        _services.Audio?.PlayMusicGameplay(0);
    }

    /// <summary>Keep playing after a rewarded advert (a skip ticket may stand in for it); nothing changes when not rewarded.</summary>
    public async Task AsyncKeepPlayingPerAds(UILosePopup.UIContext context)
    {
        if ((await _adverts.AsyncShowRewarded(AnalyticsValueKey.GamePreFailLevelKeepPlaying, null)).IsRewarded)
            ForceGameKeePlaying(ReasonOf(context), false, AnalyticsValueKey.KeepPlayingAds);
    }

    /// <summary>False when it only switched the popup to the win-streak warning; true when the popup was closed.</summary>
    public bool LosePopupGiveUp(UILosePopup.UIContext losePopupContext, bool isIgnoreRestartFlowForInfinity)
    {
        var streak = _services.WinStreak?.winStreakProgression;
        if (!losePopupContext.IsLoseWinStreakShown && streak is not null && streak.CanLoseWinStreakProgress(out var count))
        {
            losePopupContext.IsLoseWinStreakShown = true;
            losePopupContext.LoseWinStreakCount = count;
            return false;
        }
        _services.UI?.ClosePopup(Modules.UI.UIPanelIds.LosePopup);
        return true;
    }

    public void LosePopupGiveUpYomzi(UILosePopup.UIContext losePopupContext)
    {
        if (LosePopupGiveUp(losePopupContext, true))
            _levelEnd.EndLevel(false, losePopupContext.RewardCoinsCount, AnalyticsValueKey.GameFailLevelKeepPlayingLeave);
    }

    public void ResetLoseCountPerLevelSession() => _loseCountPerLevelSession = 0;

    // The level's own reason, also when no reason entry matched it (the empty entry has no id).
    public static string? ReasonOf(UILosePopup.UIContext context) =>
        context.LoseReasonId ?? context.LoseReasonConfig?.ReasonId;

    // Infinite lives count as running at all times in this game, so the has-lives entry is the one asked.
    private void FillLoseOffer(UILosePopup.UIContext context, string? loseReasonId)
    {
        if (_services.Offers is not { } offers) return;
        context.IsShowOffer = offers.OffersLoseHasLives.TryGetOfferOrHandleCounters(out var offer, out var place);
        context.OfferConfig = offer;
        context.OfferPurchasePlace = place;
        context.HasOfferBonus = offers.TryGetOfferLoseUIBonusPrefab(loseReasonId, out var bonus);
        context.PrefabUIOfferBonus = bonus;
    }
}
