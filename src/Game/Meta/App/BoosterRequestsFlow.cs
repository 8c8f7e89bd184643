using Common.Message;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.App;

/// <summary>The meta side of inventory boosters in a level: use requests and their answers, buying more, and the unlock popup.</summary>
internal sealed class BoosterRequestsFlow
{
    private readonly EconomicsApp _app;
    private readonly MetaAppServices _services;
    private readonly AdvertsFlow _adverts;
    private bool _isGotUnlockedBooster;

    public BoosterRequestsFlow(EconomicsApp app, MetaAppServices services, AdvertsFlow adverts)
    {
        _app = app;
        _services = services;
        _adverts = adverts;
    }

    /// <summary>Asks the level to apply a booster the player has in stock; a free booster still needs one in stock.</summary>
    public void RequestUseBooster(string boosterId)
    {
        if (!TryBoosters(out var boosters) || boosters.GetBoosterCount(boosterId) <= 0) return;
        _app.DispatchMessage(new MessageUseBoosterRequest { BoosterId = boosterId });
    }

    /// <summary>Opens the purchase popup over the paused level. An id that is not configured is ignored before anything pauses.</summary>
    public void RequestAcquireBooster(string boosterId)
    {
        if (!TryBoosters(out var boosters) || boosters.Configured(boosterId) is not { } entry) return;
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        Modules.UI.UI.Instance?.OpenPopup(Modules.UI.UIPanelIds.AcquireBoosterPopup, new UIAcquireBoosterPopup.UIContext
        {
            BoosterId = entry.BoosterId,
            CostInCoins = entry.CostInCoins,
            IconBig = entry.IconBig,
            BoosterTitle = _app.LocalizationConfig.Text(entry.Title),
            BoosterDescription = _app.LocalizationConfig.Text(entry.Description),
            CountToAcquire = entry.CountToAcquire,
            IsEnabledAdsRewardedAcquire = _app.EconomicsConfig.AdsConfig.RewardedAcquireBooster.IsEnabled && entry.CanBeAcquiredPerAds,
            AdsPlacementRewardedAcquire = EconomicsApp.GetBoostPlacementPrefix + entry.BoosterId,
        });
    }

    /// <summary>Buys the booster's pack for coins; short of coins the coins service shows its help and the popup stays.</summary>
    public void AcquireBoosterPerCoins(string boosterId)
    {
        if (!TryBoosters(out var boosters) || boosters.Configured(boosterId) is not { } entry) return;
        if (_services.CoinsIfAny is not { } coins) return;
        // The coins and the pack reach the disk together: a crash never keeps the payment without the boosters.
        using (VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes())
        {
            if (!coins.TrySpendCoins(entry.CostInCoins, out var coinsBefore, isOpenStoreIfNotEnough: true)) return;
            var analytics = Analytics;
            analytics?.SpendVirtualCurrency(AnalyticsValueKey.Coins, AnalyticsValueKey.GetBoostValue(boosterId), coinsBefore, entry.CostInCoins, false);
            Earn(boosters, analytics, boosterId, entry.CountToAcquire, EconomicsApp.BuyBoostPlacementPrefix + boosterId);
        }
        _services.Audio?.PlayOneShot(AudioId.BoostBuyWithCoins, 1f);
        AcquireBoosterPopupClose();
    }

    /// <summary>Buys the booster's pack with a rewarded advert or a skip ticket; an advert not watched to the end changes nothing.</summary>
    public async Task AsyncAcquireBoosterPerAds(string boosterId)
    {
        if (!TryBoosters(out var boosters) || boosters.Configured(boosterId) is not { } entry) return;
        void Grant(RewardAdsAns answer)
        {
            if (!answer.IsRewarded) return;
            Earn(boosters, Analytics, boosterId, entry.CountToAcquire, EconomicsApp.BuyBoostPlacementPrefix + boosterId + EconomicsApp.AdsSuffix);
            AcquireBoosterPopupClose();
        }
        Task<RewardAdsAns> request;
        // A skip ticket answers at once: the spent ticket and the pack reach the disk together.
        using (VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes())
        {
            request = _adverts.AsyncShowRewarded(AdsPlacementKey.GetBoostRewardedPlacement(boosterId), AnalyticsValueKey.GetBoostPerSkipitsPlacement(boosterId));
            if (request.IsCompletedSuccessfully)
            {
                Grant(request.Result);
                return;
            }
        }
        Grant(await request);
    }

