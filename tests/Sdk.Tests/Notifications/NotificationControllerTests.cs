/*
 * Follows notifications from registration through the controller to a simulated device.
 * Registering only stores them: losing focus hands them to the device, and regaining it cancels
 * them there. Initialize has to finish first, because it settles the permission that decides
 * whether registrations are accepted. Time comes from a manual clock, so fire times can be
 * compared exactly, and frames pass only when a test steps the Runtime.
 */
using Engine.Core;
using Platform.Notifications;
using VantorixSDK.Module.Notifications;

namespace Sdk.Tests.Notifications;

public sealed class NotificationControllerTests : IDisposable
{
    private readonly StoreScope _scope = new();
    /// <summary>
    /// The clock starts at nine in the morning, and the expected fire times are reckoned from
    /// there.
    /// </summary>
    private readonly ManualClock _clock = new(new DateTime(2025, 3, 3, 9, 0, 0, DateTimeKind.Utc));
    private readonly Runtime _rt;
    private readonly RecordingNotifier _notifier = new();
    private readonly DesktopNotifications _device;
    private readonly NotificationDataFactory _factory = new()
    {
        notificationContents =
        [
            new IdentifierNotificationData
            {
                Identifier = "daily_return",
                NotificationContents = [Content("A"), Content("B"), Content("C")],
            },
            new IdentifierNotificationData { Identifier = "lives", NotificationContents = [Content("Lives full")] },
        ],
    };
    private readonly NotificationController _controller;
    private readonly List<string> _events = [];

    /// <summary>
    /// The platform factory and the event handlers are put in place before any test calls
    /// Initialize, so the "initialized" event is recorded too.
    /// </summary>
    public NotificationControllerTests()
    {
        _rt = new Runtime(new RuntimeOptions { Clock = _clock });
        _device = new DesktopNotifications(notifier: _notifier);
        _controller = new SceneObject("Notifications").AddComponent<NotificationController>();
        _controller._notificationDataFactory = _factory;
        _controller.PlatformFactory = logger => new AndroidNotifications(logger, _device);
        _controller.NotificationRegistered += d => _events.Add("registered " + d.Identifier);
        _controller.NotificationsScheduled += () => _events.Add("scheduled");
        _controller.NotificationControllerInitialized += () => _events.Add("initialized");
    }

    public void Dispose()
    {
        // The Runtime goes first, so that the scene is shut down while the store scope still
        // exists.
        _rt.Dispose();
        _scope.Dispose();
    }

    private static NotificationContent Content(string title) => new() { Title = title, Text = title + " text" };

    /// <summary>
    /// The identifier doubles as the channel's id and name, so each distinct identifier brings its
    /// own channel.
    /// </summary>
    private static NotificationData Data(string id, SpawnTime time, string title = "T") =>
        new(id, new Message(title, title + " text"), time, new Channel(id, id, "", "icon_0"));

