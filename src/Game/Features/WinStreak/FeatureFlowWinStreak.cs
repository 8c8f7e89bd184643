using VazezeZezureduv.Features;

namespace VazezeZezureduv.WinStreak;

/// <summary>The win streak's flow ("WinStreak"). Until the feature is built it has nothing to show and never takes the end-screen exit over.</summary>
public class FeatureFlowWinStreak : FeatureFlow
{
    public const string FlowId = "WinStreak";

    public override string FeatureFlowId => FlowId;

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowWinStreakScreen;
    }
}
