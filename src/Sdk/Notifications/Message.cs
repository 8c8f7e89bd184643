/*
 * Pairs a reminder's title with its text, storing an empty string for null.
 */
namespace VantorixSDK.Module.Notifications;

public sealed class Message(string notificationTitle, string notificationText) : IMessage
{
    public string NotificationTitle { get; } = notificationTitle ?? "";
    public string NotificationText { get; } = notificationText ?? "";
}