    public void AcquireBoosterPopupClose()
    {
        Modules.UI.UI.Instance?.ClosePopup(Modules.UI.UIPanelIds.AcquireBoosterPopup);
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
    }

    /// <summary>The unlock popup's button.</summary>
    public void GetUnlockedBooster() => _isGotUnlockedBooster = true;

    /// <summary>
    /// Shows the unlock popup over the paused level, waits for its button, then marks the booster as
    /// unlocked on this level and hands out its gift. An id that is not configured shows nothing and pauses nothing.
    /// </summary>
    public async Task AsyncShowBoosterUnlock(string boosterId, BoostersService boostersService, int levelNumber)
    {
        ArgumentNullException.ThrowIfNull(boostersService);
        if (boostersService.Configured(boosterId) is not { } entry) return;
        _app.DispatchMessage(new MessageGameLevelPause { IsPaused = true });
        try
        {
            _isGotUnlockedBooster = false;
            var ui = Modules.UI.UI.Instance;
            ui?.OpenPopup(Modules.UI.UIPanelIds.BoosterUnlockedPopup, new UIBoosterUnlockedPopup.UIContext
            {
                IconBig = entry.IconBig,
                BoosterTitle = _app.LocalizationConfig.Text(entry.Title),
                BoosterDescription = _app.LocalizationConfig.Text(entry.Description),
                CountToAddOnUnlock = entry.CountToAddOnUnlock,
            });
            await GameTask.WaitUntil(() => _isGotUnlockedBooster, _app.DestroyCancellationToken);
            ui?.ClosePopup(Modules.UI.UIPanelIds.BoosterUnlockedPopup);
            boostersService.SetSeenBoosterUnlockOnLevelNumber(levelNumber, boosterId);
            Earn(boostersService, Analytics, boosterId, entry.CountToAddOnUnlock, EconomicsApp.WinUnlockPlacementPrefix + boosterId);
        }
        finally
        {
            // Whatever ends the wait, the level is never left paused.
            _app.DispatchMessage(new MessageGameLevelPause { IsPaused = false });
        }
        _app.DispatchMessage(new MessageBoosterUnlocked { BoosterId = boosterId });
    }

    /// <summary>The level start's last popup: the first booster that unlocks on this level, if any.</summary>
    public async Task AsyncTryShowUnlockedBoosterOnLevelStart()
    {
        if (!TryBoosters(out var boosters) || _services.ProgressIfAny is not { } progress) return;
        var level = progress.LevelNumber;
        if (boosters.TryGetUnlockedBoosterOnLevelStart(level, out var id) && id is not null)
            await AsyncShowBoosterUnlock(id, boosters, level);
    }

    public async Task AsyncTryShowUnlockedBoosterByAvailabilityMessage(string boosterId)
    {
        if (!TryBoosters(out var boosters) || _services.ProgressIfAny is not { } progress) return;
        var level = progress.LevelNumber;
        if (boosters.CanShowBoosterUnlockByAvailabilityMessage(boosterId, level))
            await AsyncShowBoosterUnlock(boosterId, boosters, level);
    }

    // Runs inside the level's dispatch: an unknown id is logged and skipped, never thrown.
    public void Handle(MessageUseBoosterResponse message)
    {
        if (!message.IsUsed || message.BoosterId is not { } id || !TryBoosters(out var boosters)) return;
        if (boosters.Configured(id) is null) return;
        if (!boosters.IsFreeBooster(id))
        {
            var before = boosters.GetBoosterCount(id);
            boosters.RemoveBooster(id, 1);
            Analytics?.SpendVirtualCurrency(AnalyticsValueKey.GetBoostValue(id), AnalyticsValueKey.GetBoostValue(id), before, 1, false);
        }
        Analytics?.BoosterUsed(id);
    }

    public void Handle(MessageBoosterIsAvailableOnLevel message)
    {
        if (message.BoosterId is { } id) AsyncTryShowUnlockedBoosterByAvailabilityMessage(id).Forget();
    }

    private static void Earn(BoostersService boosters, AnalyticsWrapperService? analytics, string boosterId, uint count, string placement)
    {
        if (analytics is not null) EconomicsUtility.EarnBooster(boosters, analytics, boosterId, count, placement);
        else boosters.AddBooster(boosterId, count, out _);
    }

    private bool TryBoosters(out BoostersService boosters)
    {
        boosters = _services.Boosters!;
        if (boosters is null) Log.Warning("Boosters: there is no boosters service.");
        return boosters is not null;
    }

    private AnalyticsWrapperService? Analytics => _services.Analytics ?? _services.CurrentAnalytics;
}
