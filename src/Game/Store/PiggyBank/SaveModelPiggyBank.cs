/*
 * Wraps the piggy bank's saved record, giving the activation logic its end times and keeping
 * changes to the coin count within bounds.
 */
using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.Features;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.PiggyBank;

public class SaveModelPiggyBank(IDataManager dataManager) : SaveModelVersioned<SaveDataPiggyBank>(dataManager), ISaveModelActivation
{
    public ReactivePropertyDateTimeNullable GetActiveStateEndTime() => Data.ActiveStateEndTime;

    public ReactivePropertyDateTimeNullable GetInactiveStateEndTime() => Data.InactiveStateEndTime;

    /// <summary>
    /// A saved field must be listed both here and in the unsubscribe below, so that each hook is
    /// undone.
    /// </summary>
    protected override void DoSubscribeOnDataChanges() => Hook(Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.CurrentCoinsCount, Data.LastSeenCoinsCount);

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Data.ActiveStateEndTime, Data.InactiveStateEndTime, Data.CurrentCoinsCount, Data.LastSeenCoinsCount);

    /// <summary>
    /// Clears the last seen count too; left at capacity, it would make the main-screen button show
    /// a full bank.
    /// </summary>
    public void SetZeroCount()
    {
        Data.CurrentCoinsCount.Value = 0;
        Data.LastSeenCoinsCount.Value = 0;
    }

    /// <summary>
    /// The sum is clamped, so 95 plus 10 with a maximum of 100 stores 100; a negative maximum
    /// counts as 0.
    /// </summary>
    public void AddCurrentCoins(int addValue, int maxValue) =>
        Data.CurrentCoinsCount.Value = Math.Clamp(Data.CurrentCoinsCount.Value + addValue, 0, Math.Max(0, maxValue));
}
