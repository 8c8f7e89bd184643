/*
 * Separates the kept registrations (register, complete, clear) from their scheduling (schedule,
 * cancel), and exposes the permission flag that NotificationPresenter checks before registering.
 */
namespace VantorixSDK.Module.Notifications;

public interface IPlatformNotification
{
    bool IsNotificationsAllowed { get; }
    Task RequestNotificationPermission();
    void RegisterNotification(NotificationData notificationData);
    void RegisterChannel(IChannel channel);
    void CancelNotification(string identifier);
    void CancelNotifications();
    void ScheduleNotifications();
    void ClearNotifications();
    void CompleteNotification(NotificationData notificationData);
}
