using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;
using Platform.Network;

namespace Platform.RemoteConfig;

/// <summary>
/// The remote-configuration service on this machine. The "server" is a JSON file in the data folder
/// (one member per key; a text is the value as it stands, anything else its compact JSON); a fetch
/// reads it after a delay unless the last fetch is younger than the expiry (served from the cache) or
/// the network is unreachable. What was fetched and activated, the fetch time and the last result
/// persist in <c>remote_config_state.json</c>, so a later start knows its cache. Fetches complete on a
/// worker thread and real-time notices arrive on the file watcher's thread, as a vendor's client does:
/// callers move them to their own thread. Every step is a line in <c>remote-config.log</c>.
/// </summary>
public sealed class RemoteConfigClient : IDisposable
{
    public const string StateFileName = "remote_config_state.json";
    public const long MaxServerFileBytes = 1 << 20;
    public const int MaxKeys = 2048;

    private readonly object _gate = new();
    private readonly string? _serverPath;
    private readonly string? _statePath;
    private readonly Func<DateTime> _utcNow;
    private readonly Func<bool> _isOnline;
    private readonly RemoteConfigClientSettings _settings;
    private Dictionary<string, string> _defaults = new(StringComparer.Ordinal);
    private Dictionary<string, string> _fetched = new(StringComparer.Ordinal);
    private Dictionary<string, string> _active = new(StringComparer.Ordinal);
    private DateTime _fetchTime = DateTime.UnixEpoch;
    private RemoteFetchStatus _lastStatus = RemoteFetchStatus.Success;
    private RemoteFetchFailureReason _lastReason = RemoteFetchFailureReason.None;
    private Action<RemoteConfigUpdate>? _configUpdated;
    private FileSystemWatcher? _watcher;

    /// <param name="folder">The data folder holding the server file and the state; null keeps everything in memory with no server values.</param>
    /// <param name="utcNow">The clock of fetch times; the machine's by default.</param>
    /// <param name="isOnline">Whether a fetch reaches the server; the network stand-in by default.</param>
    public RemoteConfigClient(string? folder, RemoteConfigClientSettings? settings = null, Func<DateTime>? utcNow = null, Func<bool>? isOnline = null)
    {
        _settings = settings ?? new RemoteConfigClientSettings();
        _serverPath = folder is null ? null : Path.Combine(folder, _settings.ServerFileName);
        _statePath = folder is null ? null : Path.Combine(folder, StateFileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _isOnline = isOnline ?? (() => NetworkReachability.IsReachable);
        LoadState();
    }

    public StandInLog Log { get; } = new("remote-config");

    public string? ServerPath => _serverPath;

    public RemoteConfigInfo Info
    {
        get { lock (_gate) return new RemoteConfigInfo(_fetchTime, _lastStatus, _lastReason); }
    }

    /// <summary>Every key with a value: the activated ones and the defaults.</summary>
    public IReadOnlyList<string> Keys
    {
        get { lock (_gate) return [.. _active.Keys.Union(_defaults.Keys, StringComparer.Ordinal)]; }
    }

    public IReadOnlyDictionary<string, RemoteConfigValue> AllValues
    {
        get
        {
            lock (_gate)
            {
                var all = new Dictionary<string, RemoteConfigValue>(StringComparer.Ordinal);
                foreach (var (k, v) in _defaults) all[k] = new RemoteConfigValue(v, RemoteValueSource.Default);
                foreach (var (k, v) in _active) all[k] = new RemoteConfigValue(v, RemoteValueSource.Remote);
                return all;
            }
        }
    }

    /// <summary>Real-time notices, raised on the watcher's thread. The first handler starts watching the server file, the last one removed stops it.</summary>
    public event Action<RemoteConfigUpdate>? ConfigUpdated
    {
        add
        {
            lock (_gate)
            {
                _configUpdated += value;
                if (_configUpdated is not null) StartWatching();
            }
        }
        remove
        {
            lock (_gate)
            {
                _configUpdated -= value;
                if (_configUpdated is null) StopWatching();
            }
        }
    }

    /// <summary>The in-app defaults; synchronous, so they are in place before any fetch.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, string> defaults)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        lock (_gate) _defaults = new Dictionary<string, string>(defaults, StringComparer.Ordinal);
        Log.Write($"defaults: {defaults.Count} keys");
    }

