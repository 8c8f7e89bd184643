/*
 * Hooks the chain offer record's properties so the model can report their changes, on which
 * DataManager rewrites the whole record if SaveOnEveryValueChange is set.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;

namespace VazezeZezureduv.SaveLoad;

public class SaveModelChainOfferStore(IDataManager dataManager) : SaveModelVersioned<SaveDataChainOfferStore>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.EntryListIndex, Data.EntryCanBeAcquiredIndex, Data.NextOfferEndTime, Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.NotificationMarkLastSeenLevel);

    /// <summary>
    /// Keep this list equal to the one in the subscribe method.
    /// </summary>
    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.EntryListIndex, Data.EntryCanBeAcquiredIndex, Data.NextOfferEndTime, Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.NotificationMarkLastSeenLevel);
}
