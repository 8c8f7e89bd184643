/*
 * Holds the rules of the lucky spin: whether it is on, what a spin wins and when the free spin
 * returns. Load has to run first, as it takes the config, save record and clock and builds the
 * timer; until then IsFeatureEnabled answers false and Data throws. A spin's prize comes from
 * GetSpinWinSegment, and OnSpinCompleted then settles its cost: one of the start spins, or the
 * cooldown if it was free. The counters behind both live in the save data.
 */
using Common.ServiceLocator;
using Common.Timer;
using Engine.Diagnostics;
using Engine.Mathematics;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.LuckySpin;

/// <summary>
/// The lucky spin: which segment a spin wins (the forced ones first, then a weighted pick), and the
/// free-spin cooldown, whose end time is saved so that it runs across restarts.
/// </summary>
public class LuckySpinService : IService, IExpireTimeProvider
{
    public const string Placement = AnalyticsValueKey.LuckySpin;

    /// <summary>
    /// The default config has the feature disabled, so it stays off when Load finds no
    /// EconomicsApp.
    /// </summary>
    private LuckySpinConfig _cachedConfig = new();
    private SaveModelLuckySpin? _cachedSaveModel;
    private IDateTimeService? _cachedDateTimeService;
    private ProgressLevelService? _cachedProgressLevelService;
    private ExpireTimer? _expireTimer;
    private bool _isConfigValid;

    public event Action? ActionTimerCompleted;

    public LuckySpinConfig Config => _cachedConfig;
    public SaveModelLuckySpin? SaveModel => _cachedSaveModel;

    /// <summary>The draws of the weighted pick; tests seed their own.</summary>
    public RandomSource Random { get; set; } = RandomSource.Shared;

    private SaveDataLuckySpin Data => (_cachedSaveModel ?? throw new InvalidOperationException("The lucky spin is not loaded.")).Data;

