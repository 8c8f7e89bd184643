using Common.ServiceLocator;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Modules.UI;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.DailyReward;

/// <summary>
/// The daily reward: a calendar claimed once per local day (and once more for an advert), and a row
/// of chests that open as the claimed days reach their day numbers. A claim or a chest is written
/// in one commit with its grant, so a stop at any point pays it exactly once; the popup only shows it.
/// </summary>
public class DailyRewardService : IService
{
    public const string Placement = AnalyticsValueKey.DAILY_REWARD;
    public const float AcquirePopupAutoCloseInSec = 2.5f;

    private DailyRewardConfig _cachedConfig = new();
    private SaveModelDailyReward? _cachedSaveModel;
    private ProgressLevelService? _cachedProgressLevelService;
    private IDateTimeService? _cachedDateTimeService;
    private bool _isConfigValid;

    public event Action? EventAllChestsClaimed;
    public event Action? EventAllTodayRewardsClaimed;

    public DailyRewardConfig Config => _cachedConfig;
    public SaveModelDailyReward? SaveModel => _cachedSaveModel;

    private SaveDataDailyReward Data => (_cachedSaveModel ?? throw new InvalidOperationException("The daily reward is not loaded.")).Data;
    private List<DailyRewardMonthPrizeItem> Chests => _cachedConfig.SegmentsConfig.MonthPrizeConfig.RewardList;

    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService)
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            _cachedConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.DailyRewardConfig;
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelDailyReward>()
            ?? throw new InvalidOperationException("The save system has no daily-reward record.");
        _cachedDateTimeService = dateTimeService;
        _cachedProgressLevelService = progressLevelService;
        _cachedSaveModel.TrySetupAcquiredChests();
        var error = _cachedConfig.SegmentsConfig.FindError();
        _isConfigValid = error is null;
        if (error is { } e && _cachedConfig.IsDailyRewardEnabled) Log.Error($"Daily reward: {e.Member}: {e.Message}; the feature stays off.");
        RepairAgainstConfig();
    }

    public bool IsFeatureEnabled() =>
        _cachedConfig.IsDailyRewardEnabled && _isConfigValid
        && (_cachedProgressLevelService?.LevelNumber ?? 0) >= _cachedConfig.EnableFromLevelNumber;

    public bool IsCanGetRewards() => !Data.IsGetRewardToday.Value || !Data.IsUseRewardedToday.Value;

    /// <summary>Starts a new day when the local date differs from the saved one (earlier or later) and answers whether today's free claim is open.</summary>
    public bool IsNeedShowPopup()
    {
        var today = (_cachedDateTimeService ?? throw new InvalidOperationException("The daily reward is not loaded.")).Now.Date;
        var data = Data;
        if (data.EnterDate.Value is { } entered && entered.Date == today) return !data.IsGetRewardToday.Value;
        _cachedSaveModel!.Batch(() =>
        {
            data.EnterDate.Value = today;
            data.IsGetRewardToday.Value = false;
            data.IsUseRewardedToday.Value = false;
        });
        return true;
    }

    /// <summary>The rewards of one day of one week, summed into a fresh record.</summary>
    public RewardConfig GetDayReward(int week, int day)
    {
        var sum = new RewardConfig(0, 0, null, 0);
        foreach (var entry in GetDayRewards(week, day)) sum.Add(entry.Reward);
        return sum;
    }

    public IReadOnlyList<RewardWithCustomSprite> GetDayRewards(int week, int day)
    {
        var weeks = _cachedConfig.SegmentsConfig.WeekPrizeConfigs;
        if (week < 0 || week >= weeks.Count) return [];
        var days = weeks[week].RewardList;
        return day >= 0 && day < days.Count ? days[day].Rewards : [];
    }

    /// <summary>Claims the current day; through a rewarded advert when <paramref name="isReward"/>. Answers whether anything was claimed.</summary>
    public async Task<bool> AsyncClaimReward(bool isReward)
    {
        var data = Data;
        var earning = !isReward || !ServiceLocator.IsRegistered<EconomicsApp>() ? null : await ServiceLocator.Resolve<EconomicsApp>().AsyncTryGetRewardedDailyReward();
        if (isReward && earning is not { IsRewarded: true })
        {
            Log.Info("Daily reward: the advert claim was not earned; nothing is claimed.");
            return false;
        }
        var week = data.CurrentWeek.Value;
        var day = data.CurrentWeekDay.Value;
        var reward = GetDayReward(week, day);
        // The claim, the calendar step, the ticket that paid for it and the grant reach the disk in one commit.
        using (PreferenceStorage.HoldFlushes())
        {
            earning?.Commit();
            _cachedSaveModel!.Batch(() =>
            {
                if (isReward) data.IsUseRewardedToday.Value = true;
                data.IsGetRewardToday.Value = true;
                data.TotalDays.Value++;
                AdvanceCalendar(data);
            });
            reward.Acquire(Placement);
        }
        Log.Info($"Daily reward: week {week + 1} day {day + 1} claimed{(isReward ? " for an advert" : "")}; {data.TotalDays.Value} days in all.");
        await ShowGranted(reward);
        if (!IsCanGetRewards()) EventAllTodayRewardsClaimed?.Invoke();
        return true;
    }

    // The week wraps at the chest count, which is the number of weeks in a month.
    private void AdvanceCalendar(SaveDataDailyReward data)
    {
        var weekDays = _cachedConfig.SegmentsConfig.WeekPrizeConfigs[data.CurrentWeek.Value].RewardList.Count;
        if (data.CurrentWeekDay.Value + 1 < weekDays)
        {
            data.CurrentWeekDay.Value++;
            return;
        }
        data.CurrentWeekDay.Value = 0;
        if (data.CurrentWeek.Value + 1 == Chests.Count)
        {
            data.CurrentWeek.Value = 0;
            data.CurrentMonth.Value++;
        }
        else data.CurrentWeek.Value++;
    }

    /// <summary>The count of claimed days at which chest <paramref name="index"/> of the current cycle is ready.</summary>
    public int GetChestDayNumber(int index) => Chests[index].DayNumber + Chests[^1].DayNumber * Data.CurrentChestUsedMonth.Value;

    public bool IsChestOpened(int index) => index >= 0 && index < Data.ChestIndexesUsedThisMonth.Count && Data.ChestIndexesUsedThisMonth[index];

    public bool IsChestReady(int index) =>
        index >= 0 && index < Chests.Count && !IsChestOpened(index) && Data.TotalDays.Value >= GetChestDayNumber(index);

    /// <summary>Opens a ready chest of the current cycle once; a chest already opened or not yet ready is refused. Answers whether it opened.</summary>
    public async Task<bool> AsyncOpenChest(int index)
    {
        if (!IsChestReady(index))
        {
            Log.Info($"Daily reward: chest {index + 1} is {(IsChestOpened(index) ? "opened already" : "not ready")}; nothing is opened.");
            return false;
        }
        var reward = Chests[index].Reward;
        var model = _cachedSaveModel!;
        var flags = model.Data.ChestIndexesUsedThisMonth;
        var isCycleDone = false;
        // The flag, for the last chest the start of the next cycle, and the grant reach the disk in one
        // commit: a stop in between would pay twice, or leave every chest opened and the cycle stuck.
        using (PreferenceStorage.HoldFlushes())
        {
            model.Batch(() =>
            {
                flags[index] = true;
                if (!flags.TrueForAll(f => f)) return;
                isCycleDone = true;
                for (var i = 0; i < flags.Count; i++) flags[i] = false;
                model.Data.CurrentChestUsedMonth.Value++;
            });
            reward.Acquire(Placement);
        }
        Log.Info($"Daily reward: chest {index + 1} opened{(isCycleDone ? "; every chest of the month is open, the next cycle begins" : "")}.");
        await ShowGranted(reward);
        if (isCycleDone) EventAllChestsClaimed?.Invoke();
        return true;
    }

    private static Task ShowGranted(RewardConfig reward) =>
        UIRewardsUtility.AsyncShowGrantedRewardPopup(reward, 0f, AcquirePopupAutoCloseInSec, false, null, null);

    public void DebugResetDay()
    {
        UI.Instance?.ClosePopup(UIPanelIds.DailyRewardPopup);
        _cachedSaveModel!.Batch(() =>
        {
            Data.IsGetRewardToday.Value = false;
            Data.IsUseRewardedToday.Value = false;
        });
        StartForcedFlow();
    }

    public void DebugResetFull()
    {
        UI.Instance?.ClosePopup(UIPanelIds.DailyRewardPopup);
        var data = Data;
        _cachedSaveModel!.Batch(() =>
        {
            data.IsGetRewardToday.Value = false;
            data.IsUseRewardedToday.Value = false;
            data.CurrentMonth.Value = 0;
            data.CurrentChestUsedMonth.Value = 0;
            data.CurrentWeek.Value = 0;
            data.CurrentWeekDay.Value = 0;
            data.TotalDays.Value = 0;
            data.EnterDate.Value = null;
            for (var i = 0; i < data.ChestIndexesUsedThisMonth.Count; i++) data.ChestIndexesUsedThisMonth[i] = false;
        });
        StartForcedFlow();
    }

    private static void StartForcedFlow()
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>()) ServiceLocator.Resolve<EconomicsApp>().AsyncHandleDailyReward(true).Forget();
    }

    // A hand-edited record, or a calendar shortened since the record was written, must not index past it.
    private void RepairAgainstConfig()
    {
        var data = Data;
        data.TotalDays.RepairBelow(0, "the daily reward's claimed days");
        data.CurrentMonth.RepairBelow(0, "the daily reward's month");
        data.CurrentChestUsedMonth.RepairBelow(0, "the daily reward's chest cycle");
        data.CurrentWeek.RepairBelow(0, "the daily reward's week");
        data.CurrentWeekDay.RepairBelow(0, "the daily reward's day");
        var segments = _cachedConfig.SegmentsConfig;
        if (!_isConfigValid) return;
        data.CurrentWeek.RepairAbove(Chests.Count - 1, "the daily reward's week");
        data.CurrentWeekDay.RepairAbove(segments.WeekPrizeConfigs[data.CurrentWeek.Value].RewardList.Count - 1, "the daily reward's day");
        var flags = data.ChestIndexesUsedThisMonth;
        if (flags.Count == Chests.Count) return;
        Log.Warning($"Save: the daily reward held {flags.Count} chest flags for {Chests.Count} chests; set to {Chests.Count}.");
        if (flags.Count > Chests.Count) flags.RemoveRange(Chests.Count, flags.Count - Chests.Count);
        while (flags.Count < Chests.Count) flags.Add(false);
        _cachedSaveModel!.Batch(() => { });
    }
}
