/*
 * Runs five offer entries over one shared store config, clock and save record, and holds the time
 * until which new offers are blocked. Initialize has to come first, because an entry's save data
 * throws until the record is handed over. The entries call back into IsOffersBlocked before they
 * pick a product. A completed purchase moves the block end, then goes to each entry, which reacts
 * only when the purchase place equals its own.
 */
using Common.Message;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>
/// The five offer kinds and the global block: every purchase the player starts and completes blocks
/// new offers for a while; offers already on screen stay available.
/// </summary>
public sealed class OffersController : IMessageHandler<MessagePurchaseCompletedSuccessfully>
{
    private IDateTimeService? _cachedDateTimeService;
    private StoreConfig _cachedStoreConfig = new();
    /// <summary>
    /// In-memory copy of the saved block end, which IsOffersBlocked reads; Handle and
    /// DebugCancelOffersBlocked change both together.
    /// </summary>
    private DateTime _cachedOffersBlockedUntilTime;
    private readonly List<OffersControllerEntry> _offersControllerList = [];
    private SaveModelOffers? _cachedSaveModelOffers;

    public OffersMainDaily OffersMainDaily { get; } = new();
    public OffersMainPermanent OffersMainPermanent { get; } = new();
    public OffersLoseHasLives OffersLoseHasLives { get; } = new();
    public OffersLoseNoLives OffersLoseNoLives { get; } = new();
    public OffersEnterLevel OffersEnterLevel { get; } = new();

    public DateTime OffersBlockedUntilTime => _cachedOffersBlockedUntilTime;

    public IReadOnlyList<OffersControllerEntry> Entries => _offersControllerList;

    private DateTime Now => _cachedDateTimeService?.Now ?? DateTime.Now;

    public void Initialize(StoreConfig storeConfig, IDateTimeService dateTimeService, SaveModelOffers saveModelOffers, ProgressLevelService? progressLevelService)
    {
        _cachedStoreConfig = storeConfig;
        _cachedDateTimeService = dateTimeService;
        _cachedSaveModelOffers = saveModelOffers;
        // Without a saved end this becomes the current time, which the strict comparison in
        // IsOffersBlocked already treats as not blocked.
        _cachedOffersBlockedUntilTime = saveModelOffers.Data.OffersBlockedUntilTime.Value ?? Now;
        // Cleared first so that a repeated Initialize does not list the entries twice.
        _offersControllerList.Clear();
        _offersControllerList.AddRange([OffersMainDaily, OffersMainPermanent, OffersLoseHasLives, OffersLoseNoLives, OffersEnterLevel]);
        foreach (var entry in _offersControllerList) entry.Initialize(storeConfig, this, dateTimeService, saveModelOffers, progressLevelService);
        this.RegisterHandler<MessagePurchaseCompletedSuccessfully>();
    }

    public void DeInitialize()
    {
        foreach (var entry in _offersControllerList) entry.DeInitialize();
        this.UnRegisterHandler<MessagePurchaseCompletedSuccessfully>();
    }

    public bool IsOffersBlocked() => _cachedOffersBlockedUntilTime > Now;

    public bool TryGetOfferLoseUIBonusPrefab(string? loseReasonId, out UIWidgetOfferLoseBonus? resultUIBonusPrefab) =>
        _cachedStoreConfig.LoseBonusConfig.TryGetUIBonusPrefab(loseReasonId, out resultUIBonusPrefab);

    public void Handle(MessagePurchaseCompletedSuccessfully message)
    {
        // Counted from this purchase and replacing the earlier end: with 30 minutes, purchases at
        // 12:00 and 12:10 block until 12:40. Unlike the cooldowns, it may run past midnight.
        var blockEnd = Now.AddMinutes(_cachedStoreConfig.BlockOffersAfterPurchaseDurationInMin);
        if (_cachedSaveModelOffers is { } save) save.Data.OffersBlockedUntilTime.Value = blockEnd;
        _cachedOffersBlockedUntilTime = blockEnd;
        foreach (var entry in _offersControllerList) entry.HandleCompletedPurchase(message);
    }

    public void DebugCancelOffersBlocked()
    {
        if (_cachedSaveModelOffers is { } save) save.Data.OffersBlockedUntilTime.Value = null;
        _cachedOffersBlockedUntilTime = Now;
    }
}
