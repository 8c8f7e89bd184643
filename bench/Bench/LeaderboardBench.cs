/*
 * Times the leaderboard's bot generation, all-time points and weekly list against hand-inlined
 * versions of the same work. Run fixes the clock 365 days after the bots' origin and builds one
 * controller over an in-memory store, which must be in place before the save is loaded. PlainWalks
 * repeats the points job and PlainDraws the generator's random draws, both over arrays allocated
 * before timing. A change to the job or the generator has to be mirrored in them, or the ratios
 * compare different work.
 */
using Engine.Content;
using Engine.Core;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.SaveLoad;

namespace Bench;

/// <summary>
/// The leaderboard over the shipped bots a year after their origin: the bots made from the configuration
/// against the same draws and weighted picks into flat arrays; the all-time points in batches of 64 on
/// worker threads and in one pass on the calling thread, each against the same walks inlined over flat
/// arrays; and a weekly list rebuilt from its seed three days into a contest.
/// </summary>
public static class LeaderboardBench
{
    private const int Samples = 200;

    public static void Run()
    {
        PreferenceStorage.Store = new MemoryPreferenceStore();
        try
        {
            var config = EconomicsConfigLoader.Load(new ContentStore()).LeaderboardConfig;
            config.Validate();
            var bots = config.BotsGenerateConfig;
            var now = bots.InitialDateTimeUtc.AddDays(365);
            // A manual clock keeps the time from moving between samples, so each one covers the
            // same span of hours.
            var clock = new DateTimeServiceLocal(new ManualClock(now));
            var save = new SaveLoadService(null);
            save.Load();
            var model = save.GetSaveModel<SaveModelLeaderboard>()!;
            var monday = LeaderboardService.GetWeekEndUtc(now).AddDays(-7);
            model.SetNewWeeklyContest(monday, monday.AddDays(7), 777);
            var player = new LeaderboardBotData("Player", 0, 0, 0, -1, true, 30, 0f);
            var controller = new LeaderboardBotsController(bots, () => player, model, clock, config.EnableFromLevelNumber, "US");
            var count = controller.Bots.Count;

            var batched = Measure.Run(() => controller.UpdateCurrentBotsPoints(now), Samples);
            var job = controller.CreatePointsJob(now);
            // The job writes its results here, one slot per bot, and the check below compares them
            // with the plain walks.
            job.CurrentPoints = new int[count];
            var single = Measure.Run(() =>
            {
                for (var k = 0; k < count; k++) job.Execute(k);
            }, Samples);
            // ToArray forces every bot to be made inside the timed call, even if the sequence is
            // lazy.
            var generator = Measure.Run(() => _ = new LeaderboardBotsGenerator(bots, "US").EnGenerateInitialBots().ToArray(), Samples);
            var draws = new PlainDraws(bots);
            var plainDraws = Measure.Run(draws.Run, Samples);
            var walks = new PlainWalks(job);
            var plainWalks = Measure.Run(walks.Run, Samples);
            // Both sides must agree on every bot, which proves that the inlined walk does the same
            // work as the job it is measured against.
            if (!walks.Points.AsSpan().SequenceEqual(job.CurrentPoints))
                throw new InvalidOperationException("The plain walks do not give the job's points.");
            var rows = 0;
            var weekly = Measure.Run(() => rows = controller.GetWeeklyDataDescending(out _).Count, Samples);
            Console.WriteLine($"leaderboard: {count} bots, {bots.GetBotBehaviorsCount()} behaviours, a weekly list of {rows} rows");
            Measure.Print($"{count} bots made from the configuration", generator, "the same draws into flat arrays", plainDraws);
            Measure.Print("all-time points in batches of 64 on worker threads", batched, "the same walks in one pass", single);
            Measure.Print("all-time points in batches of 64 on worker threads", batched, "the same walks inlined, one thread", plainWalks);
            Measure.Print("all-time points in one pass on the calling thread", single, "the same walks inlined, one thread", plainWalks);
            Measure.Print("weekly list rebuilt from its seed", weekly, "the all-time points in one pass", single);
        }
        finally
        {
            // A fresh store keeps this run's save data away from whatever runs next, even after an
            // exception.
            PreferenceStorage.Store = new MemoryPreferenceStore();
        }
    }

