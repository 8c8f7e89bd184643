namespace VazezeZezureduv.Features;

/// <summary>
/// The order in which the feature flows get their say on entering the main screen and on leaving the
/// end screen. Every id must name a flow of the meta app's <see cref="FeatureFlowListConfig"/>.
/// </summary>
public sealed class FeaturesOrderConfig
{
    /// <summary>The name the earlier code used for an entry.</summary>
    public sealed class Entry : FeatureIdWrapper;

    public List<FeatureIdWrapper> FeatureOrderListOnEnterMainScreen = [];
    public List<FeatureIdWrapper> FeatureOrderListTryExitWinScreen = [];
}
