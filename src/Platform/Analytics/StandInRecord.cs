namespace Platform.Analytics;

/// <summary>One thing an analytics stand-in was told: its kind ("event", "flush", "init", ...), a name, the data, and the line it wrote.</summary>
public sealed record StandInRecord(string Kind, string Name, IReadOnlyDictionary<string, object?> Data, string Line);
