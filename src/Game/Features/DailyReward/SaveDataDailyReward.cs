/*
 * Holds the saved state of the calendar and the chest cycle, with week and day kept as zero-based
 * indexes.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.DailyReward;

public sealed class SaveDataDailyReward : SaveDataVersioned
{
    public ReactivePropertyInt TotalDays = new();
    public ReactivePropertyInt CurrentWeekDay = new();
    public ReactivePropertyInt CurrentWeek = new();
    public ReactivePropertyInt CurrentMonth = new();
    public ReactivePropertyDateTimeNullable EnterDate = new();
    public ReactivePropertyBool IsGetRewardToday = new();
    public ReactivePropertyBool IsUseRewardedToday = new();
    public ReactivePropertyInt CurrentChestUsedMonth = new();
    /// <summary>
    /// A plain list, so changing an element notifies nobody. The 4 is only capacity: the list
    /// starts empty until TrySetupAcquiredChests fills it.
    /// </summary>
    public List<bool> ChestIndexesUsedThisMonth = new(4);
    public ReactivePropertyInt NotificationMarkLastSeenLevel = new();

    public override string SaveKey => SaveDataKey.SaveDataDailyReward;
}
