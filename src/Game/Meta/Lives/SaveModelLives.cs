/*
 * Connects the lives data to change tracking by handing its reactive fields to the base class.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Lives;

public class SaveModelLives(IDataManager dataManager) : SaveModelVersioned<SaveDataLives>(dataManager)
{
    /// <summary>
    /// Keep this list equal to the one below, or a field stays hooked.
    /// </summary>
    protected override void DoSubscribeOnDataChanges() => Hook(Data.Lives, Data.NextLiveRefillCompleteTime, Data.LivesInfinityEndTime, Data.LivesInfinityAppliedDurationInSec, Data.MaxLivesOverride);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.Lives, Data.NextLiveRefillCompleteTime, Data.LivesInfinityEndTime, Data.LivesInfinityAppliedDurationInSec, Data.MaxLivesOverride);
}
