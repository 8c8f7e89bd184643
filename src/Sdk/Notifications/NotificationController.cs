/*
 * Turns the game's requests into reminders and passes them to a presenter, which keeps them on a
 * platform object. SetUp supplies the factory that picks the texts, and Initialize creates the
 * presenter and asks for permission; both have to run before a reminder can be registered. Losing
 * focus schedules the registered reminders and gaining focus cancels the scheduled ones. The
 * presenter's events are relayed through this class, so listeners need not know the presenter.
 */
using Engine.Core;

namespace VantorixSDK.Module.Notifications;

/// <summary>
/// Keeps the reminders the game registers and hands them all to the device when the game loses
/// focus; regaining focus cancels everything scheduled, so reminders only wait while the player is away.
/// </summary>
public sealed class NotificationController : Behaviour, INotificationController, INotificationEventHandler
{
    public const int HoursInDay = 24;
    public const string DefaultIconChannel = "icon_0";

    internal NotificationDataFactory? _notificationDataFactory;
    private NotificationPresenter? _notificationPresenter;

    /// <summary>Makes the presenter's platform; the device's notifications when none is set.</summary>
    public Func<ILogger, IPlatformNotification>? PlatformFactory { get; set; }

    /// <summary>
    /// Null until Initialize has been called.
    /// </summary>
    public NotificationPresenter? Presenter => _notificationPresenter;

    public void SetUp(NotificationDataFactory notificationDataFactory) => _notificationDataFactory = notificationDataFactory;

    /// <summary>
    /// Throws when SetUp has not been called, so a missing factory shows up at the first
    /// registration and not as a missing reminder.
    /// </summary>
    private NotificationDataFactory Factory =>
        _notificationDataFactory ?? throw new InvalidOperationException($"{nameof(NotificationController)} has no notification data factory.");

    public event Action<NotificationData>? NotificationRegistered;
    public event Action? NotificationsCleared;
    public event Action? NotificationsScheduled;
    public event Action? NotificationControllerInitialized;

    public async Task Initialize(ILogger? logger)
    {
        logger ??= new ConsoleLogger();
        var presenter = PlatformFactory is { } make ? new NotificationPresenter(logger, make(logger)) : new NotificationPresenter(logger);
        // Stored before the await, so calls made while the permission request is pending already
        // reach the presenter.
        _notificationPresenter = presenter;
        await presenter.RequestNotificationPermission();
        // The lambda reads this class's event when it fires, so listeners that subscribe after
        // Initialize are still called.
        presenter.NotificationRegistered += d => NotificationRegistered?.Invoke(d);
        presenter.NotificationsCleared += () => NotificationsCleared?.Invoke();
        presenter.NotificationsScheduled += () => NotificationsScheduled?.Invoke();
        // Raised after the relays are attached, so a handler that registers reminders here also
        // gets their NotificationRegistered events.
        NotificationControllerInitialized?.Invoke();
    }

    public void RegisterCustomNotification(NotificationData notificationData)
    {
        ArgumentNullException.ThrowIfNull(notificationData);
        if (_notificationPresenter is not { } presenter) return;
        // Drops the last factory-made reminder for this identifier, so it is not scheduled next to
        // the new one.
        if (Factory.LastMadeFor(notificationData.Identifier) is { } last) presenter.CompleteNotification(last);
        presenter.RegisterNotification(notificationData);
    }

    /// <summary>
    /// The identifier doubles as the channel's identifier and name.
    /// </summary>
    public void RegisterCustomNotification(string identifier, SpawnTime spawnTime) =>
        RegisterCustomNotification(identifier, new Channel(identifier, identifier, "", DefaultIconChannel), spawnTime);

    public void RegisterCustomNotification(string identifier, string channelIdentifier, SpawnTime spawnTime) =>
        RegisterCustomNotification(identifier, new Channel(channelIdentifier, channelIdentifier, "", DefaultIconChannel), spawnTime);

    public void RegisterCustomNotification(string identifier, IChannel channel, SpawnTime spawnTime)
    {
        if (_notificationPresenter is not { } presenter) return;
        presenter.CancelScheduledNotification(identifier);
        // Has to come before the factory makes the next reminder, because that one is then the
        // last made and the old one could no longer be found this way.
        if (Factory.LastMadeFor(identifier) is { } last) presenter.CompleteNotification(last);
        // The factory returns null when the identifier has no contents, and then nothing is
        // registered.
        if (Factory.CreateRandomNotificationData(identifier, spawnTime, channel) is { } data) presenter.RegisterNotification(data);
    }

    public void RegisterDailyNotification(IChannel? channel)
    {
        if (_notificationPresenter is not { } presenter) return;
        // The channel identifier also selects the contents, so the default channel uses the entry
        // named "daily_return".
        channel ??= new Channel("daily_return", "daily", "Reminder to return to the game", DefaultIconChannel);
        presenter.CancelScheduledNotification(channel.Identifier);
        var factory = Factory;
        var contents = factory.ContentsFor(channel.Identifier);
        // Counts on across the blocks without a reset, which gives each reminder its own day.
        var day = 0;
        var random = new Random(unchecked((int)DateTime.UtcNow.Ticks));
        for (var block = 0; block < factory.NotificationDailyCount; block++)
        {
            if (contents is null) break;
            // Reorders the factory's own list in place; each block shows every content once before
            // any is repeated in the next block.
            Shuffle(contents, random);
            foreach (var content in contents)
            {
                // Hours run past 23 to reach later days. With the factory's defaults of 7 blocks
                // at 18:55 and 3 contents, days 0 to 20 give hours 18, 42, 66 and so on up to 498.
                var time = new SpawnTime(factory.NotificationHour + HoursInDay * day++, factory.NotificationMinute, 0, false, true);
                presenter.RegisterNotification(new NotificationData(channel.Identifier, new Message(content.Title, content.Text), time, channel));
            }
        }
        // The cyclic reminder takes the day after the last single one, so reminders go on once
        // those run out. In the same example day is 21, giving 18 + 24 * 21 = 522 hours.
        var last = new SpawnTime(factory.NotificationHour + HoursInDay * day, factory.NotificationMinute, 0, true, true);
        if (factory.CreateRandomNotificationData(channel.Identifier, last, channel) is { } data) presenter.RegisterNotification(data);
    }

    public void CancelNotifications() => _notificationPresenter?.CancelScheduledNotifications();

    public void CompleteAndCancelNotification(NotificationData notificationData)
    {
        if (_notificationPresenter is not { } presenter) return;
        // The platform removes by reference, so this has to be the registered instance; the cancel
        // that follows goes by identifier.
        presenter.CompleteNotification(notificationData);
        presenter.CancelScheduledNotification(notificationData.Identifier);
    }

    public void CancelScheduledNotification(string identifier) => _notificationPresenter?.CancelScheduledNotification(identifier);

    public void RescheduleNotifications() => _notificationPresenter?.ScheduleNotifications();

    protected override void OnFocusChanged(bool focused)
    {
        if (focused) CancelNotifications();
        else RescheduleNotifications();
    }

    /// <summary>
    /// Swaps a random element into the last open place and shrinks the open part by one. Next(n)
    /// returns 0 to n - 1, so an element may stay where it is. For A, B, C with n = 3 and k = 0 the
    /// list becomes C, B, A, and only the first two are still open. Lists of zero or one element
    /// skip the loop.
    /// </summary>
    private static void Shuffle<T>(List<T> list, Random random)
    {
        for (var n = list.Count; n >= 2; n--)
        {
            var k = random.Next(n);
            (list[n - 1], list[k]) = (list[k], list[n - 1]);
        }
    }
}
