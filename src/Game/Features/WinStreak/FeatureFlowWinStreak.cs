using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.WinStreak;

/// <summary>The win streak's flow ("WinStreak"). Until the feature is built it has nothing to show and never takes the end-screen exit.</summary>
public class FeatureFlowWinStreak : IFeatureFlow
{
    public const string FlowId = "WinStreak";

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowWinStreakScreen;
    }

    public Task AsyncHandleOnEnterMainScreen(object? context) => Task.CompletedTask;

    public bool TryExitWinScreen(EconomicsApp app, int completedLevelNumber) => false;
}
