/*
 * Set-up calls go through the base's Write and reach the file at once, while LogEvent queues its
 * line until a flush. A set-up line can therefore stand in the file above an event logged before
 * it; the "time" value, taken at the call, shows the real order. All instances share one queue and
 * one set of state properties, which hold the latest call's value whichever instance made it.
 */
using Platform.Diagnostics;

namespace Platform.Analytics;

/// <summary>
/// The publisher's analytics plugin on the desktop. It keeps the calls of every named instance (the
/// default instance has no name) and buffers events; a forced send, a full batch or a quit writes
/// them to "publisher-analytics.jsonl" with a flush marker. Keys and identifiers are masked.
/// </summary>
public sealed class PublisherAnalyticsPlugin() : AnalyticsStandIn("publisher-analytics", "publisher-analytics.jsonl", buffered: true)
{
    public const string LibraryVersion = "1.9.0";
    public const int BatchSize = 30;

    public bool IsInitialized { get; private set; }
    public string? Server { get; private set; }
    public bool? IsCoppaEnabled { get; private set; }
    public bool IsDebug { get; private set; }

    public void SetLibraryName(string? instance, string libraryName) => Write("library_name", libraryName, Of(instance));

    public string GetLibraryVersion(string? instance) => LibraryVersion;

    public void SetServer(string? instance, string server)
    {
        Server = server;
        Write("server", server, Of(instance));
    }

    public void SetDebug(string? instance, bool isDebug)
    {
        IsDebug = isDebug;
        Write("debug", isDebug ? "on" : "off", Of(instance));
    }

    public void SetCoppaEnabled(string? instance, bool enabled)
    {
        IsCoppaEnabled = enabled;
        Write("coppa", enabled ? "enableCoppaControl" : "disableCoppaControl", Of(instance));
    }

    /// <summary>
    /// The key is masked before Write, so the memory record holds the masked form as well; "key" is
    /// not among MaskedKeys, and the base would write it as given.
    /// </summary>
    public void Init(string? instance, string apiKey)
    {
        IsInitialized = true;
        var data = Of(instance);
        data["key"] = IdentifierMask.Mask(apiKey);
        Write("init", "init", data);
    }

    public void EnableForegroundTracking(string? instance) => Write("foreground_tracking", "on", Of(instance));

    public void SetTrackingOptions(string? instance, string json)
    {
        var data = Of(instance);
        data["options"] = ParseObject(json);
        Write("tracking_options", "set", data);
    }

    public void SetMinTimeBetweenSessionsMillis(string? instance, long millis)
    {
        var data = Of(instance);
        data["millis"] = millis;
        Write("min_time_between_sessions", "set", data);
    }

    /// <summary>
    /// Null properties leave the key out, while text that is not a JSON object is logged as plain
    /// text.
    /// </summary>
    public void LogEvent(string? instance, string eventName, string? propertiesJson = null, bool? outOfSession = null)
    {
        var data = Of(instance);
        if (propertiesJson is not null) data["properties"] = ParseObject(propertiesJson);
        if (outOfSession is { } o) data["out_of_session"] = o;
        Event(eventName, data);
        // Event has already queued this line, so the 30th event triggers the flush and its marker
        // counts 30. Other threads may queue more before the count is read, hence >= and not ==.
        if (PendingCount >= BatchSize) Flush("batch");
    }

    public void SetAbProperties(string? instance, string abbreviation, string json)
    {
        var data = Of(instance);
        data["properties"] = ParseObject(json);
        Write("ab_properties", abbreviation, data);
    }

    public void ClearAbProperties(string? instance) => Write("ab_properties", "clear", Of(instance));

    public void SetAppsFlyerId(string? instance, string id)
    {
        var data = Of(instance);
        // The raw id stays in the memory record; the file masks it only because this key name is
        // in MaskedKeys.
        data["appsflyer_id"] = id;
        Write("appsflyer_id", "set", data);
    }

    /// <summary>
    /// Sends the events of all instances, and writes a marker with 0 events when none wait.
    /// </summary>
    public void ForceSendEvents(string? instance) => Flush("force");

    /// <summary>
    /// Returns a fresh dictionary each time, so callers can add their own entries.
    /// </summary>
    private static Dictionary<string, object?> Of(string? instance) =>
        instance is null ? [] : new Dictionary<string, object?> { ["instance"] = instance };
}
