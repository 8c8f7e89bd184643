/*
 * Puts damaged or partial JSON where DesktopNotifications expects its schedule, builds the object
 * and inspects its lists, the log and the directory. Reading happens in the constructor and
 * writing on Send, so a second instance on the same path shows what was saved. Each test has its
 * own directory and a fixed clock.
 */
using Engine.Diagnostics;
using Platform.Notifications;

namespace Platform.Tests.BadInput;

/// <summary>
/// The notifications' own schedule file, as a damaged disk or a tester's edit may leave it: the run
/// starts on an empty schedule, the old file is kept beside it as a backup, and the next change
/// writes a fresh file.
/// </summary>
public sealed class NotificationScheduleFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("schedule-").FullName;
    /// <summary>
    /// Passed in as the current time, so the rows dated 2000 are long overdue and the entry at
    /// 10:00 is an hour ahead.
    /// </summary>
    private readonly DateTime _now = new(2025, 3, 3, 9, 0, 0);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FilePath => Path.Combine(_dir, DesktopNotifications.FileName);

    /// <summary>
    /// Each row is a label for the test's name, then the file's text. The overdue repeats would
    /// have to be stepped forward from 2000: 1e300 s does not fit a TimeSpan, and 1e-12 s is less
    /// than its 100 ns tick, so adding it would get nowhere.
    /// </summary>
    public static TheoryData<string, string> Broken => new()
    {
        { "empty", "" },
        { "cut short", "{\"nextId\": 3, \"scheduled\": [{\"id\": 1, " },
        { "not an object", "[{\"id\": 1}]" },
        { "channels not a list", "{\"channels\": 5}" },
        { "a channel that is a number", "{\"channels\": [1]}" },
        { "an id that is text", "{\"scheduled\": [{\"id\": \"one\"}]}" },
        { "an id past int", "{\"scheduled\": [{\"id\": 1e30}]}" },
        { "an importance that is an object", "{\"channels\": [{\"id\": \"a\", \"importance\": {}}]}" },
        { "a repeat too long to step", "{\"scheduled\": [{\"id\": 1, \"fireTime\": \"2000-01-01T00:00:00\", \"repeatSeconds\": 1e300}]}" },
        { "a repeat that never moves", "{\"scheduled\": [{\"id\": 1, \"fireTime\": \"2000-01-01T00:00:00\", \"repeatSeconds\": 1e-12}]}" },
        // The channel first: a later bad entry must not leave a half-read schedule behind.
        { "good channel, bad entry", "{\"channels\": [{\"id\": \"lives\"}], \"scheduled\": [{\"id\": []}]}" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_schedule_that_cannot_be_read_starts_empty_and_is_kept_as_a_backup(string _, string text)
    {
        File.WriteAllText(FilePath, text);
        // The sink is made before the device because the warning is logged while the constructor
        // reads.
        using var log = new MemoryLogSink();

        var device = new DesktopNotifications(FilePath, now: () => _now);

        Assert.Empty(device.Scheduled);
        Assert.Empty(device.Channels);
        var warning = Assert.Single(log.Of(LogLevel.Warning));
        Assert.StartsWith(DesktopNotifications.FileName + " cannot be read", warning.Message);
        var backup = Assert.Single(Directory.GetFiles(_dir, DesktopNotifications.FileName + ".corrupt-*"));
        Assert.Contains(Path.GetFileName(backup), warning.Message);
        Assert.Equal(text, File.ReadAllText(backup));

        device.Send(new LocalNotificationRequest("Daily", "Play", "s", "l", _now.AddHours(1), TimeSpan.FromDays(1)), "daily");
        // A fresh instance finds the entry, so Send saved a file that can be read again.
        Assert.Single(new DesktopNotifications(FilePath, now: () => _now).Scheduled);
        Assert.Equal(text, File.ReadAllText(backup));
    }

    [Fact]
    public void Missing_and_null_members_take_their_defaults_without_a_backup()
    {
        File.WriteAllText(FilePath, "{\"channels\": null, \"scheduled\": [{\"id\": 4, \"fireTime\": \"2025-03-03T10:00:00\", \"repeatSeconds\": -5}]}");
        using var log = new MemoryLogSink();

        var device = new DesktopNotifications(FilePath, now: () => _now);

        var entry = Assert.Single(device.Scheduled);
        // A negative repeat is taken as 0, meaning no repeat, and a missing title as empty text;
        // unlike a repeat of 1e300, neither makes the file count as broken.
        Assert.Equal((4, 0.0, ""), (entry.Id, entry.RepeatSeconds, entry.Title));
        Assert.Empty(log.Of(LogLevel.Warning));
        Assert.Empty(Directory.GetFiles(_dir, "*.corrupt-*"));
    }
}
