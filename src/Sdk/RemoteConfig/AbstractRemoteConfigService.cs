/*
 * Carries the flow shared by concrete services. Initialize attaches to the real-time listener if
 * one is bound; a derived class runs Fetch and reports its outcome through NotifyFetchCompleted or
 * NotifyFetchFailed, which cache the keys, set the status and raise the matching event. Later
 * real-time notices arrive in OnRemotesUpdated, and Dispose detaches the listener.
 */
using VantorixSDK.Core.Locator;
using VantorixSDK.Logging;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>Base of a remote-configuration service: its status, its events and the steps every fetch result takes.</summary>
public abstract class AbstractRemoteConfigService : IRemoteConfigService
{
    private RemoteConfigStatus _remotesStatus = RemoteConfigStatus.NotInitialized;
    private IRemoteConfigUpdateListener? _remoteConfigListener;

    protected AbstractRemoteConfigService(IServiceLocator serviceLocator, ILogger logger)
    {
        ServiceLocator = serviceLocator;
        Logger = logger;
    }

    public event Action<RemoteConfigStatus>? StatusChanged;
    public event Action? Fetched;
    public event Action? ValuesUpdated;
    public event Action<RemoteConfigError>? FetchError;

    protected IServiceLocator ServiceLocator { get; }
    protected ILogger Logger { get; }

    public abstract string ServiceName { get; }

    public virtual string RemoteConfigLabel => "[RemoteConfig] ";

    public RemoteConfigStatus Status
    {
        get => _remotesStatus;
        // The field is assigned before the event, so handlers that read Status see the new value.
        // Setting an equal value still raises StatusChanged, so a second fetch with the same
        // status is announced too.
        protected set
        {
            Logger.LogInfo(string.Format("{0} new remote service status: {1}, old: {2}", RemoteConfigLabel, value, _remotesStatus));
            _remotesStatus = value;
            StatusChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Each call attaches the handler again while Dispose detaches it once, so call this once.
    /// </summary>
    public virtual void Initialize(IReadOnlyDictionary<string, ConfigValue> defaults)
    {
        _remoteConfigListener = ServiceLocator.Resolve<IRemoteConfigUpdateListener>();
        if (_remoteConfigListener is not null) _remoteConfigListener.Updated += OnRemotesUpdated;
    }

    public abstract void Fetch();
    public abstract IReadOnlyDictionary<string, ConfigValue> GetAllKeyValues();
    public abstract void CancelFetch();
    public abstract bool GetBool(string key);
    public abstract string GetString(string key);
    public abstract int GetInt(string key);
    public abstract long GetLong(string key);
    public abstract float GetFloat(string key);
    public abstract double GetDouble(string key);
    public abstract byte[] GetBytes(string key);
    public abstract object? GetEnum(string key, Type type);
    public abstract T GetEnum<T>(string key) where T : struct, Enum;
    protected abstract RemoteConfigStatus GetActualStatus();
    protected abstract void CacheKeys();

    /// <summary>
    /// Hook for bringing updated values in; it runs before the status and ValuesUpdated are
    /// announced, so handlers run after it.
    /// </summary>
    protected virtual void UpdateValues() { }

    protected void NotifyFetchCompleted()
    {
        // Tracking starts here rather than in Initialize, so a listener is started only after a
        // fetch has completed.
        _remoteConfigListener?.StartTracking();
        CacheKeys();
        Status = GetActualStatus();
        Fetched?.Invoke();
    }

    /// <summary>
    /// Takes the same steps as success but does not start tracking. The status still comes from
    /// GetActualStatus, because defaults or earlier values can remain usable after a failure.
    /// </summary>
    protected void NotifyFetchFailed(RemoteConfigErrorType errorType, string text)
    {
        CacheKeys();
        Status = GetActualStatus();
        FetchError?.Invoke(new RemoteConfigError(errorType, text));
    }

    protected virtual void OnRemotesUpdated()
    {
        // Until a fetch result has set a status, real-time notices are dropped.
        if (Status == RemoteConfigStatus.NotInitialized) return;
        UpdateValues();
        Status = RemoteConfigStatus.Remotes;
        ValuesUpdated?.Invoke();
        Logger.LogInfo(RemoteConfigLabel + string.Format("Remote updated values: {0}", GetAllKeyValues().Count));
    }

    public virtual void Dispose()
    {
        // Clearing the field below makes a second Dispose return here.
        if (_remoteConfigListener is null) return;
        _remoteConfigListener.Updated -= OnRemotesUpdated;
        _remoteConfigListener.StopTracking();
        _remoteConfigListener = null;
    }
}
