namespace VazezeZezureduv.Analytics;

/// <summary>The analytics section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class AnalyticsWrapperConfig
{
}
