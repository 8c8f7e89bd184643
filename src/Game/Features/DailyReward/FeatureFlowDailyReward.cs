using VazezeZezureduv.Features;

namespace VazezeZezureduv.DailyReward;

/// <summary>The daily reward's flow ("DailyReward"). Until the feature is built it has nothing to show and never takes the end-screen exit over.</summary>
public class FeatureFlowDailyReward : FeatureFlow
{
    public const string FlowId = "DailyReward";

    public override string FeatureFlowId => FlowId;

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowDailyRewardScreen;
    }
}
