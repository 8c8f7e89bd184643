namespace VazezeZezureduv.Analytics;

/// <summary>Adds game-specific properties to an event; it adds only keys the event does not have yet.</summary>
public abstract class AnalyticsCustomPropertiesProvider
{
    public abstract void FillWithCustomProperties(string eventName, Dictionary<string, object> properties);
}
