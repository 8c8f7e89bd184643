/*
 * Stands between the controller and the platform, covering permission, registration, scheduling,
 * cancelling by identifier or altogether, and completing one notification.
 */
namespace VantorixSDK.Module.Notifications;

public interface INotificationPresenter
{
    Task RequestNotificationPermission();
    void RegisterNotification(NotificationData notificationData);
    void ClearNotifications();
    void ScheduleNotifications();
    void CancelScheduledNotification(string identifier);
    void CancelScheduledNotifications();
    void CompleteNotification(NotificationData notificationData);
}
