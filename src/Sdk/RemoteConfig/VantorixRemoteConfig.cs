/*
 * Serves configuration values by key from a cache and turns to the bound service for a key the
 * cache lacks. Initialize has to run first: it caches the defaults, hooks the service's events,
 * fills the resolved data objects and starts the first fetch. Later status changes arrive in
 * OnStatusChanged, which refreshes the cache and the data objects before it raises the public
 * events. The service's other events are passed on to analytics, and fetch errors also to Error.
 */
using System.Text;
using VantorixSDK.Core.Locator;
using VantorixSDK.Logging;
using VantorixSDK.Module.Analytics.Remote;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>
/// The SDK's remote configuration: a cache of the current values with their status, taken from the
/// defaults at start and from the service on each of its status changes, and the refill of the
/// remote data objects from it. Main thread only.
/// </summary>
public sealed class VantorixRemoteConfig : IRemoteConfig
{
    private const string Label = "[RemoteConfig]";

    /// <summary>
    /// Used to drop duplicates only; _remoteDataOrder keeps the resolve order in which objects are
    /// refilled.
    /// </summary>
    private readonly HashSet<IRemoteConfigData> _remoteDataTypes = [];
    /// <summary>
    /// Objects whose type is not permanent in RemoteDataRegistry; after the first UpdateCache these
    /// alone are refilled.
    /// </summary>
    private readonly HashSet<IRemoteConfigData> _updatableRemoteDataTypes = [];
    private readonly List<IRemoteConfigData> _remoteDataOrder = [];
    private readonly IServiceLocator _serviceLocator;
    private readonly ILogger _logger;
    private readonly IRemoteConfigDefaults _defaults;
    private IRemoteConfigService? _remoteConfigService;
    private IRemoteConfigAnalytics? _analytics;
    /// <summary>
    /// True until the first UpdateCache ends, which lets permanent objects take part in that one
    /// refill.
    /// </summary>
    private bool _isFirstUpdate = true;

    public VantorixRemoteConfig()
        : this(Vantorix.ServiceLocator, Vantorix.Logger, Vantorix.ServiceLocator.Resolve<IRemoteConfigDefaults>() ?? RemoteConfigDefaults.Instance) { }

    public VantorixRemoteConfig(IServiceLocator serviceLocator, ILogger logger, IRemoteConfigDefaults defaults)
    {
        _serviceLocator = serviceLocator;
        _logger = logger;
        _defaults = defaults;
    }

    public event Action<RemoteConfigError>? Error;
    public event Action<RemoteConfigStatus>? StatusChanged;
    public event Action? ServiceInitialized;
    public event Action? FullyInitialized;

    public bool IsServiceInitialized { get; private set; }
    public bool IsFullyInitialized { get; private set; }
    public RemotesCache Cache { get; } = new();
    public RemoteConfigStatus Status => Cache.Status;

    /// <summary>
    /// The + binds tighter than ??, so the trailing space belongs to the fallback label used while
    /// no service is set.
    /// </summary>
    private string ServiceLabel => _remoteConfigService?.RemoteConfigLabel ?? Label + " ";

    public void Initialize()
    {
        _analytics = _serviceLocator.Resolve<IRemoteConfigAnalyticsService>();
        var defaults = _defaults.GetDefaults();
        // Cached before the service is resolved, so reads and the fill below work even when no
        // service is bound.
        Cache.SaveCache(RemoteConfigStatus.Defaults, defaults);

        _remoteConfigService = _serviceLocator.Resolve<IRemoteConfigService>();
        if (_remoteConfigService is { } service)
        {
            _logger.LogInfo(service.RemoteConfigLabel + " RemoteConfig service is " + service.GetType().Name);
            // Handlers are attached before service.Initialize, so events raised inside it are not
            // missed. A status change at that moment finds _remoteDataOrder still empty; the loop
            // below then fills the objects from whatever the cache holds.
            service.StatusChanged += OnStatusChanged;
            service.ValuesUpdated += OnValuesUpdated;
            service.FetchError += OnFetchError;
            service.Fetched += OnFetched;
            service.Initialize(defaults);
            _analytics?.SendRemotesRequested(service.ServiceName);
        }
        else _logger.LogError(Label + " no remote configuration service is bound; only the defaults are known");

        foreach (var data in _serviceLocator.ResolveMany<IRemoteConfigData>())
        {
            // Add gives false for an object already seen, so one resolved twice is filled and
            // notified once.
            if (!_remoteDataTypes.Add(data)) continue;
            _remoteDataOrder.Add(data);
            if (!RemoteDataRegistry.IsPermanent(data.GetType())) _updatableRemoteDataTypes.Add(data);
            // Fill first, notify second: whoever reacts to UpdateNotify must find the new values
            // in the fields.
            UpdateRemoteClassData(data);
            data.UpdateNotify();
        }

        Fetch();
        // Reached even without a service or after a failed fetch, because Fetch catches
        // exceptions. The flag is set before the event so that a handler calling
        // InvokeOnServiceInitialized runs its action at once. If the service changes status within
        // Fetch, FullyInitialized is raised before ServiceInitialized.
        IsServiceInitialized = true;
        ServiceInitialized?.Invoke();
    }

