using VazezeZezureduv.Features;

namespace VazezeZezureduv.LuckySpin;

/// <summary>The lucky spin's flow ("LuckySpin"). Until the feature is built it has nothing to show and never takes the end-screen exit over.</summary>
public class FeatureFlowLuckySpin : FeatureFlow
{
    public const string FlowId = "LuckySpin";

    public override string FeatureFlowId => FlowId;

    public sealed class ContextOnEnterMainScreen
    {
        public bool IsForceShowLuckySpinPopup;
    }
}
