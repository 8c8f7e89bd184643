namespace Platform.Analytics;

/// <summary>One event as the local analytics provider received it, with the JSON line it wrote.</summary>
public sealed record LocalAnalyticsEvent(string Provider, string Name, IReadOnlyDictionary<string, object> Parameters, bool Force, string Line);
