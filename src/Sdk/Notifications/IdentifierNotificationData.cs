namespace VantorixSDK.Module.Notifications;

/// <summary>The contents reminders under one identifier are made from.</summary>
public sealed class IdentifierNotificationData
{
    public string Identifier = "";
    public List<NotificationContent> NotificationContents = [];
}
