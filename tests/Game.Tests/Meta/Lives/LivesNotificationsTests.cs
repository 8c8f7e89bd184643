/*
 * Checks when the lives reminders reach the notification controller and when they are withdrawn,
 * on a manual clock that starts at 22:00. The constructor builds the rig, registers its lives
 * service and clock in the static ServiceLocator and adds the component under test; xUnit repeats
 * this for each test and Dispose undoes it. A test brings the lives to the state it needs, calls
 * Initialize with the recording controller, then applies an infinity period and reads what was
 * recorded.
 */
using Common.ServiceLocator;
using Engine.Core;
using VantorixSDK.Module.Notifications;
using VazezeZezureduv.App;
using VazezeZezureduv.Lives;
using VazezeZezureduv.Notifications;

namespace Game.Tests.Meta.Lives;

public sealed class LivesNotificationsTests : IDisposable
{
    private readonly LivesRig _rig;
    private readonly RecordingController _controller = new();
    private readonly LivesNotifications _reminders;

    public LivesNotificationsTests()
    {
        _rig = new LivesRig(config: new LivesConfig { InitialLivesCount = 3 });
        ServiceLocator.Register(_rig.Lives);
        ServiceLocator.Register<IDateTimeService>(new DateTimeServiceLocal(_rig.Clock));
        _reminders = new SceneObject("Reminders").AddComponent<LivesNotifications>();
    }

    public void Dispose()
    {
        // The component lets go while both services are still registered and the lives service is
        // still loaded; the rig closes last.
        _reminders.DeInitialize();
        ServiceLocator.UnRegister<LivesService>();
        ServiceLocator.UnRegister<IDateTimeService>();
        _rig.Dispose();
    }

    private DateTime FireTime(NotificationData data)
    {
        // As the controller schedules it: a clock time counted from midnight of the scheduling day.
        var t = data.spawnTime;
        // Hours may pass 23 and then carry into the next day: 25:00 counted from 4 May is 01:00 on
        // 5 May.
        return _rig.Clock.Today + new TimeSpan(t.Hours, t.Minutes, t.Seconds);
    }

    /// <summary>
    /// A 40 minute period ends at 22:40 and its reminder comes 30 minutes earlier, at 22:10. A 20
    /// minute period is shorter than that lead, so nothing is registered.
    /// </summary>
    [Theory]
    [InlineData(40, 10.0)]
    [InlineData(20, null)]
    public void The_infinity_reminder_comes_its_lead_time_before_the_end_or_not_at_all(int periodMinutes, double? inMinutes)
    {
        _rig.Lives.AddLives(5, out _);
        _reminders.Initialize(_controller, new NotificationsConfig());
        _rig.Timer.TryApplyInfinity(periodMinutes * 60);

        var infinity = _controller.Registered.Where(d => d.Identifier == "lives_infinity_id").ToList();
        if (inMinutes is { } m) Assert.Equal(_rig.Now.AddMinutes(m), FireTime(Assert.Single(infinity)));
        else Assert.Empty(infinity);
    }

    [Fact]
    public void The_full_lives_reminder_follows_the_refill_and_gives_way_to_a_longer_period()
    {
        _rig.Pass(40);
        _reminders.Initialize(_controller, new NotificationsConfig());
        var full = Assert.Single(_controller.Registered);
        Assert.Equal("lives_max_refill_id", full.Identifier);
        // With three lives of five, 20 seconds are left of the running 60 second refill, and the
        // fifth life takes 60 more.
        Assert.Equal(_rig.Now.AddSeconds(80), FireTime(full));

        _rig.Timer.TryApplyInfinity(3600);
        Assert.Contains(full, _controller.Cancelled);
        Assert.Null(_reminders.LivesMaxRefillNotification);
        Assert.NotNull(_reminders.LivesInfinityNotification);
    }

    [Fact]
    public void A_reminder_made_before_midnight_and_scheduled_after_it_still_fires_at_its_moment()
    {
        // 22:00 now; a period of 3.5 h ends at 01:30 tomorrow, so its reminder is due at 01:00.
        _rig.Lives.AddLives(5, out _);
        _reminders.Initialize(_controller, new NotificationsConfig());
        _rig.Timer.TryApplyInfinity((int)TimeSpan.FromHours(3.5).TotalSeconds);
        // Single also demands that no refill reminder stands beside this one, which is why the
        // lives were filled first.
        var reminder = Assert.Single(_controller.Registered);
        Assert.Equal((25, 0), (reminder.spawnTime.Hours, reminder.spawnTime.Minutes));
        Assert.True(reminder.IsNotificationInTime);

        // The player leaves at 00:20: counted from the new midnight, it is still 01:00.
        _rig.Clock.Advance(TimeSpan.FromMinutes(140));
        // The same object is read again after midnight, so its spawnTime has to give 1 hour by
        // now; a stored 25 would land on 6 May.
        Assert.Equal(new DateTime(2026, 5, 5, 1, 0, 0), FireTime(reminder));
        Assert.Equal(new DateTime(2026, 5, 5, 1, 0, 0), PlatformNotification.CalculateInTime(reminder, _rig.Now));
    }

    private sealed class RecordingController : INotificationController
    {
        public List<NotificationData> Registered { get; } = [];
        public List<NotificationData> Cancelled { get; } = [];

        public Task Initialize(ILogger? logger) => Task.CompletedTask;
        public void RegisterCustomNotification(NotificationData notificationData) => Registered.Add(notificationData);
        /// <summary>
        /// Reminders sent through the overloads with an identifier leave no trace here, so the
        /// tests see only those registered as NotificationData.
        /// </summary>
        public void RegisterCustomNotification(string identifier, SpawnTime spawnTime) { }
        public void RegisterCustomNotification(string identifier, IChannel channel, SpawnTime spawnTime) { }
        public void RegisterCustomNotification(string identifier, string channelIdentifier, SpawnTime spawnTime) { }
        public void RegisterDailyNotification(IChannel? channel) { }
        public void CancelNotifications() { }

        public void CompleteAndCancelNotification(NotificationData notificationData)
        {
            // The entry moves from one list to the other, so Registered holds what is still
            // pending.
            Cancelled.Add(notificationData);
            Registered.Remove(notificationData);
        }

        public void CancelScheduledNotification(string identifier) { }
    }
}