    public RemoteConfigValue GetValue(string key)
    {
        lock (_gate)
        {
            if (_active.TryGetValue(key, out var remote)) return new RemoteConfigValue(remote, RemoteValueSource.Remote);
            if (_defaults.TryGetValue(key, out var value)) return new RemoteConfigValue(value, RemoteValueSource.Default);
            return RemoteConfigValue.Static;
        }
    }

    public IReadOnlyList<string> GetKeysByPrefix(string prefix) =>
        [.. Keys.Where(k => k.StartsWith(prefix ?? "", StringComparison.Ordinal))];

    /// <summary>
    /// Fetches, on a worker thread after the settings' delay. The result is only recorded (see
    /// <see cref="Info"/>); a failed fetch does not throw. A cancelled token ends the wait with
    /// <see cref="OperationCanceledException"/>.
    /// </summary>
    public async Task FetchAsync(TimeSpan expiry, CancellationToken cancellation = default)
    {
        await Task.Delay(_settings.FetchDelay, cancellation).ConfigureAwait(false);
        cancellation.ThrowIfCancellationRequested();
        lock (_gate)
        {
            var now = _utcNow();
            if (_settings.Pending)
            {
                Record(RemoteFetchStatus.Pending, RemoteFetchFailureReason.None, "fetch: pending");
                return;
            }
            if (_fetchTime != DateTime.UnixEpoch && now - _fetchTime < expiry)
            {
                Record(RemoteFetchStatus.Success, RemoteFetchFailureReason.None,
                    "fetch: served from the cache of " + _fetchTime.ToString("O", CultureInfo.InvariantCulture));
                return;
            }
            if (!_isOnline())
            {
                Record(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Network, "fetch: failed, no network");
                return;
            }
            if (!TryReadServer(out var values, out var error))
            {
                Record(RemoteFetchStatus.Failure, RemoteFetchFailureReason.Error, "fetch: failed, " + error);
                return;
            }
            _fetched = values;
            _fetchTime = now;
            Record(RemoteFetchStatus.Success, RemoteFetchFailureReason.None, $"fetch: {values.Count} values from the server");
        }
    }

    /// <summary>Makes the fetched values the active ones; true when that changed anything.</summary>
    public Task<bool> ActivateAsync()
    {
        lock (_gate)
        {
            var changed = !Same(_fetched, _active);
            _active = new Dictionary<string, string>(_fetched, StringComparer.Ordinal);
            SaveState();
            Log.Write(changed ? $"activate: {_active.Count} values" : "activate: nothing new");
            return Task.FromResult(changed);
        }
    }