    public void StopFetch() => _remoteConfigService?.CancelFetch();

    public void LockStatus() => Cache.SetLock(true);

    /// <summary>
    /// Undoes LockStatus before fetching, so a status change raised during the fetch meets an
    /// unlocked cache. The request is reported first, which keeps it ahead of a response that
    /// arrives within the Fetch call.
    /// </summary>
    public void CheckForUpdates()
    {
        if (_remoteConfigService is { } service) _analytics?.SendRemotesRequested(service.ServiceName);
        Cache.SetLock(false);
        Fetch();
    }

    /// <summary>
    /// Copies the service's status and values into the cache, then refills the objects from it.
    /// Without a service the cache stays as it is, but the objects are still refilled and notified.
    /// </summary>
    public void UpdateCache()
    {
        if (_remoteConfigService is { } service) Cache.SaveCache(service.Status, service.GetAllKeyValues());
        foreach (var data in _remoteDataOrder)
        {
            // With a permanent object P and an updatable object U, the first run refills both and
            // the second run skips P, so P keeps its values from then on.
            if (!_isFirstUpdate && !_updatableRemoteDataTypes.Contains(data)) continue;
            UpdateRemoteClassData(data);
            data.UpdateNotify();
        }
        _isFirstUpdate = false;
    }

    public void InvokeOnFullyInitialized(Action<RemoteConfigStatus> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        // The status is read when the action runs, not when it is registered. A deferred action
        // runs once, since FullyInitialized is raised only on the first status change.
        if (IsFullyInitialized) action(Cache.Status);
        else FullyInitialized += () => action(Cache.Status);
    }

