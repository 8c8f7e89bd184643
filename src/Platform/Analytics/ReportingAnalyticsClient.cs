using Platform.Diagnostics;

namespace Platform.Analytics;

/// <summary>
/// The second analytics service's reporting client on the desktop: activation, then events with an
/// optional JSON object, buffered until the SDK asks to send the buffer; "reporting-analytics.jsonl"
/// shows each send as a flush marker after the events it sent.
/// </summary>
public sealed class ReportingAnalyticsClient() : AnalyticsStandIn("reporting-analytics", "reporting-analytics.jsonl", buffered: true)
{
    public bool IsActivated { get; private set; }

    public void Activate(string apiKey, bool logs)
    {
        IsActivated = true;
        Write("activate", "activate", new Dictionary<string, object?> { ["key"] = IdentifierMask.Mask(apiKey), ["logs"] = logs });
    }

    public void ReportEvent(string eventName, string? json = null)
    {
        var data = new Dictionary<string, object?>();
        if (json is not null) data["properties"] = ParseObject(json);
        Event(eventName, data);
    }

    public void SendEventsBuffer() => Flush("send_buffer");
}
