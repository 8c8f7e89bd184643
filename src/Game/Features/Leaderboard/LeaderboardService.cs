using Common.ServiceLocator;
using Common.Timer;
using Engine.Diagnostics;
using Modules.UI;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// The leaderboards: the bots, and the weekly contest that runs until the next Monday 00:00 UTC, in
/// which every won level is worth a point. A contest that has ended stays until its reward is collected.
/// </summary>
public class LeaderboardService : IService, IExpireTimeProvider
{
    public const string WeeklyRewardPlacement = "leaderboard_weekly_reward";

    private LeaderboardConfig _cachedConfig = new();
    private ProgressLevelService? _cachedProgressLevelService;
    private PlayerProfileService? _cachedPlayerProfileService;
    private SaveModelLeaderboard? _cachedSaveModelLeaderboard;
    private LeaderboardBotsController? _cachedLeaderboardBotsController;
    private IDateTimeService? _cachedDateTimeService;

    /// <summary>Shows each bot's behaviour in the lists (a developer switch).</summary>
    public bool IsDebugBehaviorVisible { get; set; }

    /// <summary>Draws the seed of a new contest; tests replace it.</summary>
    public Func<int> SeedSource { get; set; } = () => Random.Shared.Next(int.MinValue, int.MaxValue);

    public LeaderboardConfig LeaderboardConfig => _cachedConfig;
    public LeaderboardBotsController BotsController => _cachedLeaderboardBotsController ?? throw new InvalidOperationException("The leaderboard is not loaded.");
    public SaveModelLeaderboard SaveModel => _cachedSaveModelLeaderboard ?? throw new InvalidOperationException("The leaderboard is not loaded.");

