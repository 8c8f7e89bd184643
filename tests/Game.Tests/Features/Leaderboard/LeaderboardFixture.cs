/*
 * Sets up a LeaderboardBotsController for tests without the rest of the app. The constructor joins
 * a settable clock, a contest record from a SaveScope and a player record, and tests then change
 * Clock.Utc or Player and ask the controller again. StartContest writes a contest straight into
 * the model.
 */
using Engine.Content;
using Game.Tests.Save;
using VazezeZezureduv.App;
using VazezeZezureduv.Leaderboard;

namespace Game.Tests.Features.Leaderboard;

/// <summary>A settable UTC clock.</summary>
internal sealed class UtcClock(DateTime utc) : IDateTimeService
{
    public DateTime Utc = utc;
    public DateTime Now => Utc.ToLocalTime();
    public DateTime Today => Now.Date;
    public DateTime UtcNow => Utc;
}

/// <summary>The shipped leaderboard configuration, the bots of a country and a contest record over an in-memory store.</summary>
internal sealed class LeaderboardFixture : IDisposable
{
    private static readonly Lazy<EconomicsConfig> Shipped = new(() => EconomicsConfigLoader.Load(new ContentStore()));

    public readonly SaveScope Save = new();
    public readonly UtcClock Clock;
    public readonly SaveModelLeaderboard Model;
    public readonly LeaderboardBotsController Controller;
    public LeaderboardBotData Player = new("Me", 0, 0, 0, -1, true, 30, 0f);

    public LeaderboardFixture(DateTime utc, string country = "US", LeaderboardBotsGenerateConfig? config = null, int unlockLevel = 26)
    {
        Clock = new UtcClock(utc);
        Model = Save.Load().GetSaveModel<SaveModelLeaderboard>()!;
        // The player is passed as a function, so a later change of the Player field reaches the
        // controller.
        Controller = new LeaderboardBotsController(config ?? ShippedBots(), () => Player, Model, Clock, unlockLevel, country);
    }

    /// <summary>A fresh copy each time: validation mends configs in place.</summary>
    public static LeaderboardBotsGenerateConfig ShippedBots() => EconomicsConfigLoader.Load(new ContentStore()).LeaderboardConfig.BotsGenerateConfig;

    /// <summary>
    /// One loaded instance is shared by its readers, so it must not be changed; ShippedBots is the
    /// one to hand to a controller.
    /// </summary>
    public static LeaderboardConfig ShippedConfig => Shipped.Value.LeaderboardConfig;

    public void StartContest(DateTime start, int seed, int times = 1)
    {
        // The end is derived from the start, so both stay within the same contest week.
        for (var i = 0; i < times; i++) Model.SetNewWeeklyContest(start, LeaderboardService.GetWeekEndUtc(start), seed);
    }

    public void Dispose() => Save.Dispose();
}
