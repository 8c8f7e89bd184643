/*
 * Holds the saved progress of the offers: pool positions, cooldowns, active products and popup
 * counters. SaveModelOffers subscribes to the reactive properties by listing them by name, so a
 * property added here must also join both its Hook and Unhook lists, or its changes go unnoticed
 * there.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

public sealed class SaveDataOffers : SaveDataVersioned
{
    public ReactivePropertyDateTimeNullable OffersBlockedUntilTime = new();
    /// <summary>
    /// Starts at -1, below the first list position, so that no pick yet differs from a pick of
    /// entry 0.
    /// </summary>
    public ReactivePropertyInt OffersMainDailyPoolIndex = new(-1);
    public ReactivePropertyDateTimeNullable OffersMainDailyCancelCooldownTime = new();
    public ReactivePropertyDateTimeNullable OffersMainDailyExpireTime = new();
    public ReactivePropertyString OffersMainDailyActiveProductId = new(null);
    public ReactivePropertyInt OffersMainPermanentPoolIndex = new(-1);
    public ReactivePropertyDateTimeNullable OffersMainPermanentCancelCooldownTime = new();
    public ReactivePropertyString OffersMainPermanentActiveProductId = new(null);
    public ReactivePropertyBool OffersMainPermanentIsHidden = new();
    public ReactivePropertyInt OffersLoseHasLivesPoolIndex = new(-1);
    public ReactivePropertyInt OffersLoseHasLivesShowPopupCount = new();
    public ReactivePropertyDateTimeNullable OffersLoseHasLivesCancelCooldownTime = new();
    public ReactivePropertyInt OffersLoseNoLivesPoolIndex = new(-1);
    public ReactivePropertyInt OffersLoseNoLivesShowPopupCount = new();
    public ReactivePropertyDateTimeNullable OffersLoseNoLivesCancelCooldownTime = new();
    /// <summary>
    /// A plain dictionary raises no change event, so write through
    /// SaveModelOffers.SetPoolIndexForBooster, which reports the change itself.
    /// </summary>
    public Dictionary<string, int> OffersEnterLevelPoolIndexByBoosterIdMap = new(StringComparer.Ordinal);
    public ReactivePropertyInt OffersEnterLevelLastSeenOnLevelNumber = new();
    public ReactivePropertyInt OffersUsedBoosterToWinLevelNumber = new(-1);
    public ReactivePropertyString OffersUsedToWinLevelBoosterId = new(null);
    public ReactivePropertyDateTimeNullable OffersEnterLevelCancelCooldownTime = new();

    public override string SaveKey => SaveDataKey.SaveDataOffers;
}
