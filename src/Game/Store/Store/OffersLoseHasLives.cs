/*
 * Binds the counting and picking of OffersLoseEntry to its own config section and saved values, so
 * its progress stays apart from the other lose offer's.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

public sealed class OffersLoseHasLives : OffersLoseEntry
{
    public const string Place = "special_offer_lose_screen";

    public override string PurchasePlace => Place;
    public override ReactivePropertyDateTimeNullable ReactiveCancelCooldownTime => Data.OffersLoseHasLivesCancelCooldownTime;
    public override OffersConfig Config => _cachedStoreConfig.OffersConfigLoseHasLives;
    protected override ReactivePropertyInt ShowPopupCount => Data.OffersLoseHasLivesShowPopupCount;
    protected override ReactivePropertyInt PoolIndex => Data.OffersLoseHasLivesPoolIndex;
    /// <summary>
    /// At 3, two eligible losses only count and the third tries the offer.
    /// </summary>
    protected override int RequiredShowPopupCount => _cachedStoreConfig.OffersConfigLoseHasLives.RequiredShowPopupCount;
}
