namespace VazezeZezureduv.Features;

/// <summary>The feature-order section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class FeaturesOrderConfig
{
}
