/*
 * Announces each registered notification, and the clearing or scheduling of the set.
 */
namespace VantorixSDK.Module.Notifications;

public interface INotificationEventHandler
{
    event Action<NotificationData>? NotificationRegistered;
    event Action? NotificationsCleared;
    event Action? NotificationsScheduled;
}
