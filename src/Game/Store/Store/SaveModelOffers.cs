/*
 * Connects the offers data to the save model's change tracking. Reactive properties are hooked and
 * unhooked as a group, while the per-booster pool indexes sit in a plain dictionary and are read
 * and written through the two methods here.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Store;

public class SaveModelOffers(IDataManager dataManager) : SaveModelVersioned<SaveDataOffers>(dataManager)
{
    /// <summary>
    /// Names each reactive property of SaveDataOffers; the booster map is absent because it has no
    /// change event to hook.
    /// </summary>
    protected override void DoSubscribeOnDataChanges() => Hook(Data.OffersBlockedUntilTime, Data.OffersMainDailyPoolIndex, Data.OffersMainDailyCancelCooldownTime, Data.OffersMainDailyExpireTime, Data.OffersMainDailyActiveProductId, Data.OffersMainPermanentPoolIndex, Data.OffersMainPermanentCancelCooldownTime, Data.OffersMainPermanentActiveProductId, Data.OffersMainPermanentIsHidden, Data.OffersLoseHasLivesPoolIndex, Data.OffersLoseHasLivesShowPopupCount, Data.OffersLoseHasLivesCancelCooldownTime, Data.OffersLoseNoLivesPoolIndex, Data.OffersLoseNoLivesShowPopupCount, Data.OffersLoseNoLivesCancelCooldownTime, Data.OffersEnterLevelLastSeenOnLevelNumber, Data.OffersUsedBoosterToWinLevelNumber, Data.OffersUsedToWinLevelBoosterId, Data.OffersEnterLevelCancelCooldownTime);

    /// <summary>
    /// Must list the same properties as the hook above, or one left out stays subscribed.
    /// </summary>
    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.OffersBlockedUntilTime, Data.OffersMainDailyPoolIndex, Data.OffersMainDailyCancelCooldownTime, Data.OffersMainDailyExpireTime, Data.OffersMainDailyActiveProductId, Data.OffersMainPermanentPoolIndex, Data.OffersMainPermanentCancelCooldownTime, Data.OffersMainPermanentActiveProductId, Data.OffersMainPermanentIsHidden, Data.OffersLoseHasLivesPoolIndex, Data.OffersLoseHasLivesShowPopupCount, Data.OffersLoseHasLivesCancelCooldownTime, Data.OffersLoseNoLivesPoolIndex, Data.OffersLoseNoLivesShowPopupCount, Data.OffersLoseNoLivesCancelCooldownTime, Data.OffersEnterLevelLastSeenOnLevelNumber, Data.OffersUsedBoosterToWinLevelNumber, Data.OffersUsedToWinLevelBoosterId, Data.OffersEnterLevelCancelCooldownTime);

    /// <summary>
    /// A booster without an entry gives -1, the same starting value as the other pool indexes, so
    /// callers need no separate check.
    /// </summary>
    public int GetPoolIndexForBooster(string boosterId) =>
        Data.OffersEnterLevelPoolIndexByBoosterIdMap.TryGetValue(boosterId, out var index) ? index : -1;

    public void SetPoolIndexForBooster(string boosterId, int poolIndex)
    {
        Data.OffersEnterLevelPoolIndexByBoosterIdMap[boosterId] = poolIndex;
        // Needed because the dictionary write above raises nothing by itself.
        NotifyChanged();
    }
}
