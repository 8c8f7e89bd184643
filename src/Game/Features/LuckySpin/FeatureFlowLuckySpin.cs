using VazezeZezureduv.App;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.LuckySpin;

/// <summary>The lucky spin's flow ("LuckySpin"). Until the feature is built it has nothing to show and never takes the end-screen exit.</summary>
public class FeatureFlowLuckySpin : IFeatureFlow
{
    public const string FlowId = "LuckySpin";

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowLuckySpinPopup;
    }

    public Task AsyncHandleOnEnterMainScreen(object? context) => Task.CompletedTask;

    public bool TryExitWinScreen(EconomicsApp app, int completedLevelNumber) => false;
}
