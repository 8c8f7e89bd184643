using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.DailyReward;

public class SaveModelDailyReward(IDataManager dataManager) : SaveModelVersioned<SaveDataDailyReward>(dataManager)
{
    protected override void DoSubscribeOnDataChanges() => Hook(Data.TotalDays, Data.CurrentWeekDay, Data.CurrentWeek, Data.CurrentMonth, Data.EnterDate, Data.IsGetRewardToday, Data.IsUseRewardedToday, Data.CurrentChestUsedMonth, Data.NotificationMarkLastSeenLevel);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.TotalDays, Data.CurrentWeekDay, Data.CurrentWeek, Data.CurrentMonth, Data.EnterDate, Data.IsGetRewardToday, Data.IsUseRewardedToday, Data.CurrentChestUsedMonth, Data.NotificationMarkLastSeenLevel);
}
