/*
 * Runs the fetch cycle of the remote configuration and answers typed reads from the client. Fetch
 * starts FetchAsync, whose finished task goes to OnFetchCompleted; on success ActivateFetchAsync
 * activates the data and then calls NotifyFetchCompleted, while the failures handled along the way
 * go to NotifyFetchFailed with an error type. Initialize has to come before the reads, because
 * they first ask Has, which knows only the keys in _remoteKeys. That set starts with the defaults
 * and is replaced by the client's keys in CacheKeys.
 */
using Platform.RemoteConfig;
using VantorixSDK.Core.Locator;
using VantorixSDK.Logging;
using VantorixSDK.Module.RemoteConfig;

namespace VantorixSDK.Module.Firebase.RemoteConfig;

/// <summary>
/// The remote-configuration service over the client: defaults set before anything fetches, a fetch
/// with the settings' cache expiry, activation, and the status read from the client's fetch record.
/// The client works on its own threads; every result is brought back to the main thread (the thread
/// that called <see cref="Fetch"/>) before it changes anything.
/// </summary>
public sealed class FirebaseRemoteConfigService : AbstractRemoteConfigService
{
    /// <summary>
    /// Compared with whole seconds rounded down, so a success 3.9 seconds old counts as 3 and still
    /// passes.
    /// </summary>
    public const int RemotesFetchThresholdSeconds = 3;

    private readonly IFirebaseRemoteConfig _firebaseRemoteConfig;
    private readonly FirebaseRemoteConfigSettings? _settings;
    private readonly Func<DateTime> _utcNow;
    /// <summary>
    /// Keys the typed getters may ask the client for; a key outside the set gets the type's default
    /// value.
    /// </summary>
    private HashSet<string> _remoteKeys = new(StringComparer.Ordinal);
    /// <summary>
    /// Backs up the token: a cancel that arrives after the client's task has finished, but before
    /// its result is handled, is seen only through this flag.
    /// </summary>
    private bool _isFetchCancelled;
    private CancellationTokenSource? _fetchCancellationSource;

    public FirebaseRemoteConfigService(IServiceLocator serviceLocator, ILogger logger, IFirebaseRemoteConfig firebaseRemoteConfig,
        FirebaseRemoteConfigSettings? settings = null, Func<DateTime>? utcNow = null)
        : base(serviceLocator, logger)
    {
        _firebaseRemoteConfig = firebaseRemoteConfig;
        _settings = settings;
        _utcNow = utcNow ?? (() => Engine.Core.Runtime.Current?.Clock.UtcNow ?? DateTime.UtcNow);
    }

    public override string ServiceName => "FBS";

    public override string RemoteConfigLabel => "[RemoteConfig] [Firebase] ";

    public IFirebaseRemoteConfig Client => _firebaseRemoteConfig;

    /// <summary>
    /// Registers the default keys as readable and passes their string forms to the client, which
    /// does the typed conversions later.
    /// </summary>
    public override void Initialize(IReadOnlyDictionary<string, ConfigValue> defaults)
    {
        base.Initialize(defaults);
        foreach (var key in defaults.Keys) _remoteKeys.Add(key);
        // Synchronous, so that a fetch answered at once still finds every default.
        _firebaseRemoteConfig.SetDefaults(defaults.ToDictionary(p => p.Key, p => p.Value.StringValue));
    }

    public override void Fetch()
    {
        _isFetchCancelled = false;
        // The previous source is left to the fetch still waiting on it.
        _fetchCancellationSource = new CancellationTokenSource();
        // The task is dropped because FetchAsync reports its outcome through the notify calls, not
        // through the task.
        _ = FetchAsync(_fetchCancellationSource.Token);
    }

    /// <summary>
    /// Sets the flag before cancelling, so whatever the cancellation resumes already sees it.
    /// </summary>
    public override void CancelFetch()
    {
        _isFetchCancelled = true;
        _fetchCancellationSource?.Cancel();
        Logger.LogInfo(string.Format("[RemoteConfig] actual status on cancel {0}", GetActualStatus()));
    }

    public override IReadOnlyDictionary<string, ConfigValue> GetAllKeyValues() =>
        _firebaseRemoteConfig.AllValues.ToDictionary(p => p.Key, p => new ConfigValue(p.Value.StringValue), StringComparer.Ordinal);

