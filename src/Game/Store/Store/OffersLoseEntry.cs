using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

/// <summary>
/// A lose offer: every eligible loss counts, and at the configured count the offer is tried once and
/// the count starts again, also when the block or the pool gives nothing.
/// </summary>
public abstract class OffersLoseEntry : OffersControllerEntry
{
    protected abstract ReactivePropertyInt ShowPopupCount { get; }
    protected abstract ReactivePropertyInt PoolIndex { get; }
    protected abstract int RequiredShowPopupCount { get; }

    public override bool TryGetOfferOrHandleCounters(out StoreProductConfig? resultOfferConfig, out string purchasePlace)
    {
        resultOfferConfig = null;
        purchasePlace = PurchasePlace;
        if (!IsOffersActivated() || IsCooldownActive()) return false;
        ShowPopupCount.Value += 1;
        if (ShowPopupCount.Value < RequiredShowPopupCount) return false;
        var result = false;
        if (!IsOffersBlocked() && Config.TryGetNextOffer(PoolIndex.Value, out var productId, out var index)
            && TryResolveProduct(productId, out resultOfferConfig))
        {
            PoolIndex.Value = index;
            SendOfferShow(PurchasePlace, productId!);
            SetupFollowingCancelCooldownTime(false);
            result = true;
        }
        ShowPopupCount.Value = 0;
        return result;
    }
}
