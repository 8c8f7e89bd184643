using Common.ServiceLocator;
using Engine.Core.Tasks;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// Brings the player to the leaderboard on entering the main screen: the first time the level allows
/// it (the tutorial), and whenever a contest has ended and its reward waits.
/// </summary>
public sealed class FeatureFlowLeaderboard : FeatureFlow
{
    public const string Id = "Leaderboard";

    public override string FeatureFlowId => Id;

    public override async Task AsyncHandleOnEnterMainScreen(object? context)
    {
        if (!ServiceLocator.IsRegistered<LeaderboardService>()) return;
        var service = ServiceLocator.Resolve<LeaderboardService>();
        if (!IsTutorialDue(service) && !IsFinishedContestDue(service)) return;
        await GameTask.Delay(service.LeaderboardConfig.DelayChangeScreenToLeaderboardInSec);
        // A level may have started during the wait.
        if (UI.Instance is not { IsAlive: true } ui || ui.Stack.Count == 0 || ui.CurrentScreenId != UIPanelIds.MainScreen) return;
        service.EnterLeaderboard();
    }

    public override bool IsMetExitWinScreenCondition(EconomicsConfig economicsConfig, int completedLevelNumber) =>
        ServiceLocator.IsRegistered<LeaderboardService>() && ServiceLocator.Resolve<LeaderboardService>() is var service
        && (IsTutorialDue(service) || IsFinishedContestDue(service));

    private static bool IsTutorialDue(LeaderboardService service) =>
        !service.IsContestStarted && !service.IsLeaderboardBlockedByCurrentLevelNumber(out _);

    private static bool IsFinishedContestDue(LeaderboardService service) => service.IsContestStarted && service.IsWeeklyContestComplete;
}