    public override bool GetBool(string key) => Has(key) && _firebaseRemoteConfig.GetValue(key).BooleanValue;
    public override double GetDouble(string key) => Has(key) ? _firebaseRemoteConfig.GetValue(key).DoubleValue : 0d;
    public override float GetFloat(string key) => (float)GetDouble(key);
    public override long GetLong(string key) => Has(key) ? _firebaseRemoteConfig.GetValue(key).LongValue : 0L;
    /// <summary>
    /// Keeps the low 32 bits of a value too large for int; 4294967297 becomes 1.
    /// </summary>
    public override int GetInt(string key) => unchecked((int)GetLong(key));
    public override string GetString(string key) => Has(key) ? _firebaseRemoteConfig.GetValue(key).StringValue ?? "" : "";
    public override byte[] GetBytes(string key) => Has(key) ? _firebaseRemoteConfig.GetValue(key).ByteArrayValue ?? [] : [];

    /// <summary>
    /// Throws when the text does not parse, which includes a missing key, since GetString then
    /// gives an empty string. Names are case-sensitive, and Enum.TryParse also accepts numeric
    /// text.
    /// </summary>
    public override object? GetEnum(string key, Type type)
    {
        var text = GetString(key);
        return Enum.TryParse(type, text, ignoreCase: false, out var value) ? value
            : throw new FormatException("\"" + text + "\" of " + key + " is not a " + type.Name);
    }

    /// <summary>
    /// Unlike the overload taking a Type, falls back to the enum's default value when the key is
    /// missing or the text does not parse.
    /// </summary>
    public override T GetEnum<T>(string key) => Enum.TryParse<T>(GetString(key), ignoreCase: false, out var value) ? value : default;

    /// <summary>
    /// Judges the status from the age and outcome of the last fetch: a success within the threshold
    /// is Remotes, a fetch time at the Unix epoch is Defaults, the rest is Cached. A success ten
    /// seconds ago is therefore already Cached.
    /// </summary>
    protected override RemoteConfigStatus GetActualStatus()
    {
        var info = _firebaseRemoteConfig.Info;
        // The clamp keeps the cast in range for far-off times; the seconds since
        // DateTime.MinValue, for instance, do not fit an int.
        var seconds = (int)Math.Clamp(Math.Floor((_utcNow() - info.FetchTime).TotalSeconds), int.MinValue, int.MaxValue);
        Logger.LogInfo(string.Format("{0} Last fetch status {1} {2} {3}, time since last fetch {4}, has keys ? {5}",
            RemoteConfigLabel, info.LastFetchStatus, info.FetchTime.ToLocalTime(), info.LastFetchFailureReason, seconds, _firebaseRemoteConfig.Keys.Count > 0));
        if (seconds <= RemotesFetchThresholdSeconds && info.LastFetchStatus == RemoteFetchStatus.Success) return RemoteConfigStatus.Remotes;
        return info.FetchTime == DateTime.UnixEpoch ? RemoteConfigStatus.Defaults : RemoteConfigStatus.Cached;
    }

    protected override void CacheKeys()
    {
        var keys = _firebaseRemoteConfig.Keys;
        // An empty key list leaves the earlier set in place, so the defaults stay readable.
        // Otherwise the set is replaced, not merged.
        if (keys.Count > 0) _remoteKeys = new HashSet<string>(keys, StringComparer.Ordinal);
    }

    /// <summary>
    /// Activates what the client already holds, without a new fetch, and ends in the same
    /// notifications as a fetch.
    /// </summary>
    protected override void UpdateValues() => _ = ActivateFetchAsync();

    public override void Dispose()
    {
        base.Dispose();
        // Ends the wait of a fetch still running, which then takes the cancellation path in
        // FetchAsync.
        _fetchCancellationSource?.Cancel();
        _fetchCancellationSource = null;
    }

    private bool Has(string key)
    {
        if (_remoteKeys.Contains(key)) return true;
        Logger.LogWarning(RemoteConfigLabel + " Has no data for " + key + ", return type default value");
        return false;
    }

