namespace Platform.Notifications;

/// <summary>A notification to post at <see cref="FireTime"/> (local time), repeating every <see cref="Repeat"/> when set.</summary>
public sealed record LocalNotificationRequest(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTime, TimeSpan? Repeat);
