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

    /// <summary>Opens the leaderboard screen when the game has one.</summary>
    public void EnterLeaderboard()
    {
        if (Modules.UI.UI.Instance is { IsAlive: true } ui && ui.HasScreen(Modules.UI.UIPanelIds.LeaderboardScreen))
            ui.OpenScreen(Modules.UI.UIPanelIds.LeaderboardScreen);
    }

    public bool TryAddScorePoint(out int scoreBefore)
    {
        scoreBefore = -1;
        return false;
    }
}
