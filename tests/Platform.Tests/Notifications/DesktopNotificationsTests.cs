/*
 * Tests the desktop notification schedule: how it is saved, what a restart does with entries that
 * fell due meanwhile, and how a due entry is delivered. Open builds an instance over one schedule
 * file, so a second call acts as a restart.
 */
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Notifications;

namespace Platform.Tests.Notifications;

public sealed class DesktopNotificationsTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "notifications-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// The devices read this field through a lambda, so changing it moves the clock for instances
    /// that are already open.
    /// </summary>
    private DateTime _now = new(2025, 3, 3, 9, 0, 0);

    public DesktopNotificationsTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, DesktopNotifications.FileName);

    private DesktopNotifications Open() => new(FilePath, now: () => _now);

    [Fact]
    public void The_schedule_file_holds_each_entry_and_a_restart_logs_what_fell_due_meanwhile()
    {
        var device = Open();
        device.RegisterChannel(new NotificationChannelInfo("lives", "Lives", 4, ""));
        var id = device.Send(new LocalNotificationRequest("Lives full", "Come back", "small", "large", _now.AddMinutes(30), null), "lives");
        device.Send(new LocalNotificationRequest("Daily", "Play", "icon_0", "large", _now.AddHours(2), TimeSpan.FromHours(24)), "daily");

        // Without this setting the reader would turn fireTime into a date token, and the text
        // compared below would no longer be the stored one.
        using var reader = new JsonTextReader(new StringReader(File.ReadAllText(FilePath))) { DateParseHandling = DateParseHandling.None };
        var entry = (JObject)JObject.Load(reader)["scheduled"]![0]!;
        Assert.Equal(id, (int)entry["id"]!);
        Assert.Equal("lives", (string?)entry["channel"]);
        Assert.Equal("2025-03-03T09:30:00", (string?)entry["fireTime"]);
        // The request had a null repeat interval, which is stored as zero.
        Assert.Equal(0, (double)entry["repeatSeconds"]!);
        Assert.Equal("small", (string?)entry["icon"]);

        // It is now 12:00, past both the one-off at 09:30 and the daily entry at 11:00.
        _now = _now.AddHours(3);
        using var log = new MemoryLogSink();
        var reopened = Open();
        Assert.Contains(log.Entries, e => e.Message.Contains("'Lives full' was missed"));
        // The one-off is gone; the daily one moved on to tomorrow; ids keep counting.
        Assert.Equal(new DateTime(2025, 3, 4, 11, 0, 0), Assert.Single(reopened.Scheduled).FireTime);
        Assert.Equal("Lives", Assert.Single(reopened.Channels).Name);
        // The one-off has left the schedule, but its id must not be handed out again.
        Assert.True(reopened.Send(new LocalNotificationRequest("x", "y", "s", "l", _now, null), "c") > id + 1);
    }

    [Fact]
    public void Without_a_desktop_notifier_a_due_entry_becomes_a_log_line()
    {
        var device = Open();
        // Due exactly now, which already counts as due.
        device.Send(new LocalNotificationRequest("Lives full", "Come back", "small", "large", _now, null), "lives");
        using var log = new MemoryLogSink();
        device.Deliver();
        Assert.Contains(log.Entries, e => e.Message.Contains("'Lives full': Come back"));
        Assert.Empty(device.Scheduled);
    }
}
