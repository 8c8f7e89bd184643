/*
 * Gives the inherited expire timer the registered LeaderboardService as its time source, or null
 * when none is registered.
 */
using Common.ServiceLocator;
using Common.Timer;

namespace VazezeZezureduv.Leaderboard;

/// <summary>The time left in the weekly contest.</summary>
public sealed class UIWidgetWeeklyTimer : UIWidgetExpireTimer
{
    protected override IExpireTimeProvider? GetExpireTimeProvider() =>
        ServiceLocator.IsRegistered<LeaderboardService>() ? ServiceLocator.Resolve<LeaderboardService>() : null;
}
