using Common.ServiceLocator;
using VazezeZezureduv.App;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SaveLoad;

namespace VazezeZezureduv.Leaderboard;

/// <summary>The weekly leaderboard. Until it is built no contest runs, so no point is added.</summary>
public class LeaderboardService : IService
{
    public void Load(SaveLoadService saveLoadService, ProgressLevelService progressLevelService, PlayerProfileService playerProfileService, IDateTimeService dateTimeService) { }

    public void UnLoad() { }

    public bool TryAddScorePoint(out int scoreBefore)
    {
        scoreBefore = -1;
        return false;
    }
}
