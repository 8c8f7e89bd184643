using VantorixSDK.Module.Analytics;

namespace VazezeZezureduv.Analytics;

/// <summary>
/// Hands the game's events to one of the SDK's analytics providers, found when the first event goes
/// out (the SDK may start after the game's services). Without the provider, events are dropped.
/// </summary>
public sealed class SdkAnalyticsEventSink(Func<IAnalytics?> resolve) : IAnalyticsEventSink
{
    private IAnalytics? _provider;

    public void SendEvent(string eventName, IReadOnlyDictionary<string, object> properties)
    {
        _provider ??= resolve();
        // The provider gets a map of its own: the caller reuses its map for the next event.
        _provider?.SendEvent(eventName, properties is null ? null : new Dictionary<string, object>(properties), false);
    }
}
