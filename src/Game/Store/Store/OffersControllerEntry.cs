using Common.ServiceLocator;
using Engine.Diagnostics;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>
/// One offer kind: when it may be shown (level gate, own cooldown, the global block), which product
/// comes next, and what it keeps in the offers save record.
/// </summary>
public abstract class OffersControllerEntry
{
    protected StoreConfig _cachedStoreConfig = new();
    protected OffersController? _cachedOffersController;
    protected IDateTimeService? _cachedDateTimeService;
    protected SaveModelOffers? _cachedSaveModelOffers;
    protected ProgressLevelService? _cachedProgressLevelService;

    /// <summary>End of this entry's cooldown, in memory.</summary>
    public DateTime CancelCooldownTime { get; set; }

    public abstract string PurchasePlace { get; }

    public abstract ReactivePropertyDateTimeNullable ReactiveCancelCooldownTime { get; }

    public abstract OffersConfig Config { get; }

    /// <summary>True when the offer is to be shown now, with its product; also advances the entry's counters.</summary>
    public abstract bool TryGetOfferOrHandleCounters(out StoreProductConfig? resultOfferConfig, out string purchasePlace);

    protected virtual void DoInitialize() { }

    protected virtual void DoDeInitialize() { }

    protected virtual void DoHandleCompletedPurchase() { }

    protected DateTime Now => _cachedDateTimeService?.Now ?? DateTime.Now;

    /// <summary>The coming local midnight: no cooldown or expiry reaches past it.</summary>
    protected DateTime NextMidnight => (_cachedDateTimeService?.Today ?? DateTime.Today).AddDays(1);

    protected SaveDataOffers Data => _cachedSaveModelOffers?.Data ?? throw new InvalidOperationException("The offers entry is not initialised.");

    public void Initialize(StoreConfig storeConfig, OffersController offersController, IDateTimeService dateTimeService,
        SaveModelOffers saveModelOffers, ProgressLevelService? progressLevelService)
    {
        _cachedStoreConfig = storeConfig;
        _cachedOffersController = offersController;
        _cachedDateTimeService = dateTimeService;
        _cachedSaveModelOffers = saveModelOffers;
        _cachedProgressLevelService = progressLevelService;
        SetupCachedCooldownTime();
        DoInitialize();
    }

    public void DeInitialize() => DoDeInitialize();

    public void HandleCompletedPurchase(MessagePurchaseCompletedSuccessfully message)
    {
        if (!string.Equals(PurchasePlace, message.PurchasePlace, StringComparison.Ordinal)) return;
        Analytics()?.OfferPurchased(message.PurchasePlace ?? "", message.ProductId ?? "");
        DoHandleCompletedPurchase();
    }

    public bool IsOffersActivated() =>
        Config.ActivateOffersFromLevelNumber >= 0 && (_cachedProgressLevelService?.LevelNumber ?? 0) >= Config.ActivateOffersFromLevelNumber;

    public bool IsCooldownActive() => Now < CancelCooldownTime;

    public void SetupCachedCooldownTime() => CancelCooldownTime = ReactiveCancelCooldownTime.Value ?? Now;

    public void SetupFollowingCancelCooldownTime(bool isSetToNow)
    {
        var candidate = Now.AddMinutes(isSetToNow ? 0 : Config.CooldownDurationInMin);
        var limit = NextMidnight;
        var end = candidate > limit ? limit : candidate;
        ReactiveCancelCooldownTime.Value = end;
        CancelCooldownTime = end;
    }

    public void DebugSetCooldownToNow() => SetupFollowingCancelCooldownTime(true);

    protected bool IsOffersBlocked() => _cachedOffersController?.IsOffersBlocked() ?? false;

    /// <summary>
    /// The product a pool id names. An id that names none is a configuration error: it is logged and
    /// the offer is not shown, so nothing is recorded for a popup that could not open.
    /// </summary>
    protected bool TryResolveProduct(string? productId, out StoreProductConfig? product)
    {
        product = string.IsNullOrEmpty(productId) ? null : _cachedStoreConfig.GetProductConfig(productId);
        if (product is null) Log.Error($"Offers: the pool of '{PurchasePlace}' names the product '{productId}', which no product list has.");
        return product is not null;
    }

    protected static void SendOfferShow(string place, string productId) => Analytics()?.OfferShow(place, productId);

    private static AnalyticsWrapperService? Analytics() =>
        ServiceLocator.IsRegistered<AnalyticsWrapperService>() ? ServiceLocator.Resolve<AnalyticsWrapperService>() : null;
}
