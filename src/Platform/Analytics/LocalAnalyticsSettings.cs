namespace Platform.Analytics;

/// <summary>How the local analytics provider behaves; tests and testers make it refuse to start.</summary>
public sealed class LocalAnalyticsSettings
{
    public bool FailStart { get; init; }

    /// <summary>Events kept in memory for tests and the debug console; older ones are dropped.</summary>
    public int MemoryCapacity { get; init; } = 500;
}