    /// <summary>The walks of <see cref="CalculateBotPointsJob"/> with the generator inlined, over the job's own arrays.</summary>
    private sealed class PlainWalks(CalculateBotPointsJob job)
    {
        /// <summary>
        /// Allocated once and overwritten by each run, so the timing includes no allocation.
        /// </summary>
        public readonly int[] Points = new int[job.InitialPoints.Length];

        public void Run()
        {
            var phases = job.PhasesInfo;
            var weights = job.PhasesWeights;
            for (var k = 0; k < Points.Length; k++)
            {
                // Each bot's random state depends only on its index and the shared seed offset, so
                // bots can be computed in any order with the same result.
                var state = Next(unchecked((uint)(k + job.SeedAddition)));
                // Both ends are inclusive: last is itself a phase that can be picked.
                var (first, last) = job.PhasesIndexes[k];
                var sum = 0f;
                var remaining = job.TotalHoursSpan;
                while (remaining > 0)
                {
                    // The weights are running totals, so the last one is the sum. With totals 2, 5
                    // and 10, a draw of 1 to 2 picks the first phase, 3 to 5 the second and 6 to
                    // 10 the last.
                    var r = Draw(ref state, 1, weights[last] + 1);
                    var pick = last;
                    for (var i = first; i < last; i++)
                        if (weights[i] >= r) { pick = i; break; }
                    var phase = phases[pick];
                    // A phase that no longer fits ends the walk and adds nothing: 50 hours of
                    // 24-hour phases give two additions and stop at 2. A duration of zero must
                    // also stop it, or the loop would never end.
                    if (remaining < phase.PhaseDurationHours || phase.PhaseDurationHours <= 0) break;
                    remaining -= phase.PhaseDurationHours;
                    sum += Draw(ref state, phase.AddPointsMinInclusive, phase.AddPointsMaxExclusive);
                }
                // Rounds down once, after the multiplier and the start points: a sum of 10 times
                // 1.25 plus 3 is 15.5, stored as 15.
                Points[k] = (int)MathF.Floor(sum * job.PointGainMultipliers[k] + job.InitialPoints[k]);
            }
        }

        /// <summary>
        /// Scales the state from before the step into min up to, but not including, max, by taking
        /// the high half of a 64-bit product. With min 1, max 11 and a state of 2^31 the offset is
        /// 5 and the result 6.
        /// </summary>
        private static int Draw(ref uint state, int min, int max)
        {
            var s = state;
            state = Next(state);
            return (int)(min + (long)((s * (ulong)(uint)(max - min)) >> 32));
        }

        private static uint Next(uint x)
        {
            x ^= x << 13;
            x ^= x >> 17;
            x ^= x << 5;
            return x;
        }
    }

    /// <summary>
    /// The generator's draws in its order (a key a name and its sort, then per bot a group, the name and
    /// avatar rolls, avatar, frame, start point, behaviour, the country roll and a multiplier) into flat arrays.
    /// </summary>
    private sealed class PlainDraws
    {
        private readonly LeaderboardBotsGenerateConfig _config;
        private readonly int[] _groupSums;
        /// <summary>
        /// The arrays hold running totals as Pick expects, and AvatarChance is a percentage.
        /// </summary>
        private readonly (int[] Avatars, int[] Frames, int[] Behaviors, int AvatarChance)[] _groups;
        private readonly int _names;
        private readonly int[] _keys;
        private readonly int[] _order;
        private readonly int[] _avatar;
        private readonly int[] _frame;
        private readonly int[] _start;
        private readonly int[] _behavior;
        private readonly bool[] _country;
        private readonly float[] _multiplier;