    /// <summary>
    /// Reads the server file again and, when values changed, takes them as fetched and raises
    /// <see cref="ConfigUpdated"/> on the calling thread. The watcher calls it on its own thread.
    /// </summary>
    public void CheckServerForUpdates()
    {
        RemoteConfigUpdate update;
        Action<RemoteConfigUpdate>? handlers;
        lock (_gate)
        {
            handlers = _configUpdated;
            if (!TryReadServer(out var values, out var error))
            {
                Log.Write("update: " + error);
                update = new RemoteConfigUpdate([], error);
            }
            else
            {
                var keys = values.Where(p => !_fetched.TryGetValue(p.Key, out var old) || old != p.Value).Select(p => p.Key)
                    .Concat(_fetched.Keys.Where(k => !values.ContainsKey(k))).ToArray();
                if (keys.Length == 0) return;
                _fetched = values;
                _fetchTime = _utcNow();
                _lastStatus = RemoteFetchStatus.Success;
                _lastReason = RemoteFetchFailureReason.None;
                SaveState();
                Log.Write("update: " + string.Join(", ", keys));
                update = new RemoteConfigUpdate(keys, null);
            }
        }
        handlers?.Invoke(update);
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _configUpdated = null;
            StopWatching();
        }
    }

    private void Record(RemoteFetchStatus status, RemoteFetchFailureReason reason, string line)
    {
        _lastStatus = status;
        _lastReason = reason;
        SaveState();
        Log.Write(line);
    }

    private bool TryReadServer(out Dictionary<string, string> values, out string error)
    {
        values = new Dictionary<string, string>(StringComparer.Ordinal);
        error = "";
        if (_serverPath is null || !File.Exists(_serverPath)) return true;
        try
        {
            if (new FileInfo(_serverPath).Length > MaxServerFileBytes)
            {
                error = $"{Path.GetFileName(_serverPath)} is larger than {MaxServerFileBytes} bytes";
                return false;
            }
            var text = File.ReadAllText(_serverPath);
            if (string.IsNullOrWhiteSpace(text)) return true;
            if (JToken.Parse(text) is not JObject root)
            {
                error = $"{Path.GetFileName(_serverPath)} is not a JSON object";
                return false;
            }
            if (root.Count > MaxKeys)
            {
                error = $"{Path.GetFileName(_serverPath)} holds more than {MaxKeys} keys";
                return false;
            }
            foreach (var (key, token) in root)
                values[key] = token is null ? "" : token.Type switch
                {
                    JTokenType.String => (string)token!,
                    JTokenType.Null => "",
                    _ => token.ToString(Formatting.None),
                };
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            error = $"{Path.GetFileName(_serverPath)} cannot be read: {e.Message}";
            return false;
        }
    }

    private static bool Same(Dictionary<string, string> a, Dictionary<string, string> b) =>
        a.Count == b.Count && a.All(p => b.TryGetValue(p.Key, out var v) && v == p.Value);

    private void StartWatching()
    {
        if (_watcher is not null || _serverPath is null || Path.GetDirectoryName(_serverPath) is not { } folder || !Directory.Exists(folder)) return;
        var watcher = new FileSystemWatcher(folder, Path.GetFileName(_serverPath))
        {
            NotifyFilter = NotifyFilters.LastWrite | NotifyFilters.FileName | NotifyFilters.Size,
        };
        watcher.Changed += OnServerFileChanged;
        watcher.Created += OnServerFileChanged;
        watcher.Renamed += OnServerFileChanged;
        watcher.EnableRaisingEvents = true;
        _watcher = watcher;
        Log.Write("real-time updates: watching " + Path.GetFileName(_serverPath));
    }

    private void StopWatching()
    {
        if (_watcher is null) return;
        _watcher.EnableRaisingEvents = false;
        _watcher.Dispose();
        _watcher = null;
    }

    private void OnServerFileChanged(object sender, FileSystemEventArgs e)
    {
        // An editor saves in steps; a short pause lets the write finish before the file is read.
        Thread.Sleep(50);
        CheckServerForUpdates();
    }

    private sealed class State
    {
        public long FetchTimeTicks;
        public RemoteFetchStatus LastFetchStatus;
        public RemoteFetchFailureReason LastFetchFailureReason;
        public Dictionary<string, string>? Fetched;
        public Dictionary<string, string>? Active;
    }

    private void LoadState()
    {
        if (_statePath is null || !File.Exists(_statePath)) return;
        try
        {
            var state = JsonConvert.DeserializeObject<State>(File.ReadAllText(_statePath));
            if (state is null) return;
            _fetchTime = state.FetchTimeTicks > 0 ? new DateTime(state.FetchTimeTicks, DateTimeKind.Utc) : DateTime.UnixEpoch;
            _lastStatus = state.LastFetchStatus;
            _lastReason = state.LastFetchFailureReason;
            _fetched = new Dictionary<string, string>(state.Fetched ?? [], StringComparer.Ordinal);
            _active = new Dictionary<string, string>(state.Active ?? [], StringComparer.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException or ArgumentException)
        {
            // A damaged state is a client that never fetched.
            Log.Write($"state: {StateFileName} cannot be read ({e.Message}); starting without a cache");
        }
    }

    private void SaveState()
    {
        if (_statePath is null) return;
        var state = new State
        {
            FetchTimeTicks = _fetchTime == DateTime.UnixEpoch ? 0 : _fetchTime.Ticks,
            LastFetchStatus = _lastStatus,
            LastFetchFailureReason = _lastReason,
            Fetched = _fetched,
            Active = _active,
        };
        var temp = _statePath + ".tmp";
        try
        {
            File.WriteAllText(temp, JsonConvert.SerializeObject(state, Formatting.Indented));
            File.Move(temp, _statePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"state: cannot write {StateFileName}: {e.Message}");
        }
    }
}
