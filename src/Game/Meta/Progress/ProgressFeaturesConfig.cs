namespace VazezeZezureduv.Progress;

/// <summary>The progress-features section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class ProgressFeaturesConfig
{
}
