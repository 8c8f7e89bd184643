using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.DailyReward;

/// <summary>
/// The daily reward's record. Every reactive field writes it on change; the chest list is not
/// reactive, so the operations that change it write it themselves.
/// </summary>
public class SaveModelDailyReward(IDataManager dataManager) : SaveModelVersioned<SaveDataDailyReward>(dataManager)
{
    public const int ChestCount = 4;

    protected override void DoSubscribeOnDataChanges() => Hook(Fields());

    protected override void DoUnSubscribeOnDataChanges() => Unhook(Fields());

    private IReactiveSource[] Fields() =>
        [Data.TotalDays, Data.CurrentWeekDay, Data.CurrentWeek, Data.CurrentMonth, Data.EnterDate, Data.IsGetRewardToday, Data.IsUseRewardedToday, Data.CurrentChestUsedMonth, Data.NotificationMarkLastSeenLevel];

    /// <summary>A first start has no chest flags: four closed ones, written with the record's next write.</summary>
    public void TrySetupAcquiredChests()
    {
        if (Data.ChestIndexesUsedThisMonth.Count != 0) return;
        for (var i = 0; i < ChestCount; i++) Data.ChestIndexesUsedThisMonth.Add(false);
    }

    public void SetAcquiredChest(int index)
    {
        Data.ChestIndexesUsedThisMonth[index] = true;
        NotifyChanged();
    }

    public void ResetAcquiredChests()
    {
        for (var i = 0; i < Data.ChestIndexesUsedThisMonth.Count; i++) Data.ChestIndexesUsedThisMonth[i] = false;
        NotifyChanged();
    }

    /// <summary>Applies several field changes as one write, so a stop in between cannot keep half of them.</summary>
    public void Batch(Action change)
    {
        ArgumentNullException.ThrowIfNull(change);
        DoUnSubscribeOnDataChanges();
        try
        {
            change();
        }
        finally
        {
            DoSubscribeOnDataChanges();
        }
        NotifyChanged();
    }
}
