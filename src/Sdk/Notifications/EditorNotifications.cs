/*
 * Replaces device calls with log lines, while the list of registrations and the choice between the
 * two schedule methods come from the base class.
 */
namespace VantorixSDK.Module.Notifications;

/// <summary>Notifications that only log, for running without a notification service.</summary>
public sealed class EditorNotifications(ILogger logger) : PlatformNotification(logger)
{
    /// <summary>
    /// Returns a completed task, so an awaiting caller goes on without a pause and finds
    /// IsNotificationsAllowed true.
    /// </summary>
    public override Task RequestNotificationPermission()
    {
        _logger.Log("Notification permission granted");
        IsNotificationsAllowed = true;
        return Task.CompletedTask;
    }

    public override void RegisterChannel(IChannel channel) => _logger.Log("Notification Channel registered " + channel.Identifier);

    public override void CancelNotification(string identifier) => _logger.Log("Notification canceled " + identifier);

    /// <summary>
    /// The base class's list is untouched, so the next ScheduleNotifications logs the same
    /// reminders again.
    /// </summary>
    public override void CancelNotifications() => _logger.Log("All Notifications cleared");

    protected override void ScheduleInTimeNotification(NotificationData data) =>
        _logger.Log(string.Format("Schedule In Time Notification -> {0} + {1}", data.Identifier, CalculateInTime(data)));

    protected override void ScheduleAfterTimeNotification(NotificationData data) =>
        _logger.Log("Schedule Notification AfterTime -> " + data.Identifier);
}
