/*
 * Supplies OffersLoseEntry with a separate section, loss count, pool index and cooldown, while the
 * decision to show stays in that base class.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

public sealed class OffersLoseNoLives : OffersLoseEntry
{
    /// <summary>
    /// Compared ordinally with the place in a purchase message, so both must match exactly.
    /// </summary>
    public const string Place = "special_offer_lose_screen_not_enough_life";

    public override string PurchasePlace => Place;
    public override ReactivePropertyDateTimeNullable ReactiveCancelCooldownTime => Data.OffersLoseNoLivesCancelCooldownTime;
    public override OffersConfig Config => _cachedStoreConfig.OffersConfigLoseNoLives;
    protected override ReactivePropertyInt ShowPopupCount => Data.OffersLoseNoLivesShowPopupCount;
    protected override ReactivePropertyInt PoolIndex => Data.OffersLoseNoLivesPoolIndex;
    protected override int RequiredShowPopupCount => _cachedStoreConfig.OffersConfigLoseNoLives.RequiredShowPopupCount;
}
