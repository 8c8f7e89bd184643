/*
 * Picks the next permanent offer from a pool and keeps the pick in the saved offers data, so it
 * can be shown again without picking anew. TryGetOfferOrHandleCounters makes the pick and writes
 * the pool index, product id and hidden flag; TryGetActiveOffer only reads the id and flag back. A
 * purchase changes the flag alone, so the stored id outlives it.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>The permanent main offer: no expiry; a purchase hides it until the next pick.</summary>
public sealed class OffersMainPermanent : OffersControllerEntry
{
    public const string Place = "special_offer_permanent_main_screen";

    public override string PurchasePlace => Place;
    public override ReactivePropertyDateTimeNullable ReactiveCancelCooldownTime => Data.OffersMainPermanentCancelCooldownTime;
    public override OffersConfig Config => _cachedStoreConfig.OffersConfigMainPermanent;

    public override bool TryGetOfferOrHandleCounters(out StoreProductConfig? resultOfferConfig, out string purchasePlace)
    {
        resultOfferConfig = null;
        purchasePlace = Place;
        if (!IsOffersActivated() || IsCooldownActive() || IsOffersBlocked()) return false;
        if (!Config.TryGetNextOffer(Data.OffersMainPermanentPoolIndex.Value, out var productId, out var index)) return false;
        if (!TryResolveProduct(productId, out resultOfferConfig)) return false;
        // Saved only once the product has resolved, so a failed pick leaves the index, active id
        // and hidden flag untouched.
        Data.OffersMainPermanentPoolIndex.Value = index;
        Data.OffersMainPermanentActiveProductId.Value = productId;
        SendOfferShow(Place, productId!);
        SetupFollowingCancelCooldownTime(false);
        Data.OffersMainPermanentIsHidden.Value = false;
        return true;
    }

    public bool TryGetActiveOffer(out StoreProductConfig? resultOfferConfig, out string purchasePlace)
    {
        purchasePlace = Place;
        resultOfferConfig = null;
        var active = Data.OffersMainPermanentActiveProductId.Value;
        // Cooldown and block are not checked here: they hold back a new pick, not one already
        // made.
        if (!IsOffersActivated() || string.IsNullOrEmpty(active)) return false;
        resultOfferConfig = _cachedStoreConfig.GetProductConfig(active);
        // A hidden offer still fills the out config, so callers must go by the return value.
        return resultOfferConfig is not null && !Data.OffersMainPermanentIsHidden.Value;
    }

    protected override void DoInitialize()
    {
        // A cooldown already in the save is kept, so a restart does not begin it again.
        if (!Data.OffersMainPermanentCancelCooldownTime.Value.HasValue) SetupFollowingCancelCooldownTime(false);
    }

    protected override void DoHandleCompletedPurchase() => Data.OffersMainPermanentIsHidden.Value = true;
}
