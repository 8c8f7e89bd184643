using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>A provider's event filter over one parsed filter text; names match exactly, letter case included.</summary>
public sealed class EventFilter : IEventFilter
{
    private readonly EventConfig? _config;

    public EventFilter(EventConfig? config)
    {
        _config = config;
        if (config is null) Vantorix.Logger.LogError("Events config is null. You should not create empty filter");
    }

    public bool CanSendEvent(string eventName) => _config is null || eventName is null || !_config.BlockedEventsSet.Contains(eventName);

    public string[] GetBlockedEvents() => _config?.BlockedEvents is { } names ? [.. names] : [];
}
