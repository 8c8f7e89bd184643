using Common.ServiceLocator;
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.Leaderboard;

/// <summary>The lock badge on the main screen's leaderboard tab: the level the leaderboard opens at, while the player is below it.</summary>
public sealed class UIWidgetLeaderboardBlocker : UIWidgetLevelBlocker
{
    protected override bool IsBlocked(out int requiredLevel)
    {
        requiredLevel = 0;
        return ServiceLocator.IsRegistered<LeaderboardService>()
            && ServiceLocator.Resolve<LeaderboardService>().IsLeaderboardBlockedByCurrentLevelNumber(out requiredLevel);
    }
}
