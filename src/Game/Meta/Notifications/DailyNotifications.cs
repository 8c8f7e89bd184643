using Engine.Mathematics;
using VantorixSDK.Module.Notifications;

namespace VazezeZezureduv.Notifications;

/// <summary>
/// The daily reminders to come back: the shuffled texts laid out day after day at the configured
/// time, block after block, then one more that repeats every day.
/// </summary>
public class DailyNotifications : NotificationsControllerEntry
{
    /// <summary>The shuffle's generator; a new randomly seeded one per block when none is set (tests set one).</summary>
    internal Func<Random>? RandomFactory { get; set; }

    public override void Initialize(INotificationController notificationController, NotificationsConfig config) =>
        RegisterDailyNotifications(notificationController, config);

    public void RegisterDailyNotifications(INotificationController controller, NotificationsConfig config)
    {
        ArgumentNullException.ThrowIfNull(controller);
        ArgumentNullException.ThrowIfNull(config);
        var channel = config.CreateDailyChannel();
        controller.CancelScheduledNotification(channel.Identifier);

        var day = 1;
        var list = new List<NotificationEntryConfig>();
        for (var block = 0; block < config.RepeatDailyNotificationsBlockCount; block++)
        {
            list.Clear();
            config.FillWithShuffledDailyNotifications(ref list, RandomFactory?.Invoke());
            foreach (var entry in list)
            {
                controller.RegisterCustomNotification(CreateNotificationData(channel.Identifier, entry, At(config, day, isCyclic: false), channel));
                day++;
            }
        }

        // The configuration promises at least one text and one block; without them there is nothing to repeat.
        if (list.Count == 0) return;
        var last = list[RandomSource.Shared.Range(0, list.Count)];
        controller.RegisterCustomNotification(CreateNotificationData(channel.Identifier, last, At(config, day, isCyclic: true), channel));
    }

    private static SpawnTime At(NotificationsConfig config, int day, bool isCyclic) =>
        new(config.DailyStartingFromHours + NotificationController.HoursInDay * day, config.DailyStartingFromMinutes, 0, isCyclic, true);
}
