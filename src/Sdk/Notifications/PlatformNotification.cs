/*
 * Keeps the registered reminders in a list and, when asked to schedule, sends each to one of two
 * hooks that subclasses override: clock time or delay. Permission, channels and cancelling are
 * left to the subclass. CalculateInTime gives subclasses the fire time for clock-time reminders.
 */
using Engine.Core;

namespace VantorixSDK.Module.Notifications;

/// <summary>The registered notifications, and how their fire times are worked out when they are scheduled.</summary>
public abstract class PlatformNotification : IPlatformNotification
{
    protected readonly List<NotificationData> _scheduledNotifications = [];
    protected readonly ILogger _logger;

    protected PlatformNotification(ILogger logger) => _logger = logger ?? new ConsoleLogger();

    /// <summary>
    /// Starts as true, so reminders are accepted before permission has been asked for, unless a
    /// subclass sets it otherwise.
    /// </summary>
    public bool IsNotificationsAllowed { get; protected set; } = true;

    /// <summary>The registered notifications, in registration order.</summary>
    public IReadOnlyList<NotificationData> RegisteredNotifications => _scheduledNotifications;

    /// <summary>
    /// Prefers the running engine's clock and falls back to local system time when there is no
    /// runtime.
    /// </summary>
    protected static DateTime Now => Runtime.Current?.Clock.Now ?? DateTime.Now;

    public abstract Task RequestNotificationPermission();
    public abstract void RegisterChannel(IChannel channel);
    public abstract void CancelNotification(string identifier);
    public abstract void CancelNotifications();

    public void RegisterNotification(NotificationData notificationData)
    {
        ArgumentNullException.ThrowIfNull(notificationData);
        _scheduledNotifications.Add(notificationData);
        _logger.Log("Notification registered " + notificationData.Identifier);
    }

    public virtual void ScheduleNotifications()
    {
        // Walks a copy, so a hook may add or complete reminders without breaking the loop.
        foreach (var data in _scheduledNotifications.ToArray())
        {
            if (data.IsNotificationInTime) ScheduleInTimeNotification(data);
            else ScheduleAfterTimeNotification(data);
        }
    }

    public void ClearNotifications() => _scheduledNotifications.Clear();

    /// <summary>
    /// NotificationData defines no equality of its own, so only the same instance is removed; an
    /// unknown one is ignored.
    /// </summary>
    public void CompleteNotification(NotificationData notificationData) => _scheduledNotifications.Remove(notificationData);

    /// <summary>
    /// Does nothing unless overridden, so a subclass without an override skips delay-based
    /// reminders.
    /// </summary>
    protected virtual void ScheduleAfterTimeNotification(NotificationData data) { }

    protected virtual void ScheduleInTimeNotification(NotificationData data) { }

    /// <summary>
    /// Today's start plus the offset; once that has passed, tomorrow at the offset's clock time.
    /// </summary>
    public static DateTime CalculateInTime(NotificationData data) => CalculateInTime(data, Now);

    /// <summary>
    /// With now at 20:00, an offset of 18:55 has passed and gives tomorrow 18:55; at 10:00 it gives
    /// today 18:55. An offset of 42:55 gives tomorrow 18:55 through the first return.
    /// </summary>
    public static DateTime CalculateInTime(NotificationData data, DateTime now)
    {
        var offset = SpawnTime.SpanOf(data.spawnTime);
        var t = now.Date + offset;
        // A time equal to now still counts as today's. Offsets of a day or more end here, since
        // today's start plus 24 hours is later than now.
        if (t >= now) return t;
        return now.Date.AddDays(1) + new TimeSpan(offset.Hours, offset.Minutes, offset.Seconds);
    }
}
