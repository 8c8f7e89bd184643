/*
 * Gives the chain offer's saved data to the activation code, which reaches the two phase end times
 * through ISaveModelActivation, and hooks the data's properties for change tracking.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.Features;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.ChainOffer;

public class SaveModelChainOfferStore(IDataManager dataManager) : SaveModelVersioned<SaveDataChainOfferStore>(dataManager), ISaveModelActivation
{
    public ReactivePropertyDateTimeNullable GetActiveStateEndTime() => Data.ActiveStateEndTime;

    public ReactivePropertyDateTimeNullable GetInactiveStateEndTime() => Data.InactiveStateEndTime;

    /// <summary>
    /// Lists the same properties as the unhook below; a property added to the data belongs in both.
    /// </summary>
    protected override void DoSubscribeOnDataChanges() => Hook(Data.EntryListIndex, Data.EntryCanBeAcquiredIndex, Data.NextOfferEndTime, Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.NotificationMarkLastSeenLevel);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.EntryListIndex, Data.EntryCanBeAcquiredIndex, Data.NextOfferEndTime, Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.NotificationMarkLastSeenLevel);
}
