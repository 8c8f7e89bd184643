namespace VantorixSDK.Module.Analytics;

/// <summary>One analytics or attribution provider as the adapters see it.</summary>
public interface IAnalytics
{
    string ServiceName { get; }

    /// <summary>Hands one event to the provider; <paramref name="properties"/> may be null and is never changed.</summary>
    void SendEvent(string eventName, Dictionary<string, object>? properties, bool force);
}
