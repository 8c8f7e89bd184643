using System.Globalization;
using Engine.Diagnostics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Analytics;

/// <summary>
/// An analytics provider on the desktop: every event becomes one JSON line (name, typed parameters,
/// flags) appended to its log in the data folder, and the last ones stay in memory. Nothing leaves
/// the machine. A log that cannot be written is reported once; events still reach the memory list.
/// </summary>
public sealed class LocalAnalyticsProvider
{
    private readonly object _gate = new();
    private readonly List<LocalAnalyticsEvent> _events = [];
    private readonly Dictionary<string, string> _userProperties = new(StringComparer.Ordinal);
    private readonly LocalAnalyticsSettings _settings;
    private bool _writeFailed;

    /// <param name="name">The provider's name, written with every line.</param>
    /// <param name="logPath">The JSON-lines file; null keeps events in memory only.</param>
    public LocalAnalyticsProvider(string name, string? logPath, LocalAnalyticsSettings? settings = null)
    {
        Name = name;
        LogPath = logPath;
        _settings = settings ?? new LocalAnalyticsSettings();
    }

    public string Name { get; }
    public string? LogPath { get; }
    public bool IsStarted { get; private set; }

    /// <summary>Whether the player allowed tracking when the provider was started.</summary>
    public bool IsTrackingEnabled { get; private set; }

    public IReadOnlyList<LocalAnalyticsEvent> Events
    {
        get { lock (_gate) return [.. _events]; }
    }

    /// <summary>Starts the provider; <paramref name="onStarted"/> hears whether it did, at once.</summary>
    public void Start(bool isTrackingEnabled, Action<bool>? onStarted = null)
    {
        IsTrackingEnabled = isTrackingEnabled;
        IsStarted = !_settings.FailStart;
        Append(new JObject
        {
            ["time"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["provider"] = Name,
            ["start"] = IsStarted ? "ok" : "failed",
            ["tracking_enabled"] = isTrackingEnabled,
        }.ToString(Formatting.None));
        onStarted?.Invoke(IsStarted);
    }

    public void LogEvent(string eventName, IReadOnlyDictionary<string, object>? parameters, bool force)
    {
        if (!IsStarted)
        {
            Log.Warning($"{Name}: event {eventName} before the provider started; dropped.");
            return;
        }
        var copy = parameters is null ? new Dictionary<string, object>() : new Dictionary<string, object>(parameters);
        var typed = new JObject();
        foreach (var (key, value) in copy) typed[key] = Typed(value);
        var line = new JObject
        {
            ["time"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["provider"] = Name,
            ["event"] = eventName,
            ["parameters"] = typed,
            ["force"] = force,
        }.ToString(Formatting.None);

        lock (_gate)
        {
            _events.Add(new LocalAnalyticsEvent(Name, eventName, copy, force, line));
            if (_events.Count > Math.Max(1, _settings.MemoryCapacity)) _events.RemoveAt(0);
        }
        Append(line);
    }

    /// <summary>The user properties set so far, by name (an A/B test's group under the test's name).</summary>
    public IReadOnlyDictionary<string, string> UserProperties
    {
        get { lock (_gate) return new Dictionary<string, string>(_userProperties); }
    }

    /// <summary>Sets user properties, as one line of the log naming who set them.</summary>
    public void SetUserProperties(string source, IReadOnlyDictionary<string, string> properties)
    {
        var values = new JObject();
        lock (_gate)
            foreach (var (key, value) in properties)
            {
                _userProperties[key] = value ?? "";
                values[key] = value ?? "";
            }
        Append(new JObject
        {
            ["time"] = DateTime.UtcNow.ToString("O", CultureInfo.InvariantCulture),
            ["provider"] = Name,
            ["user_properties"] = values,
            ["source"] = source ?? "",
        }.ToString(Formatting.None));
    }

    public void Clear()
    {
        lock (_gate) _events.Clear();
    }

    // Each value with its type, so the log shows what a provider would have been handed.
    private static JObject Typed(object? value) => value switch
    {
        null => Entry("null", JValue.CreateNull()),
        string s => Entry("string", s),
        bool b => Entry("bool", b),
        int or short or byte or sbyte or ushort => Entry("int", Convert.ToInt64(value, CultureInfo.InvariantCulture)),
        long l => Entry("long", l),
        uint or ulong => Entry("long", Convert.ToDecimal(value, CultureInfo.InvariantCulture)),
        float f => Entry("float", (double)f),
        double d => Entry("double", d),
        decimal m => Entry("decimal", m),
        Enum e => Entry("string", e.ToString()),
        System.Collections.IDictionary map => Entry("map", Map(map)),
        System.Collections.IEnumerable list => Entry("list", new JArray(list.Cast<object?>().Select(Typed))),
        IFormattable f => Entry("string", f.ToString(null, CultureInfo.InvariantCulture)),
        _ => Entry("string", value.ToString() ?? ""),
    };

    private static JObject Map(System.Collections.IDictionary map)
    {
        var result = new JObject();
        foreach (System.Collections.DictionaryEntry entry in map)
            result[Convert.ToString(entry.Key, CultureInfo.InvariantCulture) ?? ""] = Typed(entry.Value);
        return result;
    }

    private static JObject Entry(string type, JToken value) => new() { ["type"] = type, ["value"] = value };

    private void Append(string line)
    {
        if (LogPath is null) return;
        lock (_gate)
        {
            try
            {
                File.AppendAllText(LogPath, line + "\n");
                _writeFailed = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (!_writeFailed) Log.Warning($"{Name}: cannot write the analytics log {LogPath}: {e.Message}");
                _writeFailed = true;
            }
        }
    }
}
