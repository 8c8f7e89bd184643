using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.BattlePass;

public class SaveModelBattlePass(IDataManager dataManager) : SaveModelVersioned<SaveDataBattlePass>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.CurrentStarsCount, Data.LastSeenStarsCountBattlePassScreen, Data.LastSeenStarsCountMainScreen, Data.IsPremiumActivated, Data.ForceShowGoldPassPopupCooldownEndTime, Data.PreviousSelectedFrameIndex, Data.CurrentOccasionNumber);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.CurrentStarsCount, Data.LastSeenStarsCountBattlePassScreen, Data.LastSeenStarsCountMainScreen, Data.IsPremiumActivated, Data.ForceShowGoldPassPopupCooldownEndTime, Data.PreviousSelectedFrameIndex, Data.CurrentOccasionNumber);
}
