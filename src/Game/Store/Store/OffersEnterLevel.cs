/*
 * Remembers the booster used on the current level and, if that level is won, offers a product on
 * the next one. The booster response sets the level and id in memory, HandleCompletedLevel copies
 * them into the save record, and TryGetOfferOrHandleCounters compares the saved level with the
 * current one. Restart and unload wipe the memory, so HandleCompletedLevel must run before the
 * unload for the win to count.
 */
using Common.Message;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.SharedMessages;

namespace VazezeZezureduv.Store;

/// <summary>The offer at the start of the level after one won with a booster, at most once per interval of levels.</summary>
public sealed class OffersEnterLevel : OffersControllerEntry,
    IMessageHandler<MessageUseBoosterResponse>,
    IMessageHandler<MessageGameLevelRestartCompleted>,
    IMessageHandler<MessageRequestGameLevelUnLoad>
{
    public const string Place = "special_offer_in_game_after_boost";

    private int _usedBoosterOnLevelNumber;
    private string? _usedBoosterId;

    public override string PurchasePlace => Place;
    public override ReactivePropertyDateTimeNullable ReactiveCancelCooldownTime => Data.OffersEnterLevelCancelCooldownTime;
    public override OffersConfig Config => _cachedStoreConfig.OffersConfigEnterLevel;

    public override bool TryGetOfferOrHandleCounters(out StoreProductConfig? resultOfferConfig, out string purchasePlace)
    {
        resultOfferConfig = null;
        purchasePlace = Place;
        if (!IsOffersActivated() || IsCooldownActive()) return false;
        var config = _cachedStoreConfig.OffersConfigEnterLevel;
        var level = _cachedProgressLevelService?.LevelNumber ?? 0;
        var lastSeen = Data.OffersEnterLevelLastSeenOnLevelNumber.Value;
        // Zero means not shown yet. With an interval of 3 and a last show on level 10, level 12 is
        // refused and level 13 passes.
        if (lastSeen != 0 && level - lastSeen < config.RequiredLevelsInterval) return false;
        // A win on level 7 qualifies level 8 alone; once the player is on level 9 that win no
        // longer counts.
        if (level != Data.OffersUsedBoosterToWinLevelNumber.Value + 1) return false;
        if (IsOffersBlocked()) return false;
        var boosterId = Data.OffersUsedToWinLevelBoosterId.Value;
        // The index is stored per booster, so picking from one booster's pool does not move
        // another's position.
        var previous = _cachedSaveModelOffers!.GetPoolIndexForBooster(boosterId ?? "");
        if (!config.TryGetNextOffer(boosterId, previous, out var productId, out var index)) return false;
        // Resolved before anything is written: an unknown product leaves the index, the last seen
        // level and the cooldown as they were.
        if (!TryResolveProduct(productId, out resultOfferConfig)) return false;
        _cachedSaveModelOffers.SetPoolIndexForBooster(boosterId ?? "", index);
        Data.OffersEnterLevelLastSeenOnLevelNumber.Value = level;
        SendOfferShow(Place, productId!);
        SetupFollowingCancelCooldownTime(false);
        return true;
    }

    /// <summary>Called on a win with the number of the level just won, before the level number moves on.</summary>
    public void HandleCompletedLevel(int completedLevelNumber)
    {
        // A win without a booster leaves the older saved pair in place; the level check in
        // TryGetOfferOrHandleCounters rules it out by its number.
        if (completedLevelNumber != _usedBoosterOnLevelNumber) return;
        Data.OffersUsedBoosterToWinLevelNumber.Value = completedLevelNumber;
        Data.OffersUsedToWinLevelBoosterId.Value = _usedBoosterId;
    }

    public void Handle(MessageUseBoosterResponse message)
    {
        if (!message.IsUsed) return;
        // A later booster on the same level overwrites the earlier one, so the last one used
        // chooses the pool.
        _usedBoosterOnLevelNumber = _cachedProgressLevelService?.LevelNumber ?? 0;
        _usedBoosterId = message.BoosterId;
    }

    public void Handle(MessageGameLevelRestartCompleted message) => ForgetUsedBooster();

    public void Handle(MessageRequestGameLevelUnLoad message) => ForgetUsedBooster();

    protected override void DoInitialize()
    {
        this.RegisterHandler<MessageUseBoosterResponse>();
        this.RegisterHandler<MessageGameLevelRestartCompleted>();
        this.RegisterHandler<MessageRequestGameLevelUnLoad>();
    }

    protected override void DoDeInitialize()
    {
        this.UnRegisterHandler<MessageUseBoosterResponse>();
        this.UnRegisterHandler<MessageGameLevelRestartCompleted>();
        this.UnRegisterHandler<MessageRequestGameLevelUnLoad>();
    }

    /// <summary>
    /// Resets the memory fields only; a win already saved still leads to its offer after the
    /// unload.
    /// </summary>
    private void ForgetUsedBooster()
    {
        _usedBoosterOnLevelNumber = 0;
        _usedBoosterId = "";
    }
}
