using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.DailyReward;

/// <summary>The daily reward's flow ("DailyReward"). Until the feature is built it has nothing to show and never takes the end-screen exit.</summary>
public class FeatureFlowDailyReward : IFeatureFlow
{
    public const string FlowId = "DailyReward";

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowDailyRewardScreen;
    }

    public Task AsyncHandleOnEnterMainScreen(object? context) => Task.CompletedTask;

    public bool TryExitWinScreen(EconomicsApp app, int completedLevelNumber) => false;
}
