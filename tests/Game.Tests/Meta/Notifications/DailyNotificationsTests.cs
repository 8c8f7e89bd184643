using Engine.Core;
using Engine.Core.Tasks;
using Platform.Notifications;
using VantorixSDK.Module.Notifications;
using VazezeZezureduv.Notifications;

namespace Game.Tests.Meta.Notifications;

public sealed class DailyNotificationsTests : IDisposable
{
    /// <summary>
    /// The runtime is created per test and disposed after it. Moving its clock to another day
    /// shifts the absolute fire times expected in the device test.
    /// </summary>
    private readonly Runtime _runtime = new(new RuntimeOptions { Clock = new ManualClock(new DateTime(2026, 5, 4, 9, 0, 0)) });

    public void Dispose() => _runtime.Dispose();

    /// <summary>
    /// Titles run from T1 upwards. With n texts and b blocks the schedule should hold n * b + 1
    /// reminders, so 3 texts in 2 blocks give 7.
    /// </summary>
    private static NotificationsConfig Config(int texts, int blocks) => new()
    {
        _dailyNotifications = Enumerable.Range(1, texts).Select(i => new NotificationEntryConfig { Title = "T" + i, Text = "text " + i }).ToList(),
        _repeatDailyNotificationsBlockCount = blocks,
    };

    [Theory]
    [InlineData(1, 3)]
    [InlineData(3, 2)]
    public void Each_block_lays_out_every_text_once_day_after_day_then_one_reminder_repeats_daily(int texts, int blocks)
    {
        var controller = new RecordingController();
        var daily = new SceneObject("Daily").AddComponent<DailyNotifications>();
        // Set before Initialize, because the reminders are already registered when that call
        // returns. The fixed seed keeps a run repeatable.
        daily.RandomFactory = () => new Random(3);
        daily.Initialize(controller, Config(texts, blocks));

        Assert.Equal(["cancel daily_return_id"], controller.Calls);
        var all = controller.Registered;
        Assert.Equal(texts * blocks + 1, all.Count);
        Assert.All(all, d => Assert.Equal("daily_return_id", d.Identifier));
        // Hours are counted from midnight of the current day: k = 1 gives 42:40, which is 18:40
        // tomorrow, and k = 7 gives 186:40.
        Assert.All(all, d => Assert.True(d.IsNotificationInTime));
        // Day k at 18:40, the last one cyclic.
        Assert.Equal(Enumerable.Range(1, all.Count).Select(k => (18 + 24 * k, 40, k == all.Count)),
            all.Select(d => (d.spawnTime.Hours, d.spawnTime.Minutes, d.spawnTime.IsCyclic)));
        // Titles are sorted before comparing, so a block may shuffle its texts but not drop or
        // repeat one. The sort is by string, so ten or more texts would put T10 before T2 and
        // break the expectation.
        for (var b = 0; b < blocks; b++)
            Assert.Equal(Enumerable.Range(1, texts).Select(i => "T" + i), all.Skip(b * texts).Take(texts).Select(d => d.NotificationTitle).Order());
        Assert.Contains(all[^1].NotificationTitle, all.Skip((blocks - 1) * texts).Take(texts).Select(d => d.NotificationTitle));
    }

    [Fact]
    public void The_set_up_clears_the_schedule_first_and_the_reminders_reach_the_device_with_their_texts_on_focus_loss()
    {
        var device = new DesktopNotifications();
        var host = new SceneObject("Notifications");
        var service = host.AddComponent<NotificationsService>();
        var controller = host.AddComponent<NotificationController>();
        controller.SetUp(new NotificationDataFactory());
        controller.PlatformFactory = logger => new AndroidNotifications(logger, device);
        service._notificationController = controller;
        service._controllers = [new SceneObject("Daily").AddComponent<DailyNotifications>()];
        service.Config = Config(1, 3);
        // Left from the last time the player was away.
        device.Send(new LocalNotificationRequest("stale", "", "", "", new DateTime(2026, 5, 5), null), "old");

        var setUp = service.AsyncHandlePermissionAndCompleteSetup();
        _runtime.RunUntil(() => setUp.IsCompleted, 200, 0.05f);
        Assert.True(service.IsInitialized);
        Assert.Empty(device.Scheduled);

        // Setup leaves the device empty; the registered reminders appear there once focus is lost.
        _runtime.SetFocus(false);
        var scheduled = device.Scheduled;
        Assert.Equal(4, scheduled.Count);
        Assert.Equal([new DateTime(2026, 5, 5, 18, 40, 0), new DateTime(2026, 5, 6, 18, 40, 0), new DateTime(2026, 5, 7, 18, 40, 0), new DateTime(2026, 5, 8, 18, 40, 0)],
            scheduled.Select(n => n.FireTime));
        // Zero means the reminder fires once; 86400 seconds is one day, so the fourth carries on
        // daily.
        Assert.Equal([0, 0, 0, 86400.0], scheduled.Select(n => n.RepeatSeconds));
        Assert.All(scheduled, n => Assert.Equal(("daily_return_id", "T1", "text 1"), (n.Channel, n.Title, n.Text)));
        Assert.Contains(device.Channels, c => c.Id == "daily_return_id" && c.Name == "daily_return_name");
    }

    /// <summary>
    /// Records registrations made with full notification data and the two kinds of cancel by name
    /// or for all; the remaining calls do nothing.
    /// </summary>
    private sealed class RecordingController : INotificationController
    {
        public List<NotificationData> Registered { get; } = [];
        public List<string> Calls { get; } = [];

        public Task Initialize(ILogger? logger) => Task.CompletedTask;
        public void RegisterCustomNotification(NotificationData notificationData) => Registered.Add(notificationData);
        public void RegisterCustomNotification(string identifier, SpawnTime spawnTime) { }
        public void RegisterCustomNotification(string identifier, IChannel channel, SpawnTime spawnTime) { }
        public void RegisterCustomNotification(string identifier, string channelIdentifier, SpawnTime spawnTime) { }
        public void RegisterDailyNotification(IChannel? channel) { }
        public void CancelNotifications() => Calls.Add("cancel all");
        public void CompleteAndCancelNotification(NotificationData notificationData) { }
        public void CancelScheduledNotification(string identifier) => Calls.Add("cancel " + identifier);
    }
}
