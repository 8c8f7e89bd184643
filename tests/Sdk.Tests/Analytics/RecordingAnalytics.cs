using VantorixSDK.Module.Analytics;

namespace Sdk.Tests.Analytics;

/// <summary>A provider that keeps what it was sent; it can also meddle with the map or throw, as a careless provider might.</summary>
internal sealed class RecordingAnalytics(string name = "Test") : IAnalytics
{
    public readonly List<(string Name, Dictionary<string, object>? Properties, bool Force)> Events = [];

    public bool AddsOwnProperty { get; init; }
    public bool Throws { get; init; }

    public string ServiceName => name;

    public IEnumerable<string> Names => Events.Select(e => e.Name);

    public Dictionary<string, object> Last(string eventName) => Events.Last(e => e.Name == eventName).Properties ?? [];

    public void SendEvent(string eventName, Dictionary<string, object>? properties, bool force)
    {
        if (Throws) throw new InvalidOperationException("provider down");
        if (AddsOwnProperty && properties is not null) properties["added_by_" + name] = 1;
        Events.Add((eventName, properties is null ? null : new Dictionary<string, object>(properties), force));
    }
}
