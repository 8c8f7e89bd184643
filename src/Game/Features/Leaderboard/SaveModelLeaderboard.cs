using VantorixSDK.Module.Utilities.SaveLoad.Abstractions;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Leaderboard;

/// <summary>The weekly contest's record; every mutator writes it at once.</summary>
public class SaveModelLeaderboard(IDataManager dataManager) : SaveModelVersioned<SaveDataLeaderboard>(dataManager)
{
    public void AddLeaderboardEnter()
    {
        Data.LeaderboardEnterThisWeek.Value += 1;
        NotifyChanged();
    }

    public void AddWinToScore()
    {
        Data.WeeklyContestPlayerScore.Value += 1;
        NotifyChanged();
    }

    public void SetNewWeeklyContest(DateTime startTime, DateTime endTime, int randomSeed)
    {
        Data.WeeklyContestStartTime.Value = startTime;
        Data.WeeklyContestEndTime.Value = endTime;
        Data.WeeklyContestRandomSeed.Value = randomSeed;
        Data.WeeklyContestTimesStarted.Value += 1;
        Data.WeeklyContestPlayerScore.Value = 0;
        Data.LeaderboardEnterThisWeek.Value = 0;
        NotifyChanged();
    }

    /// <summary>Writes the record after a change made outside the mutators above.</summary>
    public void SaveNow() => NotifyChanged();
}
