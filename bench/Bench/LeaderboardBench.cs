using Engine.Content;
using Engine.Core;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using VazezeZezureduv.App;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.SaveLoad;

namespace Bench;

/// <summary>
/// The leaderboard's point walks over the shipped bots a year after their origin: the all-time
/// recomputation in batches of 64 on worker threads against the same walks in one pass on the calling
/// thread, and a weekly list rebuilt from its seed three days into a contest.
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
            job.CurrentPoints = new int[count];
            var single = Measure.Run(() =>
            {
                for (var k = 0; k < count; k++) job.Execute(k);
            }, Samples);
            var rows = 0;
            var weekly = Measure.Run(() => rows = controller.GetWeeklyDataDescending(out _).Count, Samples);
            Console.WriteLine($"leaderboard: {count} bots, {bots.GetBotBehaviorsCount()} behaviours, a weekly list of {rows} rows");
            Measure.Print("all-time points in batches of 64 on worker threads", batched, "the same walks in one pass", single);
            Measure.Print("weekly list rebuilt from its seed", weekly, "the all-time points in one pass", single);
        }
        finally
        {
            PreferenceStorage.Store = new MemoryPreferenceStore();
        }
    }
}
