using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Analytics.Filters;

namespace VantorixSDK.Module.Analytics;

/// <summary>
/// Base of every analytics provider service: refuses events without a name, applies the provider's
/// remote filter and hands the rest to the provider. The provider always gets its own copy of the
/// properties, so nothing it adds reaches the caller or the next provider.
/// </summary>
public abstract class AbstractAnalyticsService : AbstractInitializable, IAnalytics
{
    public abstract IEventFilter? EventFilter { get; }

    public abstract string ServiceName { get; }

    public virtual void SendEvent(string eventName, Dictionary<string, object>? properties, bool force)
    {
        // A caller on another thread (a platform callback, the watchdog) is moved to the main thread,
        // where the filters, the provider's client and the logger live; the map is copied first.
        if (AnalyticsMainThread.IsOffMainThread)
        {
            var copy = properties is null ? null : new Dictionary<string, object>(properties);
            AnalyticsMainThread.Enqueue(() => SendEvent(eventName, copy, force));
            return;
        }
        if (!ShouldSendEvent(eventName)) return;
        SendEventToService(eventName, properties is null ? null : new Dictionary<string, object>(properties), force);
    }

    protected abstract void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force);

    protected virtual bool ShouldSendEvent(string eventName)
    {
        if (string.IsNullOrWhiteSpace(eventName))
        {
            Vantorix.Logger.LogError(ServiceName + " : has empty event name");
            return false;
        }
        if (EventFilter is { } filter && !filter.CanSendEvent(eventName))
        {
            Vantorix.Logger.LogInfo(ServiceName + " : " + eventName + " was blocked by filter");
            return false;
        }
        return true;
    }
}