    public void Load(SaveLoadService saveLoadService, IDateTimeService dateTimeService, ProgressLevelService progressLevelService)
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            _cachedConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.LuckySpinConfig;
        _cachedSaveModel = saveLoadService.GetSaveModel<SaveModelLuckySpin>()
            ?? throw new InvalidOperationException("The save system has no lucky-spin record.");
        _cachedDateTimeService = dateTimeService;
        _cachedProgressLevelService = progressLevelService;
        var error = _cachedConfig.FindError();
        _isConfigValid = error is null;
        // Logged only for an enabled feature, though _isConfigValid is recorded either way.
        if (error is { } e && _cachedConfig.IsLuckySpinEnabled) Log.Error($"Lucky spin: {e.Member}: {e.Message}; the feature stays off.");
        var data = _cachedSaveModel.Data;
        // These run before the counts are used; a negative UsedForceRewardCount, for one, would
        // index the forced list out of range.
        data.UsedFreeSpinsCount.RepairBelow(0, "the lucky spin's used spins");
        data.UsedForceRewardCount.RepairBelow(0, "the lucky spin's forced segments used");
        data.NotificationMarkLastLevel.RepairBelow(0, "the lucky spin's visits since its last opening");
        // A repeated Load disposes the earlier timer before putting a new one in its place.
        _expireTimer?.Dispose();
        _expireTimer = new ExpireTimer(data.FreeSpinCooldownTime, dateTimeService, _cachedConfig.FreeCooldownInSec, OnExpireTimerCompleted);
    }

    /// <summary>
    /// Without a progress service the level counts as 0.
    /// </summary>
    public bool IsFeatureEnabled() =>
        _cachedConfig.IsLuckySpinEnabled && _isConfigValid
        && (_cachedProgressLevelService?.LevelNumber ?? 0) >= _cachedConfig.EnableFromLevelNumber;

    /// <summary>True once: on the unlock level, the first time it is asked.</summary>
    public bool IsShowPopup()
    {
        if (!IsFeatureEnabled()) return false;
        // The level must match exactly, so a save already past the unlock level never gets this
        // popup.
        if (_cachedProgressLevelService?.LevelNumber != _cachedConfig.EnableFromLevelNumber || Data.IsWasFirstPopupActivation.Value) return false;
        Data.IsWasFirstPopupActivation.Value = true;
        return true;
    }

    /// <summary>The segment this spin wins; a forced one is used up by the choice, whatever happens to the spin.</summary>
    public LuckySpinRewardSegment GetSpinWinSegment(bool isFree)
    {
        var forced = _cachedConfig.ForceRewardSegmentsIndexes;
        var data = Data;
        int index;
        // With forced indexes 3 and 0, the first spin wins segment 3, the second segment 0, and
        // the third is drawn by weight. Free and advert spins use up the same list.
        if (data.UsedForceRewardCount.Value < forced.Count)
        {
            index = forced[data.UsedForceRewardCount.Value];
            data.UsedForceRewardCount.Value++;
        }
        else index = GetWinSegmentIndex(isFree);
        return _cachedConfig.SegmentsConfig.Rewards[index];
    }

    public int GetWinSegmentIndex(bool isFree)
    {
        var total = 0f;
        // The total must use the same weight column as the overload below, or the draw would not
        // fit its running sums.
        foreach (var segment in _cachedConfig.SegmentsConfig.Rewards) total += isFree ? segment.Weight : segment.RewardWeight;
        return GetWinSegmentIndex(isFree, Random.Range(0f, total));
    }

    /// <summary>The first segment whose running weight sum reaches <paramref name="r"/>; 0 when none does.</summary>
    public int GetWinSegmentIndex(bool isFree, float r)
    {
        var rewards = _cachedConfig.SegmentsConfig.Rewards;
        var sum = 0f;
        for (var i = 0; i < rewards.Count; i++)
        {
            sum += isFree ? rewards[i].Weight : rewards[i].RewardWeight;
            // With weights 10, 30 and 60 the sums are 10, 40 and 100: a draw of 35 passes 10 and
            // stops at 40, giving index 1, and a draw of exactly 10 gives index 0.
            if (r <= sum) return i;
        }
        return 0;
    }

    /// <summary>Counts the spin; answers true when the advert button follows, the start spins being used up.</summary>
    public bool OnSpinCompleted(RewardConfig reward, bool isFree)
    {
        var data = Data;
        bool isAdvertNext;
        // With StartFreeSpinsCount at 3, two spins raise the count to 1 and 2; the third finds 2 +
        // 1 < 3 false and goes to the other branch, so the count stops at 2. With the default of 1
        // the first spin already goes there.
        if (data.UsedFreeSpinsCount.Value + 1 < _cachedConfig.StartFreeSpinsCount)
        {
            data.UsedFreeSpinsCount.Value++;
            isAdvertNext = false;
        }
        else
        {
            // An advert spin leaves the end time alone, so it does not push back the next free
            // spin.
            if (isFree) _expireTimer?.SetupEndTime(false);
            isAdvertNext = true;
        }
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>()) ServiceLocator.Resolve<AnalyticsWrapperService>().LuckySpinMakeSpin(reward, isFree);
        Log.Info($"Lucky spin: a {(isFree ? "free" : "advert")} spin won {AnalyticsValueKey.SetupRewardName(reward)}{(isFree && isAdvertNext ? $"; the next free spin in {_cachedConfig.FreeCooldownInSec} s" : "")}.");
        return isAdvertNext;
    }

    public bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd)
    {
        // The duration is filled in even when the answer is false, so callers should go by the
        // returned value.
        durationUntilEnd = _expireTimer?.GetDurationUntilEnd() ?? TimeSpan.Zero;
        return _expireTimer?.IsTimerInProgress() ?? false;
    }

    public void DebugReset()
    {
        // Used start spins and forced segments keep their counts; only the cooldown and the visit
        // count are cleared.
        _expireTimer?.ClearEndTime();
        Data.NotificationMarkLastLevel.Value = 0;
    }

    private void OnExpireTimerCompleted()
    {
        Log.Info("Lucky spin: the free spin is back.");
        // Passes the timer's end on to subscribers, who need not know the timer itself, which Load
        // replaces.
        ActionTimerCompleted?.Invoke();
    }
}
