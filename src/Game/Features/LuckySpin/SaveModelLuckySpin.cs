/*
 * Hooks the reactive values of SaveDataLuckySpin and unhooks the same ones. Both lists must name
 * the same values, or one goes unwatched or keeps its hook after unsubscribing.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.LuckySpin;

public class SaveModelLuckySpin(IDataManager dataManager) : SaveModelVersioned<SaveDataLuckySpin>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.FreeSpinCooldownTime, Data.UsedFreeSpinsCount, Data.UsedForceRewardCount, Data.NotificationMarkLastLevel, Data.IsWasFirstPopupActivation);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.FreeSpinCooldownTime, Data.UsedFreeSpinsCount, Data.UsedForceRewardCount, Data.NotificationMarkLastLevel, Data.IsWasFirstPopupActivation);
}