    public void InvokeOnFullyInitialized(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsFullyInitialized) action();
        else FullyInitialized += action;
    }

    public void InvokeOnServiceInitialized(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsServiceInitialized) action();
        else ServiceInitialized += action;
    }

    /// <summary>Every current value, at the most verbose log level only, in parts short enough for a log line.</summary>
    public void LogAllKeyValues()
    {
        if (_logger.LogLevel != LogLevel.Info) return;
        var header = string.Format("{0} Current values for {1} status:", ServiceLabel, Cache.Status);
        var text = new StringBuilder(header);
        // The first part carries the plain header without a number, so numbering starts at 2.
        var part = 2;
        foreach (var (key, value) in Cache.KeyValues)
        {
            // Counts the text so far plus the value, without the key and separators: 900 + 90
            // stays in this part, 900 + 91 starts a new one. A value is never split, so a single
            // long one can exceed the limit.
            if (text.Length + value.StringValue.Length > 990)
            {
                _logger.LogInfo(text.Append("\n...").ToString());
                text.Clear().Append(string.Format("... {0} part {1}\n", header, part++));
            }
            text.Append('\n').Append(key).Append(": ").Append(value.StringValue);
        }
        _logger.LogInfo(text.ToString());
    }

    public IReadOnlyDictionary<string, ConfigValue> GetAllKeyValues() => Cache.KeyValues;

    /// <summary>
    /// A cached value is converted by ConfigValue. A key missing from the cache logs a warning and
    /// is asked of the service; without a service the result is false.
    /// </summary>
    public bool GetBool(string key)
    {
        if (Cache.KeyValues.TryGetValue(key, out var value)) return value.BoolValue;
        _logger.LogWarning(string.Format("{0} {1} was not in bool type using direct from service", key, ""));
        return _remoteConfigService?.GetBool(key) ?? false;
    }

    public string GetString(string key) =>
        Cache.KeyValues.TryGetValue(key, out var value) ? value.StringValue : _remoteConfigService?.GetString(key) ?? "";

    public int GetInt(string key) =>
        Cache.KeyValues.TryGetValue(key, out var value) ? value.IntValue : _remoteConfigService?.GetInt(key) ?? 0;

    public long GetLong(string key) =>
        Cache.KeyValues.TryGetValue(key, out var value) ? value.LongValue : _remoteConfigService?.GetLong(key) ?? 0;

    public float GetFloat(string key)
    {
        if (Cache.KeyValues.TryGetValue(key, out var value)) return value.FloatValue;
        _logger.LogWarning(string.Format("{0} {1} was not in float type using direct from service", key, ""));
        return _remoteConfigService?.GetFloat(key) ?? 0f;
    }

    public double GetDouble(string key) =>
        Cache.KeyValues.TryGetValue(key, out var value) ? value.DoubleValue : _remoteConfigService?.GetDouble(key) ?? 0d;

    public byte[] GetBytes(string key) =>
        Cache.KeyValues.TryGetValue(key, out var value) ? value.BytesValue : _remoteConfigService?.GetBytes(key) ?? [];

    /// <summary>
    /// Null is a possible result here, and callers must handle it: GetValue throws on it, and
    /// UpdateRemoteClassData logs an error and keeps the field.
    /// </summary>
    public object? GetEnum(string key, Type type) =>
        Cache.KeyValues.TryGetValue(key, out var value) ? value.GetEnum(type) : _remoteConfigService?.GetEnum(key, type);

    /// <summary>
    /// Without a service a missing key gives default, the enum value whose number is zero.
    /// </summary>
    public T GetEnum<T>(string key) where T : struct, Enum =>
        Cache.KeyValues.TryGetValue(key, out var value) ? value.GetEnum<T>() : _remoteConfigService?.GetEnum<T>(key) ?? default;

    /// <summary>
    /// Picks the getter by T, boxes its result and unboxes it through the type test.
    /// GetValue&lt;int&gt; goes through GetInt, so a missing key without a service gives 0 and no
    /// exception. An unsupported type such as decimal or int? matches no branch, stays null and
    /// throws, as does an enum read that gives null.
    /// </summary>
    public T GetValue<T>(string key)
    {
        var type = typeof(T);
        object? result = type.IsEnum ? GetEnum(key, type)
            : type == typeof(string) ? GetString(key)
            : type == typeof(int) ? GetInt(key)
            : type == typeof(bool) ? GetBool(key)
            : type == typeof(float) ? GetFloat(key)
            : type == typeof(double) ? GetDouble(key)
            : type == typeof(long) ? GetLong(key)
            : type == typeof(byte[]) ? GetBytes(key)
            : null;
        if (result is T typed) return typed;
        throw new InvalidCastException(ServiceLabel + " Couldn't find Value for type " + type.Name + " with key " + key
            + ". Please use supported types listed in VantorixSdk documentation.");
    }

    /// <summary>
    /// Catches what the Fetch call itself throws, so Initialize can finish; errors the service
    /// reports through FetchError take the path of OnFetchError.
    /// </summary>
    private void Fetch()
    {
        try
        {
            _remoteConfigService?.Fetch();
        }
        catch (Exception e)
        {
            _logger.LogError(string.Format("{0} Fetch failed: {1}", ServiceLabel, e));
        }
    }

    private void OnStatusChanged(RemoteConfigStatus status)
    {
        _logger.LogInfo(string.Format("{0} React to new Remote service status {1}", ServiceLabel, status));
        // Refreshed before the events below, so their handlers read the new values.
        UpdateCache();
        LogAllKeyValues();
        if (!IsFullyInitialized)
        {
            // The first status change counts, whatever the status is. The flag is set before
            // raising so that a handler calling InvokeOnFullyInitialized runs at once instead of
            // waiting for an event that does not come again.
            IsFullyInitialized = true;
            FullyInitialized?.Invoke();
        }
        StatusChanged?.Invoke(status);
    }

    private void OnFetched()
    {
        // Reads the values from the service, not the cache, so the report does not depend on
        // whether UpdateCache has already run.
        if (_remoteConfigService is { } service) _analytics?.SendRemotesResponse(service.ServiceName, ServiceValues(service));
    }

    private void OnValuesUpdated()
    {
        if (_remoteConfigService is { } service) _analytics?.SendRemotesUpdate(service.ServiceName, ServiceValues(service));
    }

    private void OnFetchError(RemoteConfigError error)
    {
        // Raised before the analytics call, so an exception from a handler would skip the report.
        Error?.Invoke(error);
        if (_remoteConfigService is { } service) _analytics?.SendRemotesResponseError(service.ServiceName, error.Log);
    }

    private static Dictionary<string, object> ServiceValues(IRemoteConfigService service) =>
        service.GetAllKeyValues().ToDictionary(p => p.Key, p => (object)p.Value.StringValue);

    // Only the registered fields of a registered class, each read by its kind from the cache (or the service).
    private void UpdateRemoteClassData(IRemoteConfigData data)
    {
        var type = data.GetType();
        foreach (var field in RemoteDataRegistry.FieldsOf(type))
        {
            // The try is inside the loop, so a field that fails is logged and keeps its earlier
            // value while the remaining fields are still updated.
            try
            {
                var fieldType = field.FieldType;
                // An unreadable enum is thrown here so that the catch below logs it with its text.
                // Other unsupported kinds give null and leave the field alone. The getters'
                // fallbacks do count as values: without a service, an int field whose key is not
                // cached is set to 0.
                object? value = fieldType == typeof(string) ? GetString(field.Key)
                    : fieldType == typeof(int) ? GetInt(field.Key)
                    : fieldType == typeof(long) ? GetLong(field.Key)
                    : fieldType == typeof(bool) ? GetBool(field.Key)
                    : fieldType == typeof(float) ? GetFloat(field.Key)
                    : fieldType == typeof(double) ? GetDouble(field.Key)
                    : fieldType.IsEnum ? GetEnum(field.Key, fieldType) ?? throw new FormatException("\"" + GetString(field.Key) + "\" is not a " + fieldType.Name)
                    : null;
                if (value is not null) field.Field.SetValue(data, value);
            }
            catch (Exception e)
            {
                _logger.LogError(string.Format("Error during {0} update  on field {1}: {2}", type.Name, field.Field.Name, e.Message));
            }
        }
    }
}
