namespace Platform.Notifications;

/// <summary>A channel notifications are posted on; importance 4 is high.</summary>
public sealed record NotificationChannelInfo(string Id, string Name, int Importance, string Description);
