
namespace VazezeZezureduv.Analytics;

/// <summary>One analytics back end that takes the game's events.</summary>
public interface IAnalyticsEventSink
{
    void SendEvent(string eventName, IReadOnlyDictionary<string, object> properties);
}
