using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.WinStreak;

public class SaveModelWinStreak(IDataManager dataManager) : SaveModelVersioned<SaveDataWinStreak>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.IsUserJoined, Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.ShowScreenToJoinCooldownEndTime, Data.CurrentScore, Data.LastSeenScore, Data.BestScore, Data.HeldOccasionsCount);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.IsUserJoined, Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.ShowScreenToJoinCooldownEndTime, Data.CurrentScore, Data.LastSeenScore, Data.BestScore, Data.HeldOccasionsCount);
}
