/*
 * Passes requests to one platform object and raises an event after registering, clearing or
 * scheduling. Registration is the step with rules of its own: it checks permission, makes the
 * channel known to the platform, stores the reminder and then tells listeners. The channel
 * dictionary lasts as long as the presenter.
 */
namespace VantorixSDK.Module.Notifications;

/// <summary>Registers channels once per identifier and keeps registrations only while notifications are allowed.</summary>
public sealed class NotificationPresenter : INotificationPresenter, INotificationEventHandler
{
    private readonly IPlatformNotification _platformNotification;
    private readonly ILogger _logger;
    private readonly Dictionary<string, IChannel> _registeredChannels = new(StringComparer.Ordinal);

    /// <summary>
    /// Uses device notifications when the caller names no platform.
    /// </summary>
    public NotificationPresenter(ILogger logger) : this(logger, new AndroidNotifications(logger)) { }

    public NotificationPresenter(ILogger logger, IPlatformNotification platformNotification)
    {
        _logger = logger;
        _platformNotification = platformNotification;
    }

    public IPlatformNotification Platform => _platformNotification;

    public event Action<NotificationData>? NotificationRegistered;
    public event Action? NotificationsCleared;
    public event Action? NotificationsScheduled;

    public Task RequestNotificationPermission() => _platformNotification.RequestNotificationPermission();

    public void RegisterNotification(NotificationData notificationData)
    {
        // Returns before the channel is recorded, so a registration made after permission is
        // granted still registers it. No event is raised for a refused reminder.
        if (!_platformNotification.IsNotificationsAllowed) return;
        var channel = notificationData.Channel;
        // TryAdd returns false for a known identifier, so the first channel object wins and a
        // later one with another name or icon is not passed on.
        if (_registeredChannels.TryAdd(channel.Identifier, channel)) _platformNotification.RegisterChannel(channel);
        _platformNotification.RegisterNotification(notificationData);
        NotificationRegistered?.Invoke(notificationData);
    }

    /// <summary>
    /// Drops the platform's registrations; channels stay recorded here and are not registered
    /// again.
    /// </summary>
    public void ClearNotifications()
    {
        _platformNotification.ClearNotifications();
        NotificationsCleared?.Invoke();
    }

    public void ScheduleNotifications()
    {
        _platformNotification.ScheduleNotifications();
        NotificationsScheduled?.Invoke();
    }

    /// <summary>
    /// Raises no event, unlike clearing and scheduling.
    /// </summary>
    public void CancelScheduledNotification(string identifier) => _platformNotification.CancelNotification(identifier);

    public void CancelScheduledNotifications() => _platformNotification.CancelNotifications();

    public void CompleteNotification(NotificationData notificationData) => _platformNotification.CompleteNotification(notificationData);
}
