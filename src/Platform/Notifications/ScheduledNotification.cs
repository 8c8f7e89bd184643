namespace Platform.Notifications;

/// <summary>One entry of the schedule as it is kept in the schedule file.</summary>
public sealed class ScheduledNotification
{
    public int Id { get; init; }
    public string Channel { get; init; } = "";
    public string Title { get; init; } = "";
    public string Text { get; init; } = "";
    public DateTime FireTime { get; set; }

    /// <summary>Seconds between repeats; 0 for a one-off.</summary>
    public double RepeatSeconds { get; init; }

    public string SmallIcon { get; init; } = "";
    public string LargeIcon { get; init; } = "";
}
