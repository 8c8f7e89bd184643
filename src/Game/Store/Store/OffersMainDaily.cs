/*
 * Keeps one product on offer for a limited time. TryGetOfferOrHandleCounters picks it and saves
 * its id and expiry, and TryGetActiveOffer returns it for as long as that id is set.
 * SetCachedExpireTime either clears the id at once or starts a routine that polls the clock and
 * clears it later. A purchase made at this place ends the offer through the same path, with the
 * expiry set to now.
 */
using System.Collections;
using Common.Timer;
using Engine.Core;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>The daily main offer: picked on entering the main screen, then on offer until it expires or is bought.</summary>
public sealed class OffersMainDaily : OffersControllerEntry, IExpireTimeProvider
{
    public const string Place = "special_offer_daily_main_screen";
    private const float ExpirePollSeconds = 0.125f;
    private const int FirstStartExpireEventDelayInSec = 10;

    private DateTime _cachedExpireTime;
    private Routine? _expirePoll;

    /// <summary>Raised once when an active daily offer runs out (not when it is bought).</summary>
    public event Action? EventExpireTimerCompleted;

    public override string PurchasePlace => Place;
    public override ReactivePropertyDateTimeNullable ReactiveCancelCooldownTime => Data.OffersMainDailyCancelCooldownTime;
    public override OffersConfig Config => _cachedStoreConfig.OffersConfigMainDaily;

    public override bool TryGetOfferOrHandleCounters(out StoreProductConfig? resultOfferConfig, out string purchasePlace)
    {
        resultOfferConfig = null;
        purchasePlace = Place;
        if (!IsOffersActivated() || IsCooldownActive() || IsOffersBlocked()) return false;
        if (!Config.TryGetNextOffer(Data.OffersMainDailyPoolIndex.Value, out var productId, out var index)) return false;
        if (!TryResolveProduct(productId, out resultOfferConfig)) return false;
        Data.OffersMainDailyPoolIndex.Value = index;
        // Saved before SetupExpireTime runs, because an expiry that is not in the future clears
        // this id again.
        Data.OffersMainDailyActiveProductId.Value = productId;
        SendOfferShow(Place, productId!);
        SetupFollowingCancelCooldownTime(false);
        SetupExpireTime(false);
        return true;
    }

    public bool TryGetActiveOffer(out StoreProductConfig? resultOfferConfig, out string purchasePlace)
    {
        purchasePlace = Place;
        resultOfferConfig = null;
        var active = Data.OffersMainDailyActiveProductId.Value;
        if (!IsOffersActivated() || string.IsNullOrEmpty(active)) return false;
        resultOfferConfig = _cachedStoreConfig.GetProductConfig(active);
        return resultOfferConfig is not null;
    }

    public bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd)
    {
        // Set even when the result is false, and zero or negative once the expiry has passed.
        durationUntilEnd = _cachedExpireTime - Now;
        return _cachedSaveModelOffers is not null && !string.IsNullOrEmpty(Data.OffersMainDailyActiveProductId.Value);
    }

    public void SetupExpireTime(bool isSetToNow)
    {
        // With 120 minutes, a pick at 21:00 expires at 23:00, while one at 23:00 is cut to
        // midnight.
        var candidate = Now.AddMinutes(isSetToNow ? 0 : ((OffersConfigMainDaily)Config).GetExpireDurationInMin());
        var limit = NextMidnight;
        var expiry = candidate > limit ? limit : candidate;
        Data.OffersMainDailyExpireTime.Value = expiry;
        SetCachedExpireTime(expiry);
    }

    public void SetCachedExpireTime(DateTime expireTime)
    {
        _cachedExpireTime = expireTime;
        // Ends the previous poll, so one routine at most watches the new time.
        StopExpirePoll();
        // Covers a purchase and an offer that ran out while the game was closed; neither raises
        // the event.
        if (expireTime <= Now)
        {
            ClearActiveProductId();
            return;
        }
        _expirePoll = Runtime.Current?.Routines.Start(PollExpiry());
    }

    public void ClearActiveProductId() => Data.OffersMainDailyActiveProductId.Value = "";

    protected override void DoInitialize()
    {
        // With no cooldown saved yet, a full one starts here, so a configured duration above zero
        // delays the first offer.
        if (!Data.OffersMainDailyCancelCooldownTime.Value.HasValue) SetupFollowingCancelCooldownTime(false);
        // The fallback expiry is cached but not saved; when its ten seconds end, the event is
        // raised even if no product was on offer.
        if (Data.OffersMainDailyExpireTime.Value is { } saved) SetCachedExpireTime(saved);
        else SetCachedExpireTime(Now.AddSeconds(FirstStartExpireEventDelayInSec));
    }

    protected override void DoDeInitialize() => StopExpirePoll();

    protected override void DoHandleCompletedPurchase() => SetupExpireTime(true);

    private void StopExpirePoll()
    {
        _expirePoll?.Stop();
        _expirePoll = null;
    }

    private IEnumerator PollExpiry()
    {
        while (_cachedExpireTime > Now) yield return Wait.RealSeconds(ExpirePollSeconds);
        // Dropped before the event, so a handler that sets a new expiry does not stop the routine
        // it is being called from.
        _expirePoll = null;
        ClearActiveProductId();
        EventExpireTimerCompleted?.Invoke();
    }
}
