/*
 * Holds the weekly contest's saved state; SaveModelLeaderboard zeroes the score and visit count
 * when it starts a contest.
 */
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Leaderboard;

public sealed class SaveDataLeaderboard : SaveDataVersioned
{
    public ReactivePropertyInt WeeklyContestPlayerScore = new();
    /// <summary>
    /// Zero until the first contest; LeaderboardService tests this to start it.
    /// </summary>
    public ReactivePropertyInt WeeklyContestTimesStarted = new();
    public ReactivePropertyInt WeeklyContestRandomSeed = new();
    public ReactivePropertyDateTimeNullable WeeklyContestStartTime = new();
    public ReactivePropertyDateTimeNullable WeeklyContestEndTime = new();
    public ReactivePropertyInt LeaderboardEnterThisWeek = new();

    public override string SaveKey => SaveDataKey.SAVE_DATA_LEADERBOARD;
}
