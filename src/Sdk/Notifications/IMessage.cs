/*
 * Supplies the title and text that NotificationData exposes for a reminder.
 */
namespace VantorixSDK.Module.Notifications;

public interface IMessage
{
    string NotificationTitle { get; }
    string NotificationText { get; }
}
