/*
 * Generates the bots once from the configuration, then ranks them with the player's row in two
 * lists. The all-time list reads each bot's CurrentPoints, which a batch job refreshes in place;
 * the weekly list leaves those alone and redraws its bots from the contest's saved seed, so
 * repeated calls show the same rivals while their points grow. A bot's index in the array seeds
 * its walk through its phases, so the array must keep its order. The first bots of a finished
 * contest are picked by CurrentPoints, so a refresh has to come before that.
 */
using Common.Utility;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// The bots of the leaderboards and their points: the all-time lists (recomputed at most every
/// 15 minutes) and the weekly contest's list, rebuilt from the contest's seed on every call.
/// </summary>
public sealed class LeaderboardBotsController
{
    public static readonly TimeSpan UpdateInterval = TimeSpan.FromMinutes(15);

    private readonly LeaderboardBotData[] _botsDataList;
    private readonly LeaderboardBotsGenerateConfig _cachedConfig;
    private readonly Func<LeaderboardBotData> _funcGetPlayerData;
    private readonly int _leaderboardUnlockLevel;
    private readonly SaveModelLeaderboard _cachedSaveModel;
    private readonly IDateTimeService _dateTimeService;
    /// <summary>
    /// The minimum date makes the first all-time request refresh the points, which are 0 until
    /// then.
    /// </summary>
    private DateTime _dateTimeBotsUpdatedUtc = DateTime.MinValue;

    public LeaderboardBotsController(LeaderboardBotsGenerateConfig config, Func<LeaderboardBotData> playerDataGetter,
        SaveModelLeaderboard saveModelLeaderboard, IDateTimeService dateTimeService, int leaderboardUnlockLevel)
        : this(config, playerDataGetter, saveModelLeaderboard, dateTimeService, leaderboardUnlockLevel, LocaleUtility.GetUserCountry()) { }

    /// <summary>
    /// The country seeds only the generator's stream for IsCountry; another country leaves names,
    /// start points and behaviours as they are.
    /// </summary>
    public LeaderboardBotsController(LeaderboardBotsGenerateConfig config, Func<LeaderboardBotData> playerDataGetter,
        SaveModelLeaderboard saveModelLeaderboard, IDateTimeService dateTimeService, int leaderboardUnlockLevel, string country)
    {
        _cachedConfig = config;
        _funcGetPlayerData = playerDataGetter;
        _cachedSaveModel = saveModelLeaderboard;
        _dateTimeService = dateTimeService;
        _leaderboardUnlockLevel = leaderboardUnlockLevel;
        Country = country;
        // ToArray runs the lazy generator once; enumerating again would go on drawing from the
        // same streams and give other bots.
        _botsDataList = new LeaderboardBotsGenerator(config, country).EnGenerateInitialBots().ToArray();
    }

    public string Country { get; }

    public IReadOnlyList<LeaderboardBotData> Bots => _botsDataList;

    /// <summary>
    /// The player getter must return a row with BehaviorIndex −1, since that is how the row is
    /// found again after sorting.
    /// </summary>
    public List<LeaderboardBotData> GetAllDataDescending(Func<LeaderboardBotData, bool> filter, int maxCount, out int playerIndex)
    {
        var now = _dateTimeService.UtcNow;
        if (now - _dateTimeBotsUpdatedUtc > UpdateInterval)
        {
            UpdateCurrentBotsPoints(now);
            _dateTimeBotsUpdatedUtc = now;
        }
        var player = _funcGetPlayerData();
        var rows = _botsDataList.Where(b => b.CurrentPoints >= _leaderboardUnlockLevel && filter(b)).ToList();
        // One point more while sorting puts the player above the bots with as many points.
        rows.Add(player with { CurrentPoints = player.CurrentPoints + 1 });
        // With maxCount 50 and the player in 60th place, the 50 best bots stay and the player
        // becomes a 51st row at index 50, so playerIndex tells the row and not the true place. A
        // maxCount of 0 or less leaves the player alone.
        var kept = rows.OrderByDescending(r => r.CurrentPoints).Take(Math.Max(0, maxCount)).ToList();
        playerIndex = kept.FindIndex(r => r.IsPlayer);
        if (playerIndex >= 0) kept[playerIndex] = player;
        else
        {
            playerIndex = kept.Count;
            kept.Add(player);
        }
        return kept;
    }

