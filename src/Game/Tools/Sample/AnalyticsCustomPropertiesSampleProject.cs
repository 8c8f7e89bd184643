/*
 * Adds a fixed project name to the property dictionary handed in for an event.
 */
using VazezeZezureduv.Analytics;

namespace PuzzleSampleProject;

/// <summary>Marks every analytics event as the sample's.</summary>
public sealed class AnalyticsCustomPropertiesSampleProject : AnalyticsCustomPropertiesProvider
{
    public const string ProjectNameKey = "project_name";
    public const string ProjectName = "Sample Project";

    /// <summary>
    /// TryAdd leaves a project name that is already in the dictionary as it is, where Add would
    /// throw on the duplicate key.
    /// </summary>
    public override void FillWithCustomProperties(string eventName, Dictionary<string, object> properties) =>
        properties.TryAdd(ProjectNameKey, ProjectName);
}