    /// <summary>
    /// Starts the task without waiting on it, since it needs frames that only this thread supplies.
    /// The step limit turns a task that hangs into a failed assertion.
    /// </summary>
    private void Initialize()
    {
        var init = _controller.Initialize(null);
        _rt.RunUntil(() => init.IsCompleted, 1000, 0.05f);
        Assert.True(init.IsCompletedSuccessfully);
    }

    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<string> Shown { get; } = [];
        public bool Show(string title, string text)
        {
            Shown.Add(title);
            return true;
        }
    }

    [Fact]
    public void Losing_focus_schedules_every_registration_and_regaining_it_cancels_them_all()
    {
        Initialize();
        _controller.RegisterCustomNotification(Data("lives_full", new SpawnTime(0, 30, 0, false, false), "Lives"));
        _controller.RegisterCustomNotification(Data("daily", new SpawnTime(7, 30, 0, true, true), "Daily"));
        Assert.Empty(_device.Scheduled);

        _rt.SetFocus(false);
        Assert.Equal(["Lives", "Daily"], _device.Scheduled.Select(n => n.Title));
        // The id given out by the device is stored under the notification's identifier, which ties
        // a later cancel by identifier to the right entry.
        Assert.Equal(_device.Scheduled[1].Id, _scope.Store.GetInt("daily"));
        Assert.Equal(["initialized", "registered lives_full", "registered daily", "scheduled"], _events);

        _rt.SetFocus(true);
        Assert.Empty(_device.Scheduled);

        // The registrations stay, so the next focus loss sends the same again.
        _rt.SetFocus(false);
        Assert.Equal(2, _device.Scheduled.Count);
    }

    /// <summary>
    /// With the last flag set, the time counts from midnight of the current day. 7:30 has passed at
    /// nine, so the cyclic case moves to the next day and repeats every 86400 seconds. 31:30 is 24
    /// hours plus 7:30 and lands on the same moment without repeating.
    /// </summary>
    [Theory]
    [InlineData(7, 30, 0, true, "2025-03-04T07:30:00", 86400.0)]
    [InlineData(31, 30, 0, false, "2025-03-04T07:30:00", 0.0)]
    [InlineData(18, 55, 0, false, "2025-03-03T18:55:00", 0.0)]
    public void In_time_notifications_fire_at_their_clock_offset(int h, int m, int s, bool cyclic, string expected, double repeat)
    {
        Initialize();
        _controller.RegisterCustomNotification(Data("r", new SpawnTime(h, m, s, cyclic, true)));
        _rt.SetFocus(false);
        var n = Assert.Single(_device.Scheduled);
        Assert.Equal(DateTime.Parse(expected), n.FireTime);
        Assert.Equal(repeat, n.RepeatSeconds);
    }

    [Fact]
    public void A_one_off_in_time_notification_whose_moment_passed_is_dropped()
    {
        Initialize();
        // 7:30 is already over at nine, and without a cycle there is no later time to move to.
        _controller.RegisterCustomNotification(Data("lives", new SpawnTime(7, 30, 0, false, true)));
        _rt.SetFocus(false);
        Assert.Empty(_device.Scheduled);
    }

    [Fact]
    public void After_time_notifications_use_their_whole_span_and_repeat_by_it()
    {
        Initialize();
        _controller.RegisterCustomNotification(Data("once", new SpawnTime(1, 30, 15)));
        // Without that flag the time is a delay from now. Ninety minutes carry over into the
        // hours, giving 10:30, and the same span of 5400 seconds becomes the repeat interval.
        _controller.RegisterCustomNotification(Data("cycle", new SpawnTime(0, 90, 0, true)));
        _rt.SetFocus(false);
        Assert.Equal(new DateTime(2025, 3, 3, 10, 30, 15), _device.Scheduled[0].FireTime);
        Assert.Equal(0, _device.Scheduled[0].RepeatSeconds);
        Assert.Equal(new DateTime(2025, 3, 3, 10, 30, 0), _device.Scheduled[1].FireTime);
        Assert.Equal(5400, _device.Scheduled[1].RepeatSeconds);
    }

    [Fact]
    public void Two_sends_under_one_identifier_both_fire_and_the_second_is_cancelled_by_it()
    {
        Initialize();
        _controller.RegisterCustomNotification(Data("lives", new SpawnTime(0, 10, 0)));
        _controller.RegisterCustomNotification(Data("lives", new SpawnTime(0, 20, 0)));
        _rt.SetFocus(false);
        Assert.Equal(2, _device.Scheduled.Count);
        // One identifier holds one stored id, and the second send has overwritten the first. The
        // cancel therefore reaches only the entry for 9:20, and the one for 9:10 stays.
        _controller.CancelScheduledNotification("lives");
        Assert.Equal(new DateTime(2025, 3, 3, 9, 10, 0), Assert.Single(_device.Scheduled).FireTime);
    }

    [Fact]
    public void The_daily_block_registers_a_run_of_days_and_one_repeating_reminder()
    {
        Initialize();
        _controller.RegisterDailyNotification(null);
        _rt.SetFocus(false);
        var scheduled = _device.Scheduled;
        // 21 single reminders on consecutive days, then one that starts on the day after the last
        // of them and repeats daily.
        Assert.Equal(22, scheduled.Count);
        for (var d = 0; d < 21; d++)
        {
            Assert.Equal(new DateTime(2025, 3, 3, 18, 55, 0).AddDays(d), scheduled[d].FireTime);
            Assert.Equal(0, scheduled[d].RepeatSeconds);
        }
        Assert.Equal(new DateTime(2025, 3, 24, 18, 55, 0), scheduled[21].FireTime);
        Assert.Equal(86400, scheduled[21].RepeatSeconds);
        // Each block of three uses every content once.
        Assert.Equal(["A", "B", "C"], scheduled.Take(3).Select(n => n.Title).Order());
        // All 22 entries share one channel, which reaches the device once.
        Assert.Equal(["daily_return"], _device.Channels.Select(c => c.Id));
    }

    [Fact]
    public void Denied_permission_drops_registrations_silently_but_cancelling_still_works()
    {
        // The answer stays pending for 0.3 seconds, so a single short step leaves Initialize
        // unfinished. Moving the clock on by 0.5 seconds lets the answer arrive.
        _device.Scenario = new NotificationScenario { Answer = NotificationPermissionStatus.Denied, PendingSeconds = 0.3 };
        var init = _controller.Initialize(null);
        _rt.Step(0.05f);
        Assert.False(init.IsCompleted);
        _clock.Advance(TimeSpan.FromSeconds(0.5));
        _rt.RunUntil(() => init.IsCompleted, 100, 0.05f);
        // A refusal is a normal outcome, not an error of the task.
        Assert.True(init.IsCompletedSuccessfully);

        _controller.RegisterCustomNotification(Data("lives", new SpawnTime(0, 10, 0)));
        _controller.RegisterCustomNotification("lives", new SpawnTime(0, 10, 0));
        _rt.SetFocus(false);
        Assert.Empty(_device.Scheduled);
        Assert.DoesNotContain(_events, e => e.StartsWith("registered"));
        // Nothing is asserted afterwards: the test passes as long as cancelling does not throw.
        _controller.CancelNotifications();
    }

    [Fact]
    public void Channels_reach_the_device_once_per_identifier_and_factory_reminders_replace_their_last()
    {
        Initialize();
        _controller.RegisterCustomNotification("lives", new Channel("lives", "First", "", "icon_0"), new SpawnTime(0, 10, 0));
        // For content from the factory, a second registration under the same identifier replaces
        // the first, whereas ready-made data piles up. The channel behaves the other way round and
        // keeps its first name.
        _controller.RegisterCustomNotification("lives", new Channel("lives", "Second", "", "icon_0"), new SpawnTime(0, 20, 0));
        _rt.SetFocus(false);
        Assert.Equal("First", Assert.Single(_device.Channels).Name);
        var n = Assert.Single(_device.Scheduled);
        Assert.Equal("Lives full", n.Title);
        Assert.Equal(new DateTime(2025, 3, 3, 9, 20, 0), n.FireTime);
    }

    [Fact]
    public void Due_entries_pop_on_the_desktop_only_while_out_of_focus()
    {
        Initialize();
        _controller.RegisterCustomNotification(Data("soon", new SpawnTime(0, 1, 0, true), "Soon"));
        _rt.SetFocus(false);
        _clock.Advance(TimeSpan.FromSeconds(61));
        // The entry fell due after 60 seconds, and the frames give the device the chance to notice
        // it.
        for (var i = 0; i < 12; i++) _rt.Step(0.1f);
        Assert.Equal(["Soon"], _notifier.Shown);
        // A repeating entry moves on to its next time.
        Assert.Equal(new DateTime(2025, 3, 3, 9, 2, 0), Assert.Single(_device.Scheduled).FireTime);

        // Regaining focus cancels the repeating entry, so nothing more pops up even though five
        // further minutes go by.
        _rt.SetFocus(true);
        _clock.Advance(TimeSpan.FromMinutes(5));
        for (var i = 0; i < 12; i++) _rt.Step(0.1f);
        Assert.Single(_notifier.Shown);
    }
}