    public List<LeaderboardBotData> GetWeeklyDataDescending(out int playerIndex)
    {
        var data = _cachedSaveModel.Data;
        // Time stops at the contest's end, so the list stays final afterwards. A missing end
        // becomes DateTime.MaxValue, and the current time holds.
        var (startHours, currentHours) = ContestHours(Min(_dateTimeService.UtcNow, AsUtc(data.WeeklyContestEndTime.Value)));
        var stream = new Random(data.WeeklyContestRandomSeed.Value);
        // The stream is drawn in a fixed order: the number of bots, then for each bot its index,
        // redrawn until it is allowed and new, and its starting score. An added or moved draw
        // changes the rivals of a contest under way.
        var n = _cachedConfig.GetBotsWeeklyCount(stream, data.WeeklyContestTimesStarted.Value);
        var excluded = new HashSet<int>(_cachedConfig.ExcludedBotBehaviorsInWeekly);
        // More bots than may take part would have the draw below look for one forever.
        var eligible = _botsDataList.Count(b => !excluded.Contains(b.BehaviorIndex));
        n = Math.Clamp(n, 0, eligible);
        var player = _funcGetPlayerData();
        var score = data.WeeklyContestPlayerScore.Value;
        var rows = new LeaderboardBotData[n + 1];
        // A bot with the player's score sorts below. A bot with one point more ties with this
        // raised row and stays above, because the sort is stable and the player's row comes last.
        rows[n] = player with { CurrentPoints = score + 1 };
        // Starting scores fade in over the first half hour: 15 minutes in, the ramp is 2 × 0.25 =
        // 0.5, and a starting score of 7 adds 3.
        var ramp = Math.Min(2 * (currentHours - startHours), 1);
        var taken = new HashSet<int>();
        var count = _botsDataList.Length;
        for (var i = 0; i < n; i++)
        {
            int f;
            do f = stream.Next(0, count);
            while (excluded.Contains(_botsDataList[f].BehaviorIndex) || taken.Contains(f));
            taken.Add(f);
            var bot = _botsDataList[f];
            // Seeding by the bot's index and not by its place in the draw gives the same gain that
            // GetFirstBotsWeeklyScore works out for that bot.
            var weekly = GetBotPointsWeeklyScore(f + _cachedConfig.SeedForRandom, startHours, currentHours, bot.BehaviorIndex, bot.PointsGainMultiplier);
            var start = _cachedConfig.GetBotWeeklyStartingScore(stream);
            rows[i] = bot with { CurrentPoints = weekly + (int)Math.Floor(ramp * start) };
        }
        var sorted = rows.OrderByDescending(r => r.CurrentPoints).ToList();
        playerIndex = sorted.FindIndex(r => r.IsPlayer);
        sorted[playerIndex] = player with { CurrentPoints = score };
        return sorted;
    }

    /// <summary>What the first bot of the world and of the country gained in the contest just ended; 0 where no bot has points.</summary>
    public FirstBotsGainedScore GetFirstBotsWeeklyScore()
    {
        // The strict comparisons below keep the bot with the lower index when points are equal.
        // One bot can be first in both.
        var world = -1;
        var country = -1;
        for (var i = 0; i < _botsDataList.Length; i++)
        {
            var bot = _botsDataList[i];
            if (bot.CurrentPoints <= 0) continue;
            if (world < 0 || bot.CurrentPoints > _botsDataList[world].CurrentPoints) world = i;
            if (bot.IsCountry && (country < 0 || bot.CurrentPoints > _botsDataList[country].CurrentPoints)) country = i;
        }
        var (startHours, endHours) = ContestHours(AsUtc(_cachedSaveModel.Data.WeeklyContestEndTime.Value));
        return new FirstBotsGainedScore(Gained(country, startHours, endHours), Gained(world, startHours, endHours));
    }

    private int Gained(int index, double startHours, double endHours)
    {
        if (index < 0) return 0;
        var bot = _botsDataList[index];
        return GetBotPointsWeeklyScore(index + _cachedConfig.SeedForRandom, startHours, endHours, bot.BehaviorIndex, bot.PointsGainMultiplier);
    }

