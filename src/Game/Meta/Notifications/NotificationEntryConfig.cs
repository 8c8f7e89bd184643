namespace VazezeZezureduv.Notifications;

/// <summary>The title and text terms of one notification; they are looked up when the notification is made.</summary>
public sealed class NotificationEntryConfig
{
    public string Title = "";
    public string Text = "";
}