    private async Task FetchAsync(CancellationToken cancellation)
    {
        // Missing settings and negative values both give a zero expiry; the settings' default of
        // 43200 seconds is 12 hours.
        var expiry = TimeSpan.FromSeconds(_settings is null ? 0 : Math.Max(0, _settings.ExpirationTimeInSeconds));
        try
        {
            // The token goes both to the client and to the wait, so a cancel ends the wait even if
            // the client's task runs on.
            var fetch = _firebaseRemoteConfig.FetchAsync(expiry, cancellation);
            // The wait resumes on this (the main) thread; a faulted fetch is judged by the completion below.
            await fetch.ContinueWith(_ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default)
                .WaitAsync(cancellation);
            OnFetchCompleted(fetch);
        }
        catch (OperationCanceledException)
        {
            NotifyFetchFailed(RemoteConfigErrorType.Cancelled, "Fetch was manually cancelled;");
        }
        catch (Exception e)
        {
            // Covers a client that throws before returning a task, and also anything thrown by
            // OnFetchCompleted.
            NotifyFetchFailed(RemoteConfigErrorType.FetchFailed, string.Format("Fetch was not completed, error occured {0};", e));
        }
    }

    /// <summary>
    /// Checks in order of precedence: a cancel outranks the result, a faulted or cancelled task
    /// outranks the client's record, and only then does the recorded status decide.
    /// </summary>
    private void OnFetchCompleted(Task fetch)
    {
        var info = _firebaseRemoteConfig.Info;
        if (_isFetchCancelled)
        {
            NotifyFetchFailed(RemoteConfigErrorType.Cancelled, "Fetch was manually cancelled");
            return;
        }
        if (!fetch.IsCompletedSuccessfully)
        {
            NotifyFetchFailed(RemoteConfigErrorType.FetchFailed, string.Format("Fetch was not completed, last failure reason: {0}", info.LastFetchFailureReason));
            return;
        }
        // A task that ran to its end does not prove a good fetch, so the client's own record has
        // the last word.
        switch (info.LastFetchStatus)
        {
            case RemoteFetchStatus.Pending:
                NotifyFetchFailed(RemoteConfigErrorType.FetchPending,
                    string.Format("{0} Fetch still in pending, last failure reason: {1}", RemoteConfigLabel, info.LastFetchFailureReason));
                break;
            case RemoteFetchStatus.Success:
                Logger.LogInfo(RemoteConfigLabel + "Fetch is completed");
                // Completion is announced only after activation, so listeners are not told before
                // the fetched values are in use.
                _ = ActivateFetchAsync();
                break;
            case RemoteFetchStatus.Failure:
                NotifyFetchFailed(RemoteConfigErrorType.FetchFailed, string.Format("{0} Fetch failed with reason: {1}", RemoteConfigLabel, info.LastFetchFailureReason));
                break;
            default:
                NotifyFetchFailed(RemoteConfigErrorType.FetchFailed,
                    string.Format("{0} Fetch failed with unknown status, last failure reason: {1}", RemoteConfigLabel, info.LastFetchFailureReason));
                break;
        }
    }

    private async Task ActivateFetchAsync()
    {
        Task<bool> activation;
        try
        {
            // Guards against a throw before a task exists; a failure inside the task is read from
            // its status further down.
            activation = _firebaseRemoteConfig.ActivateAsync();
        }
        catch (Exception e)
        {
            NotifyFetchFailed(RemoteConfigErrorType.ActivationFailed, string.Format("{0} activation failed: {1}", RemoteConfigLabel, e));
            return;
        }
        // The empty continuation finishes normally whatever the activation did, so this await does
        // not throw and the status can be examined.
        await activation.ContinueWith(_ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        // Only the task's outcome is judged; an activation that returns false goes on to
        // completion too.
        if (!activation.IsCompletedSuccessfully)
        {
            NotifyFetchFailed(RemoteConfigErrorType.ActivationFailed,
                string.Format("{0} activation failed: {1} {2}", RemoteConfigLabel, activation.Status, activation.Exception));
            return;
        }
        var fetchTime = _firebaseRemoteConfig.Info.FetchTime;
        // Used only for the expiry time in the log line.
        var expiry = _settings is null ? 0 : _settings.ExpirationTimeInSeconds;
        Logger.LogInfo(RemoteConfigLabel + string.Format("Remote data loaded and ready for use. Last fetch time {0}. ", fetchTime.ToLocalTime())
            + string.Format("Will expire at {0}", fetchTime.AddSeconds(expiry).ToLocalTime()));
        NotifyFetchCompleted();
    }
}
