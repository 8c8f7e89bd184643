using Engine.Core;
using Engine.Diagnostics;
using Engine.Persistence;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Notifications;

/// <summary>
/// Local notifications on the desktop. The schedule is kept in a file of the data folder and in
/// the log; while the game runs out of focus, due entries pop through the desktop notifier (or a
/// log line when there is none) and repeating ones move on to their next time. Nothing can fire
/// once the process has ended, so entries that fell due meanwhile are logged as missed at the
/// next start. Called on the main thread.
/// </summary>
public sealed class DesktopNotifications
{
    public const string FileName = "notifications.json";
    private const double DeliveryIntervalSeconds = 1;
    private const double MaxRepeatSeconds = 366 * 86400.0;

    private readonly string? _path;
    private readonly Func<DateTime> _now;
    private readonly List<NotificationChannelInfo> _channels = [];
    private readonly List<ScheduledNotification> _scheduled = [];
    private readonly List<ScheduledNotification> _delivered = [];
    private int _nextId = 1;
    private DateTime _permissionAnswersAt;
    private bool _writeFailed;
    private double _sinceDelivery;
    private SceneObject? _pump;

    /// <param name="path">The schedule file; none keeps everything in memory (tests).</param>
    /// <param name="now">Local wall-clock time; the engine's clock when none is given.</param>
    public DesktopNotifications(string? path = null, NotificationScenario? scenario = null, IDesktopNotifier? notifier = null, Func<DateTime>? now = null)
    {
        _path = path;
        _now = now ?? (() => Runtime.Current?.Clock.Now ?? DateTime.Now);
        Scenario = scenario ?? new NotificationScenario();
        Notifier = notifier;
        Load();
    }

    /// <summary>What the SDK's notifications speak to; the App replaces it with one on the data folder.</summary>
    public static DesktopNotifications Current { get; set; } = new();

    public NotificationScenario Scenario { get; set; }

    /// <summary>Where due notifications pop; none writes a log line instead.</summary>
    public IDesktopNotifier? Notifier { get; set; }

    public NotificationPermissionStatus PermissionStatus { get; private set; } = NotificationPermissionStatus.NotRequested;
    public IReadOnlyList<NotificationChannelInfo> Channels => _channels;
    public IReadOnlyList<ScheduledNotification> Scheduled => _scheduled;

    /// <summary>Entries popped while out of focus, oldest first.</summary>
    public IReadOnlyList<ScheduledNotification> Delivered => _delivered;

    public void RequestPermission()
    {
        if (PermissionStatus is NotificationPermissionStatus.Granted or NotificationPermissionStatus.Denied) return;
        PermissionStatus = NotificationPermissionStatus.Pending;
        _permissionAnswersAt = _now().AddSeconds(Scenario.PendingSeconds);
        Log.Info("Notifications: permission requested.");
        RefreshPermission();
    }

    /// <summary>The permission status, answered once the scenario's pending time has passed.</summary>
    public NotificationPermissionStatus GetPermissionStatus()
    {
        RefreshPermission();
        return PermissionStatus;
    }

    public void RegisterChannel(NotificationChannelInfo channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        var i = _channels.FindIndex(c => c.Id == channel.Id);
        if (i >= 0) _channels[i] = channel;
        else _channels.Add(channel);
        Save();
    }

    /// <summary>Schedules <paramref name="request"/> on <paramref name="channelId"/> and answers its id.</summary>
    public int Send(LocalNotificationRequest request, string channelId)
    {
        ArgumentNullException.ThrowIfNull(request);
        var entry = new ScheduledNotification
        {
            Id = _nextId++,
            Channel = channelId ?? "",
            Title = request.Title ?? "",
            Text = request.Text ?? "",
            FireTime = request.FireTime,
            RepeatSeconds = request.Repeat is { } r && r > TimeSpan.Zero ? r.TotalSeconds : 0,
            SmallIcon = request.SmallIcon ?? "",
            LargeIcon = request.LargeIcon ?? "",
        };
        _scheduled.Add(entry);
        Log.Info($"Notifications: #{entry.Id} on '{entry.Channel}' at {entry.FireTime:yyyy-MM-dd'T'HH:mm:ss}" +
                 (entry.RepeatSeconds > 0 ? $", every {entry.RepeatSeconds} s" : "") + $": {entry.Title}");
        Save();
        EnsurePump();
        return entry.Id;
    }

    public void Cancel(int id)
    {
        if (_scheduled.RemoveAll(n => n.Id == id) > 0) Save();
    }

    public void CancelAll()
    {
        if (_scheduled.Count == 0) return;
        _scheduled.Clear();
        Log.Info("Notifications: all cancelled.");
        Save();
    }

    /// <summary>Pops every entry that is due; runs only while the game is out of focus.</summary>
    public void Deliver()
    {
        var now = _now();
        var changed = false;
        foreach (var n in _scheduled.ToArray())
        {
            if (n.FireTime > now) continue;
            changed = true;
            if (Notifier?.Show(n.Title, n.Text) != true)
                Log.Info($"Notifications: #{n.Id} '{n.Title}': {n.Text}");
            _delivered.Add(n);
            if (!Advance(n, now)) _scheduled.Remove(n);
        }
        if (changed) Save();
    }

    internal void Tick(double unscaledSeconds, bool focused)
    {
        RefreshPermission();
        if (focused)
        {
            _sinceDelivery = 0;
            return;
        }
        _sinceDelivery += unscaledSeconds;
        if (_sinceDelivery < DeliveryIntervalSeconds) return;
        _sinceDelivery = 0;
        Deliver();
    }