    private SaveDataLeaderboard Data => SaveModel.Data;
    private DateTime UtcNow => _cachedDateTimeService?.UtcNow ?? DateTime.UtcNow;

    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService, PlayerProfileService playerProfileService, IDateTimeService dateTimeService) =>
        Load(saveLoadService, progressLevelService, playerProfileService, dateTimeService, null);

    /// <summary>As the game loads it, with the country given (tests) instead of the device's.</summary>
    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService, PlayerProfileService playerProfileService,
        IDateTimeService dateTimeService, string? country)
    {
        if (ServiceLocator.IsRegistered<EconomicsApp>())
            _cachedConfig = ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.LeaderboardConfig;
        _cachedSaveModelLeaderboard = saveLoadService.GetSaveModel<SaveModelLeaderboard>()
            ?? throw new InvalidOperationException("The save system has no leaderboard record.");
        _cachedProgressLevelService = progressLevelService;
        _cachedPlayerProfileService = playerProfileService;
        _cachedDateTimeService = dateTimeService;
        foreach (var fix in _cachedConfig.Validate()) Log.Warning($"Leaderboard: {fix}.");
        var bots = _cachedConfig.BotsGenerateConfig;
        _cachedLeaderboardBotsController = country is null
            ? new LeaderboardBotsController(bots, GetPlayerLeaderboardData, _cachedSaveModelLeaderboard, dateTimeService, _cachedConfig.EnableFromLevelNumber)
            : new LeaderboardBotsController(bots, GetPlayerLeaderboardData, _cachedSaveModelLeaderboard, dateTimeService, _cachedConfig.EnableFromLevelNumber, country);
        Log.Info($"Leaderboard: {_cachedLeaderboardBotsController.Bots.Count} bots for country \"{_cachedLeaderboardBotsController.Country}\", contest {Data.WeeklyContestTimesStarted.Value}.");
    }

    public void UnLoad()
    {
        _cachedLeaderboardBotsController = null;
        _cachedSaveModelLeaderboard = null;
    }

    public bool IsContestStarted => Data.WeeklyContestTimesStarted.Value > 0;

    /// <summary>A contest was started and its end has passed (UTC).</summary>
    public bool IsWeeklyContestComplete =>
        Data.WeeklyContestEndTime.Value is { } end && LeaderboardBotsController.AsUtc(end) < UtcNow;

    /// <summary>Opens "LeaderboardScreen"; the first visit starts the first contest and shows the tutorial.</summary>
    public void EnterLeaderboard()
    {
        var context = CreateScreenContext();
        SaveModel.AddLeaderboardEnter();
        Analytics()?.EnterLeaderboard(Data.LeaderboardEnterThisWeek.Value, Data.WeeklyContestTimesStarted.Value);
        Log.Info($"Leaderboard: the screen opens, contest {Data.WeeklyContestTimesStarted.Value}{(context.IsShowTutorial ? ", with the tutorial" : "")}{(context.IsShowWeeklyComplete ? ", ended" : "")}.");
        if (UI.Instance is { IsAlive: true } ui) ui.OpenScreen(UIPanelIds.LeaderboardScreen, context);
    }

    internal UILeaderboardScreen.UIContext CreateScreenContext()
    {
        var isTutorial = TryCreateFirstWeeklyContest();
        return new UILeaderboardScreen.UIContext
        {
            IsShowTutorial = isTutorial,
            IsShowWeeklyComplete = IsWeeklyContestComplete,
            FuncGetWeeklyRewards = GetWeeklyReward,
            ActionRestartWeeklyContest = SaveNewWeeklyContest,
        };
    }

    /// <summary>On a won level: a point while a contest runs; −1 and false otherwise.</summary>
    public bool TryAddScorePoint(out int scoreBeforeAdd)
    {
        if (_cachedSaveModelLeaderboard is { } model && IsContestStarted
            && model.Data.WeeklyContestEndTime.Value is { } end && UtcNow < LeaderboardBotsController.AsUtc(end))
        {
            scoreBeforeAdd = model.Data.WeeklyContestPlayerScore.Value;
            model.AddWinToScore();
            return true;
        }
        scoreBeforeAdd = -1;
        return false;
    }

    public bool IsLeaderboardBlockedByCurrentLevelNumber(out int requiredLevel)
    {
        requiredLevel = _cachedConfig.EnableFromLevelNumber;
        return (_cachedProgressLevelService?.LevelNumber ?? 1) < requiredLevel;
    }

    public bool TryCreateFirstWeeklyContest()
    {
        if (Data.WeeklyContestTimesStarted.Value > 0) return false;
        SaveNewWeeklyContest();
        return true;
    }

    /// <summary>A contest from now to the end of this UTC week (Monday 00:00 UTC of the next one).</summary>
    public void SaveNewWeeklyContest()
    {
        var start = LeaderboardBotsController.AsUtc(UtcNow);
        var end = GetWeekEndUtc(start);
        SaveModel.SetNewWeeklyContest(start, end, SeedSource());
        Log.Info($"Leaderboard: contest {Data.WeeklyContestTimesStarted.Value} runs until {end:yyyy-MM-dd HH:mm} UTC.");
    }

    public static DateTime GetWeekEndUtc(DateTime utc)
    {
        var date = utc.Date;
        var sinceMonday = ((int)date.DayOfWeek - (int)DayOfWeek.Monday + 7) % 7;
        return DateTime.SpecifyKind(date.AddDays(7 - sinceMonday), DateTimeKind.Utc);
    }

    public RewardConfig GetWeeklyReward(int place) => _cachedConfig.GetReward(place, Data.WeeklyContestRandomSeed.Value);

    public LeaderboardBotData GetPlayerLeaderboardData() => new(
        _cachedPlayerProfileService?.PlayerName ?? "",
        _cachedPlayerProfileService?.AvatarIndex ?? -1,
        _cachedPlayerProfileService?.FrameIndex ?? 0,
        0, -1, true,
        _cachedProgressLevelService?.LevelNumber ?? 1,
        0f);

    public bool TryGetActiveExpireTime(out TimeSpan durationUntilEnd)
    {
        durationUntilEnd = _cachedSaveModelLeaderboard?.Data.WeeklyContestEndTime.Value is { } end
            ? LeaderboardBotsController.AsUtc(end) - UtcNow
            : TimeSpan.Zero;
        return durationUntilEnd > TimeSpan.Zero;
    }

    /// <summary>
    /// Pays the ended contest's reward for <paramref name="place"/> once: the next contest is started and
    /// saved in the same step as the grant, so a game stopped at any moment can never show the ended
    /// contest again. Returns the reward paid, none when no ended contest waits.
    /// </summary>
    public RewardConfig? CollectWeeklyReward(int place, Action? actionBeforeRestart = null)
    {
        if (!IsWeeklyContestComplete) return null;
        var reward = GetWeeklyReward(place);
        var contest = Data.WeeklyContestTimesStarted.Value;
        actionBeforeRestart?.Invoke();
        using (VantorixSDK.Module.Utilities.SaveLoad.PreferenceStorage.HoldFlushes())
        {
            SaveNewWeeklyContest();
            reward.Acquire(WeeklyRewardPlacement);
        }
        Log.Info($"Leaderboard: the reward of contest {contest}, place {place + 1}, is collected.");
        return reward;
    }

    /// <summary>Developer hook: the running contest ends now; saved at once.</summary>
    public void DebugEndWeeklyContest()
    {
        Data.WeeklyContestEndTime.Value = LeaderboardBotsController.AsUtc(UtcNow);
        SaveModel.SaveNow();
    }

    /// <summary>Developer hook: the player's weekly points change by <paramref name="delta"/>; saved at once.</summary>
    public void DebugAddWeeklyScore(int delta)
    {
        Data.WeeklyContestPlayerScore.Value = Math.Max(0, Data.WeeklyContestPlayerScore.Value + delta);
        SaveModel.SaveNow();
    }

    private static AnalyticsWrapperService? Analytics() =>
        ServiceLocator.IsRegistered<AnalyticsWrapperService>() ? ServiceLocator.Resolve<AnalyticsWrapperService>() : null;
}
