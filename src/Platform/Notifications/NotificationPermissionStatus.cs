/*
 * Lists the permission states; a loaded NotificationScenario answers only Granted or Denied.
 */
namespace Platform.Notifications;

public enum NotificationPermissionStatus
{
    NotRequested,
    Pending,
    Granted,
    Denied,
}
