using System.Globalization;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Analytics;

/// <summary>
/// What an analytics vendor's client does on the desktop: every call becomes one JSON line in its own
/// log in the data folder (the folder of <see cref="StandInLog"/>), and the last ones stay in memory
/// for tests and the debug console. Nothing leaves the machine. A buffered client holds its event
/// lines until it is flushed and then writes them with a flush marker, so the flush points show in
/// the file. Identifier values listed by <see cref="MaskedKeys"/> are masked in the file; the memory
/// record keeps what the client was handed. Calls may come from any thread.
/// </summary>
public abstract class AnalyticsStandIn
{
    private readonly object _gate = new();
    private readonly List<StandInRecord> _records = [];
    private readonly List<string> _pending = [];
    private readonly int _capacity;
    private bool _writeFailed;

    protected AnalyticsStandIn(string role, string fileName, bool buffered, int capacity = 500)
    {
        Role = role;
        FileName = fileName;
        IsBuffered = buffered;
        _capacity = Math.Max(1, capacity);
        if (!buffered) return;
        lock (Buffered)
        {
            Buffered.RemoveAll(w => !w.TryGetTarget(out _));
            Buffered.Add(new WeakReference<AnalyticsStandIn>(this));
        }
    }

    private static readonly List<WeakReference<AnalyticsStandIn>> Buffered = [];

    /// <summary>Flushes every buffered client, as the vendors' clients do when the app goes away.</summary>
    public static void FlushAll(string reason = QuitReason)
    {
        AnalyticsStandIn[] live;
        lock (Buffered) live = [.. Buffered.Select(w => w.TryGetTarget(out var s) ? s : null).OfType<AnalyticsStandIn>()];
        foreach (var standIn in live) standIn.Flush(reason);
    }

    public const string QuitReason = "quit";

    public string Role { get; }
    public string FileName { get; }
    public bool IsBuffered { get; }

    /// <summary>The consent state the client was last given; null until it was told.</summary>
    public bool? ConsentGranted { get; private set; }

    /// <summary>Parameters whose values are identifiers and are masked in the file.</summary>
    public static IReadOnlySet<string> MaskedKeys { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        "appsflyer_device_id", "app_instance_id", "appsflyer_id", "advertising_id", "idfa", "idfv", "customer_user_id",
    };

    public string? LogPath => StandInLog.Folder is { } folder ? Path.Combine(folder, FileName) : null;

    public IReadOnlyList<StandInRecord> Records
    {
        get { lock (_gate) return [.. _records]; }
    }

    public IReadOnlyList<StandInRecord> Events => [.. Records.Where(r => r.Kind == "event")];

    public int PendingCount
    {
        get { lock (_gate) return _pending.Count; }
    }

    /// <summary>Records the consent state the SDK hands the client before it starts.</summary>
    public void SetConsent(bool granted)
    {
        ConsentGranted = granted;
        Write("consent", granted ? "granted" : "denied", new Dictionary<string, object?> { ["granted"] = granted });
    }

    /// <summary>Writes what is buffered, then a flush marker naming <paramref name="reason"/>.</summary>
    public void Flush(string reason)
    {
        if (!IsBuffered) return;
        string[] lines;
        lock (_gate)
        {
            if (_pending.Count == 0 && reason == QuitReason) return;
            lines = [.. _pending];
            _pending.Clear();
        }
        foreach (var line in lines) Append(line);
        Write("flush", reason, new Dictionary<string, object?> { ["events"] = lines.Length });
    }

    public void Clear()
    {
        lock (_gate)
        {
            _records.Clear();
            _pending.Clear();
        }
    }

    /// <summary>An event the vendor would queue; buffered clients write it at the next flush.</summary>
    protected void Event(string name, IReadOnlyDictionary<string, object?> data)
    {
        var line = Line("event", name, data);
        lock (_gate)
        {
            Keep(new StandInRecord("event", name, data, line));
            if (IsBuffered)
            {
                _pending.Add(line);
                return;
            }
        }
        Append(line);
    }

    /// <summary>A call other than an event (start, settings), written at once.</summary>
    protected void Write(string kind, string name, IReadOnlyDictionary<string, object?>? data = null)
    {
        data ??= new Dictionary<string, object?>();
        var line = Line(kind, name, data);
        lock (_gate) Keep(new StandInRecord(kind, name, data, line));
        Append(line);
    }

    private void Keep(StandInRecord record)
    {
        _records.Add(record);
        if (_records.Count > _capacity) _records.RemoveAt(0);
    }

    private string Line(string kind, string name, IReadOnlyDictionary<string, object?> data)
    {
        var json = new JObject
        {
            ["time"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["client"] = Role,
            ["kind"] = kind,
            ["name"] = name,
        };
        if (data.Count > 0)
        {
            var values = new JObject();
            foreach (var (key, value) in data)
                values[key] = MaskedKeys.Contains(key) && value is string id ? IdentifierMask.Mask(id) : ToToken(value);
            json["data"] = values;
        }
        return json.ToString(Formatting.None);
    }

    private static JToken ToToken(object? value) => value switch
    {
        null => JValue.CreateNull(),
        JObject o => MaskObject(o),
        JToken token => token,
        string or bool or int or long or double or float or decimal => new JValue(value),
        System.Collections.IDictionary map => Map(map),
        System.Collections.IEnumerable list when value is not string => new JArray(list.Cast<object?>().Select(ToToken)),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    private static JObject Map(System.Collections.IDictionary map)
    {
        var result = new JObject();
        foreach (System.Collections.DictionaryEntry entry in map)
        {
            var key = Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? "";
            result[key] = MaskedKeys.Contains(key) && entry.Value is string id ? IdentifierMask.Mask(id) : ToToken(entry.Value);
        }
        return result;
    }

    private static JObject MaskObject(JObject source)
    {
        var copy = new JObject();
        foreach (var (key, value) in source)
            copy[key] = MaskedKeys.Contains(key) && value?.Type == JTokenType.String ? IdentifierMask.Mask((string?)value)
                : value is JObject inner ? MaskObject(inner) : value?.DeepClone();
        return copy;
    }

    /// <summary>A JSON object text as the log shows it; text that is not an object is kept as text.</summary>
    protected static object? ParseObject(string? json)
    {
        if (string.IsNullOrEmpty(json)) return null;
        try
        {
            return JToken.Parse(json) as JObject ?? (object)json;
        }
        catch (JsonException)
        {
            return json;
        }
    }

    private void Append(string line)
    {
        if (LogPath is not { } path) return;
        lock (_gate)
        {
            try
            {
                File.AppendAllText(path, line + "\n");
                _writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_writeFailed) Log.Warning($"{Role}: cannot write its log {path}: {e.Message}");
                _writeFailed = true;
            }
        }
    }
}
