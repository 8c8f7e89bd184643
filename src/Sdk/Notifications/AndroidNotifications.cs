/*
 * Sends, repeats and cancels local notifications on the device and keeps the ids needed to cancel
 * them. The two schedule methods work out the fire time and repeat interval, then go through Send,
 * which stores the platform id that CancelNotification later reads. ScheduleNotifications runs the
 * base scheduling and then flushes the preferences. Channels and permission have their own calls
 * to the device.
 */
using Engine.Core.Tasks;
using Platform.Notifications;
using VantorixSDK.Module.Utilities.SaveLoad;

namespace VantorixSDK.Module.Notifications;

/// <summary>
/// Notifications through the device's notification service. Each send's platform id is kept as a
/// preference int under the notification's identifier, so a later send under it overwrites it.
/// </summary>
public sealed class AndroidNotifications : PlatformNotification
{
    public const int ChannelImportance = 4;
    public const string DefaultSmallIcon = "small";
    public const string LargeIcon = "large";
    private const double PermissionPollSeconds = 0.1;

    private readonly DesktopNotifications? _device;

    public AndroidNotifications(ILogger logger, DesktopNotifications? device = null) : base(logger) => _device = device;

    /// <summary>
    /// Looked up on each use, so without an injected device the calls follow whatever Current is at
    /// that moment.
    /// </summary>
    private DesktopNotifications Device => _device ?? DesktopNotifications.Current;

    public override async Task RequestNotificationPermission()
    {
        Device.RequestPermission();
        // Polls every 0.1 seconds in unscaled time, so a game paused through its time scale does
        // not hold it up. The task completes only once the status leaves Pending.
        while (Device.GetPermissionStatus() == NotificationPermissionStatus.Pending)
            await GameTask.Delay(PermissionPollSeconds, unscaled: true);
        IsNotificationsAllowed = Device.PermissionStatus == NotificationPermissionStatus.Granted;
        _logger.Log(string.Format("Notification permission status: {0}", IsNotificationsAllowed));
    }

    public override void RegisterChannel(IChannel channel)
    {
        Device.RegisterChannel(new NotificationChannelInfo(channel.Identifier, channel.ChannelName, ChannelImportance, channel.ChannelDescription));
        _logger.Log("Notification Channel registered " + channel.Identifier);
    }

    public override void CancelNotification(string identifier)
    {
        // Depends on the id stored by Send under the same identifier; the stored entry is not
        // removed.
        Device.Cancel(PreferenceStorage.Store.GetInt(identifier));
        _logger.Log("Notification canceled " + identifier);
    }

    public override void CancelNotifications()
    {
        Device.CancelAll();
        _logger.Log("All Notifications cleared");
    }

    public override void ScheduleNotifications()
    {
        base.ScheduleNotifications();
        // One flush after the whole batch, instead of one for each stored id.
        PreferenceStorage.Flush();
    }

    protected override void ScheduleInTimeNotification(NotificationData data)
    {
        // A single reading serves both the fire time and the check for a passed moment, so the two
        // cannot fall on different sides of midnight.
        var now = Now;
        var fireTime = CalculateInTime(data, now);
        // A one-off whose moment passed today would otherwise fire a stale reminder tomorrow.
        if (!data.IsNotificationCyclic && now.Date + SpawnTime.SpanOf(data.spawnTime) < now)
        {
            // For example, a one-off set for 09:00 and scheduled at 10:00 stops here, while a
            // cyclic one goes on.
            _logger.Log("Notification " + data.Identifier + " is in the past and is not scheduled");
            return;
        }
        // The channel's icon wins, and the default fills in when it is null or empty.
        var smallIcon = string.IsNullOrEmpty(data.Channel.SmallIcon) ? DefaultSmallIcon : data.Channel.SmallIcon;
        Send(data, new LocalNotificationRequest(data.NotificationTitle, data.NotificationText, smallIcon, LargeIcon, fireTime,
            data.IsNotificationCyclic ? TimeSpan.FromHours(NotificationController.HoursInDay) : null));
        _logger.Log(string.Format("Schedule In Time Notification -> {0} + {1}", data.Identifier, fireTime));
    }

    protected override void ScheduleAfterTimeNotification(NotificationData data)
    {
        var span = SpawnTime.SpanOf(data.spawnTime);
        // A cyclic notification with a zero span is sent once, since a zero interval cannot serve
        // as a repeat.
        TimeSpan? repeat = data.IsNotificationCyclic && span > TimeSpan.Zero ? span : null;
        Send(data, new LocalNotificationRequest(data.NotificationTitle, data.NotificationText, DefaultSmallIcon, LargeIcon, Now + span, repeat));
        _logger.Log("Schedule Notification AfterTime -> " + data.Identifier);
    }

    /// <summary>
    /// Both kinds of schedule pass through here, so that each sent notification leaves an id to
    /// cancel it by.
    /// </summary>
    private void Send(NotificationData data, LocalNotificationRequest request)
    {
        var id = Device.Send(request, data.Identifier);
        // Uses the bare identifier as the preference key, so an identifier equal to another
        // preference's key would overwrite that value.
        PreferenceStorage.Store.SetInt(data.Identifier, id);
    }
}