    private static bool Advance(ScheduledNotification n, DateTime now)
    {
        if (n.RepeatSeconds <= 0) return false;
        var step = TimeSpan.FromSeconds(n.RepeatSeconds);
        var behind = (long)Math.Floor((now - n.FireTime) / step) + 1;
        n.FireTime += step * behind;
        return true;
    }

    private void RefreshPermission()
    {
        if (PermissionStatus == NotificationPermissionStatus.Pending && _now() >= _permissionAnswersAt)
        {
            PermissionStatus = Scenario.Answer == NotificationPermissionStatus.Denied ? NotificationPermissionStatus.Denied : NotificationPermissionStatus.Granted;
            Log.Info($"Notifications: permission {PermissionStatus.ToString().ToLowerInvariant()}.");
        }
    }

    private void EnsurePump()
    {
        if (_pump is { IsAlive: true } || Runtime.Current is null) return;
        _pump = new SceneObject("DesktopNotifications");
        SceneObject.KeepAcrossLoads(_pump);
        _pump.AddComponent<NotificationPump>().Owner = this;
    }

    private void Load()
    {
        if (_path is null || !File.Exists(_path)) return;
        string text;
        try
        {
            text = File.ReadAllText(_path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{FileName} cannot be read ({e.Message}); the schedule starts empty.");
            return;
        }
        var channels = new List<NotificationChannelInfo>();
        var scheduled = new List<ScheduledNotification>();
        int nextId;
        try
        {
            // Fire times stay text until parsed here, whatever the reader would make of them.
            using var reader = new JsonTextReader(new StringReader(text)) { DateParseHandling = DateParseHandling.None };
            var root = JObject.Load(reader);
            nextId = Math.Max(1, (int?)root["nextId"] ?? 1);
            foreach (var c in List(root, "channels"))
                channels.Add(new NotificationChannelInfo((string?)c["id"] ?? "", (string?)c["name"] ?? "", (int?)c["importance"] ?? 4, (string?)c["description"] ?? ""));
            var i = 0;
            foreach (var e in List(root, "scheduled"))
            {
                var repeat = (double?)e["repeatSeconds"] ?? 0;
                // Past these bounds the next fire time cannot be stepped to (or never moves).
                if (!(repeat <= 0 || repeat is >= 1 and <= MaxRepeatSeconds))
                    throw new InvalidDataException($"\"scheduled[{i}].repeatSeconds\" must be 0 or from 1 to {MaxRepeatSeconds}");
                scheduled.Add(new ScheduledNotification
                {
                    Id = (int?)e["id"] ?? 0,
                    Channel = (string?)e["channel"] ?? "",
                    Title = (string?)e["title"] ?? "",
                    Text = (string?)e["text"] ?? "",
                    FireTime = DateTime.TryParse((string?)e["fireTime"], System.Globalization.CultureInfo.InvariantCulture,
                        System.Globalization.DateTimeStyles.None, out var t) ? t : _now(),
                    RepeatSeconds = Math.Max(0, repeat),
                    SmallIcon = (string?)e["icon"] ?? "",
                    LargeIcon = (string?)e["largeIcon"] ?? "",
                });
                i++;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or InvalidCastException or InvalidOperationException
                                      or FormatException or OverflowException or ArgumentException)
        {
            // The file is ours, but what a tester or a damaged disk left in it is kept for a look.
            var aside = CorruptFile.MoveAside(_path);
            Log.Warning($"{FileName} cannot be read ({e.Message}); the schedule starts empty" +
                        (aside is null ? "." : $", the file is kept as {Path.GetFileName(aside)}."));
            if (aside is null) _writeFailed = true;
            return;
        }

        _channels.AddRange(channels);
        var now = _now();
        foreach (var n in scheduled)
        {
            if (n.FireTime <= now)
            {
                Log.Info($"Notifications: #{n.Id} '{n.Title}' was missed at {n.FireTime:yyyy-MM-dd'T'HH:mm:ss} (the game was not running).");
                if (!Advance(n, now)) continue;
            }
            _scheduled.Add(n);
        }
        _nextId = Math.Max(nextId, _scheduled.Count == 0 ? 1 : _scheduled.Max(n => n.Id) + 1);
    }

    private static IEnumerable<JObject> List(JObject root, string member) => root[member] switch
    {
        null or { Type: JTokenType.Null } => [],
        JArray items => items.Select(x => x as JObject ?? throw new InvalidDataException($"\"{member}\" must hold objects")),
        _ => throw new InvalidDataException($"\"{member}\" must be a list"),
    };

    private void Save()
    {
        if (_path is null || _writeFailed) return;
        var root = new JObject
        {
            ["nextId"] = _nextId,
            ["channels"] = new JArray(_channels.Select(c => new JObject
            {
                ["id"] = c.Id, ["name"] = c.Name, ["importance"] = c.Importance, ["description"] = c.Description,
            })),
            ["scheduled"] = new JArray(_scheduled.Select(n => new JObject
            {
                ["id"] = n.Id, ["channel"] = n.Channel, ["title"] = n.Title, ["text"] = n.Text,
                ["fireTime"] = n.FireTime.ToString("yyyy-MM-dd'T'HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture),
                ["repeatSeconds"] = n.RepeatSeconds, ["icon"] = n.SmallIcon, ["largeIcon"] = n.LargeIcon,
            })),
        };
        try
        {
            var temp = _path + ".tmp";
            File.WriteAllText(temp, root.ToString(Formatting.Indented));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _writeFailed = true;
            Log.Warning($"{FileName} cannot be written ({e.Message}); the schedule is kept in memory only.");
        }
    }
}
