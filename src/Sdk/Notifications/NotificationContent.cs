namespace VantorixSDK.Module.Notifications;

/// <summary>A title and text a reminder may be made from.</summary>
public sealed class NotificationContent
{
    public string Title = "";
    public string Text = "";
}
