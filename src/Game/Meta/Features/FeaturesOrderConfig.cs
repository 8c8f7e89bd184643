namespace VazezeZezureduv.Features;

/// <summary>The order in which the feature flows get their say on entering the main screen and on leaving the end screen.</summary>
public sealed class FeaturesOrderConfig
{
    public sealed class Entry
    {
        public string FeatureId = "";
    }

    public List<Entry> FeatureOrderListOnEnterMainScreen = [];
    public List<Entry> FeatureOrderListTryExitWinScreen = [];
}