        public PlainDraws(LeaderboardBotsGenerateConfig config)
        {
            _config = config;
            _groupSums = config.BotGroupsWeights.WeightsOptimized;
            _groups = config.BotGroups.Select(g => (g.Avatars.WeightsOptimized, g.Frames.WeightsOptimized, g.Behaviors.WeightsOptimized, g.AvatarDefaultChance)).ToArray();
            // A final line break adds an empty piece that is no name: "A\nB\n" splits into three
            // pieces but counts as two names.
            _names = config.NamesText.Split('\n').Length - (config.NamesText.EndsWith('\n') ? 1 : 0);
            _keys = new int[_names];
            _order = new int[_names];
            var n = config.BotsCount;
            (_avatar, _frame, _start, _behavior, _country, _multiplier) = (new int[n], new int[n], new int[n], new int[n], new bool[n], new float[n]);
        }

        public void Run()
        {
            // Seeding anew on each run makes every sample repeat the same draws. The country rolls
            // have their own stream, so they do not shift the main one.
            var main = new Random(_config.SeedForRandom);
            var country = new Random(LeaderboardBotsGenerator.CountrySeed("US"));
            for (var i = 0; i < _names; i++)
            {
                _keys[i] = main.Next();
                _order[i] = i;
            }
            // Sorting the indices by random keys shuffles the names. The sort reorders both
            // arrays, so the loop above refills them on each run.
            Array.Sort(_keys, _order);
            var n = _config.BotsCount;
            var min = (int)MathF.Floor(_config.BotPointsGainMultiplier.Min * LeaderboardBotsGenerator.INT_FLOAT_PRECISION);
            var max = (int)MathF.Floor(_config.BotPointsGainMultiplier.Max * LeaderboardBotsGenerator.INT_FLOAT_PRECISION);
            for (var b = 0; b < n; b++)
            {
                // Pick returns the array's length when no total matches, so the index is capped at
                // the last group.
                var group = _groups[Math.Min(Pick(main, _groupSums), _groups.Length - 1)];
                // The name roll is thrown away but still drawn, because skipping it would shift
                // every later value of the stream.
                _ = main.Next(0, 100);
                var avatarRoll = main.Next(0, 100);
                // -1 stands for the default avatar, and no further draw is made for it: a chance
                // of 30 gives it on rolls 0 to 29.
                _avatar[b] = avatarRoll < group.AvatarChance ? -1 : Pick(main, group.Avatars);
                _frame[b] = Pick(main, group.Frames);
                // The cast comes before the division to keep the fraction: a draw of 50 among 200
                // bots reads the distribution at 25 percent.
                _start[b] = (int)MathF.Floor(_config.EvaluatePointsDistribution((float)main.Next(0, n) / n * 100f));
                _behavior[b] = Math.Min(Pick(main, group.Behaviors), _config.GetBotBehaviorsCount() - 1);
                // The country roll is drawn only for bots whose start points are within the limit,
                // so the order of the two conditions decides how far that stream advances.
                _country[b] = _start[b] <= _config.MaxStartPointsCountry && country.Next(0, 100) <= _config.BotInCountryChance;
                _multiplier[b] = main.Next(min, max) / (float)LeaderboardBotsGenerator.INT_FLOAT_PRECISION;
            }
        }

        /// <summary>
        /// Finds the first running total that reaches a draw between 1 and the sum. An empty array
        /// still uses one draw and returns 0; totals that are all zero return the length.
        /// </summary>
        private static int Pick(Random random, int[] sums)
        {
            var r = random.Next(1, (sums.Length > 0 ? sums[^1] : 0) + 1);
            for (var i = 0; i < sums.Length; i++)
                if (sums[i] >= r) return i;
            return sums.Length;
        }
    }
}
