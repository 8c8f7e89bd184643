namespace VazezeZezureduv.Progress;

/// <summary>The progress-features section of the meta configuration: the ladder, in any order.</summary>
public sealed class ProgressFeaturesConfig
{
    public List<ProgressFeatureEntryConfig> ProgressFeatureList = [];
}
