namespace VazezeZezureduv.Notifications;

/// <summary>The notifications section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class NotificationsConfig
{
}