    /// <summary>
    /// Walks the timeline from the origin to each end, floors the difference and blocks until that
    /// is done. With phases of 10 hours and 20 points and a multiplier of 1, hours 5 to 20 give 40
    /// − 10 = 30.
    /// </summary>
    public int GetBotPointsWeeklyScore(int rndSeed, double startDateInHours, double currentDateInHours, int botBehaviorIndex, float pointsGainMultiplier)
    {
        var behavior = _cachedConfig.GetBotBehavior(botBehaviorIndex);
        var job = new CalculateWeeklyPointsJob
        {
            Seed = unchecked((uint)rndSeed),
            WeeklyStartTimeSpan = startDateInHours,
            WeeklyEndTimeSpan = currentDateInHours,
            PhasesInfo = [.. behavior.Phases],
            PhasesWeights = [.. behavior.PhasesWeights.WeightsOptimized],
            PointsGainMultiplier = pointsGainMultiplier,
        };
        job.Run();
        return job.WeeklyPointsScore[0];
    }

    public void UpdateCurrentBotsPoints(DateTime dateTimeUtc)
    {
        var job = CreatePointsJob(dateTimeUtc);
        job.Run(_botsDataList.Length);
        for (var k = 0; k < _botsDataList.Length; k++) _botsDataList[k].CurrentPoints = job.CurrentPoints[k];
    }

    /// <summary>The all-time points job for every bot at <paramref name="dateTimeUtc"/>, its inputs filled, not yet run.</summary>
    public CalculateBotPointsJob CreatePointsJob(DateTime dateTimeUtc)
    {
        var phases = new List<BotBehaviorPhaseConfig>();
        var weights = new List<int>();
        var pairs = new (int First, int Last)[_cachedConfig.GetBotBehaviorsCount()];
        for (var b = 0; b < pairs.Length; b++)
        {
            var behavior = _cachedConfig.GetBotBehavior(b);
            var before = phases.Count;
            phases.AddRange(behavior.Phases);
            weights.AddRange(behavior.PhasesWeights.WeightsOptimized);
            // Both ends are inclusive: behaviours of 3 and 2 phases give (0, 2) and (3, 4). The
            // same indexes serve phases and weights, so a behaviour must bring as many weights as
            // phases.
            pairs[b] = (before, phases.Count - 1);
        }
        return new CalculateBotPointsJob
        {
            SeedAddition = _cachedConfig.SeedForRandom,
            TotalHoursSpan = (AsUtc(dateTimeUtc) - _cachedConfig.InitialDateTimeUtc).TotalHours,
            PhasesInfo = [.. phases],
            PhasesWeights = [.. weights],
            InitialPoints = _botsDataList.Select(b => b.StartPoints).ToArray(),
            PhasesIndexes = _botsDataList.Select(b => pairs[b.BehaviorIndex]).ToArray(),
            PointGainMultipliers = _botsDataList.Select(b => b.PointsGainMultiplier).ToArray(),
        };
    }

    // Hours from the origin to the contest's start and to the given moment; a clock set back before
    // the start counts as the start, so nobody's weekly points go below zero.
    private (double Start, double Current) ContestHours(DateTime until)
    {
        var origin = _cachedConfig.InitialDateTimeUtc;
        // Without a saved start the span is empty, so weekly gains and the ramp are 0.
        var start = AsUtc(_cachedSaveModel.Data.WeeklyContestStartTime.Value ?? until);
        var startHours = (start - origin).TotalHours;
        return (startHours, Math.Max(startHours, (until - origin).TotalHours));
    }

    private static DateTime Min(DateTime a, DateTime? b) => b is { } end && end < a ? end : a;

    /// <summary>
    /// DateTime comparison and subtraction ignore Kind, so saved times are brought to UTC first; an
    /// unspecified one is taken as UTC without a shift.
    /// </summary>
    internal static DateTime AsUtc(DateTime value) => value.Kind switch
    {
        DateTimeKind.Utc => value,
        DateTimeKind.Local => value.ToUniversalTime(),
        _ => DateTime.SpecifyKind(value, DateTimeKind.Utc),
    };

    private static DateTime AsUtc(DateTime? value) => value is { } v ? AsUtc(v) : DateTime.MaxValue;
}
