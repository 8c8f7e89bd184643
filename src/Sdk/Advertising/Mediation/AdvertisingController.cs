/*
 * Runs the modules of one ad type from service start to the end of a show. Initialize subscribes
 * to each service's module, but a service joins advertisingServiceInfos only once it reports a
 * successful start, and just those are asked for adverts. ShowFullScreen sets the shared show
 * state and the timer, then calls the module; the module's events come back through Subscribe to
 * HandleOpened and HandleClosed, which update that state and answer the caller. CancelShow and the
 * open timer can end a show too. Subclasses supply the availability test and may replace both
 * handlers, as BannerController does.
 */
using Engine.Core;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Core.Initialization;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>
/// The modules of one ad type across the ready services: picks the module that has an ad, keeps the
/// caller's callback of the show in progress and reports the modules' events upwards. A show whose
/// network never reports it opened is given up after <see cref="ShowOpenTimeoutSeconds"/> as not
/// shown, so the controller and the banner lock do not stay taken for the rest of the session.
/// </summary>
public abstract class AdvertisingController<T> where T : class, IEventAds
{
    public const string UnknownPlacement = "Unknown";

    /// <summary>
    /// Kept in the order the services became ready, which is also the order in which they are asked
    /// for an advert.
    /// </summary>
    protected readonly List<AdvertisingServiceInfo<T>> advertisingServiceInfos = [];
    protected Action<AdActionResultType>? advertisingHideCallback;
    /// <summary>
    /// Work put off until a service is ready; OnServiceInitialized runs it after adding one.
    /// </summary>
    protected readonly Queue<Action> _operationsQueue = new();
    /// <summary>
    /// Services whose successful start is still awaited, each with its advertising side.
    /// </summary>
    private readonly List<(IInitializable Service, IAdvertisingService Info)> _waiting = [];
    private bool _isShowing;
    /// <summary>
    /// Tells the timer that the current show did open, should it still fire.
    /// </summary>
    private bool _openedForShow;
    private Routine? _openTimeout;

    public event Action<IMediationAdActionParams>? OnAdRespond;
    public event Action<IMediationAdActionParams>? OnAdRequested;
    public event Action<IMediationAdActionParams>? OnAdTryShow;
    public event Action<IMediationAdActionParams>? OnAdOpened;
    public event Action<IMediationAdActionParams>? OnAdClosed;
    public event Action<IMediationAdActionParams>? OnAdClick;
    public event Action<IMediationAdActionParams>? OnAdsFullyWatch;
    public event Action<IMediationAdActionParams>? OnAdNeeded;
    public event Action<IMediationAdActionParams>? OnAdImpression;

    /// <summary>Real seconds a full-screen show may wait for its network to report it opened.</summary>
    public static float ShowOpenTimeoutSeconds { get; set; } = 10f;

    public bool IsShowing
    {
        get => _isShowing;
        protected set
        {
            if (_isShowing == value) return;
            Vantorix.Logger.LogInfo(string.Format("{0} Change is showing {1} => {2}", AdTypeLabel, _isShowing, value));
            _isShowing = value;
        }
    }

    public string AdvertisingPlacement { get; set; } = UnknownPlacement;

    public IReadOnlyList<AdvertisingServiceInfo<T>> ServiceInfos => advertisingServiceInfos;

    protected abstract string AdTypeLabel { get; }

    protected abstract AdType ControlledAdType { get; }

    /// <summary>
    /// Call it once for a service: a second call would add the event handlers again and report each
    /// event twice.
    /// </summary>
    public void Initialize(IReadOnlyCollection<IAdvertisingService> services)
    {
        foreach (var service in services)
        {
            var module = service.SupportedAdsModules.OfType<T>().FirstOrDefault();
            if (module is null) continue;
            if (service is IInitializable initializable)
            {
                initializable.OnServiceInitialized += OnServiceInitialized;
                _waiting.Add((initializable, service));
            }
            Subscribe(module);
        }
    }

    /// <summary>The first module with an ad for <paramref name="placement"/>; each module asked reports that an ad is needed.</summary>
    protected bool TryGetAvailable(string placement, out AdvertisingServiceInfo<T>? found)
    {
        // Asking stops at the first hit: if A has no advert and B has one, A and B report the need
        // and C is not asked.
        foreach (var info in advertisingServiceInfos)
        {
            if (info.controlledElement is EventAdsImplementor implementor) implementor.AdNeeded(placement);
            if (!IsModuleAvailable(info.controlledElement)) continue;
            found = info;
            return true;
        }
        found = null;
        return false;
    }

    protected abstract bool IsModuleAvailable(T module);

    /// <summary>Starts a full-screen show on <paramref name="show"/>, or answers NotAvailable.</summary>
    protected void ShowFullScreen(string placement, Action<AdActionResultType>? callback, Action<T, string> show)
    {
        // Runs before the IsShowing check, so the need is reported even while another show is in
        // progress.
        var available = TryGetAvailable(placement, out var info);
        if (!IsShowing && advertisingServiceInfos.Count > 0)
        {
            advertisingHideCallback = callback;
            AdvertisingPlacement = placement;
            if (available)
            {
                // State and timer come before the call to show, because the module may report back
                // from inside it.
                IsShowing = true;
                _openedForShow = false;
                StartOpenTimeout(info!.controlledElement.GetType().Name);
                show(info.controlledElement, placement);
                return;
            }
        }
        callback?.Invoke(AdActionResultType.NotAvailable);
    }

    /// <summary>Ends the show in progress as taken down by the SDK.</summary>
    public void CancelShow(AdActionResultType result)
    {
        StopOpenTimeout();
        // Cleared before the callback runs, so the callback can start the next show.
        IsShowing = false;
        TakeCallback()?.Invoke(result);
    }

    /// <summary>
    /// Hands over the stored callback and empties the field, so a close report that follows
    /// CancelShow finds nothing left to call.
    /// </summary>
    protected Action<AdActionResultType>? TakeCallback()
    {
        var callback = advertisingHideCallback;
        advertisingHideCallback = null;
        return callback;
    }

    /// <summary>
    /// Success stops the timer and keeps the callback for HandleClosed; Error ends the show and
    /// answers the caller now. Other results change nothing, so the timer runs on.
    /// </summary>
    protected virtual void HandleOpened(IMediationAdActionParams p)
    {
        if (p.ActionResultType == AdActionResultType.Success)
        {
            _openedForShow = true;
            StopOpenTimeout();
            return;
        }
        if (p.ActionResultType != AdActionResultType.Error) return;
        StopOpenTimeout();
        IsShowing = false;
        TakeCallback()?.Invoke(AdActionResultType.Error);
    }

    /// <summary>
    /// Subscribers of OnAdClosed are told before the caller, and both run after the show state is
    /// cleared.
    /// </summary>
    protected virtual void HandleClosed(IMediationAdActionParams p)
    {
        StopOpenTimeout();
        IsShowing = false;
        RaiseClosed(p);
        TakeCallback()?.Invoke(p.ActionResultType);
    }

    protected void RaiseClosed(IMediationAdActionParams p) => OnAdClosed?.Invoke(p);

    private void OnServiceInitialized(IInitializable service, InitializationStatus status)
    {
        // The handler stays attached after a failed start, so a later success can still add the
        // service.
        if (status != InitializationStatus.Success) return;
        service.OnServiceInitialized -= OnServiceInitialized;
        var entry = _waiting.Find(w => ReferenceEquals(w.Service, service));
        _waiting.Remove(entry);
        // Find yields an empty tuple when nothing matches; the service itself is then tried as an
        // advertising service.
        var info = entry.Info ?? service as IAdvertisingService;
        var module = info?.SupportedAdsModules.OfType<T>().FirstOrDefault();
        if (info is null || module is null)
        {
            Vantorix.Logger.LogError("There is no supported ads implementor modules for " + typeof(T).Name);
            return;
        }
        advertisingServiceInfos.Add(new AdvertisingServiceInfo<T>(info, module));
        // Copied and cleared first, so an operation that queues itself again waits for the next
        // service instead of joining this loop.
        var queued = _operationsQueue.ToArray();
        _operationsQueue.Clear();
        foreach (var operation in queued) operation();
    }

    private void Subscribe(T module)
    {
        module.OnAdClick += p => Raise(OnAdClick, p, "AdClick");
        module.OnAdTryShow += p => Raise(OnAdTryShow, p, "AdTryShow");
        // Subscribers hear of the opening before HandleOpened changes the state, so IsShowing can
        // still be true while they handle an error.
        module.OnAdOpened += p =>
        {
            LogOpened(p);
            OnAdOpened?.Invoke(p);
            HandleOpened(p);
        };
        // Raising OnAdClosed is left to HandleClosed, so an override has to call RaiseClosed or
        // subscribers miss the event.
        module.OnAdClosed += p =>
        {
            Vantorix.Logger.LogInfo(string.Format("On {0} AdClosed: AdType = {1}; {2}", p.MediationName, p.AdType, p.ActionResultType));
            HandleClosed(p);
        };
        module.OnAdRequested += p => Raise(OnAdRequested, p, "AdRequested");
        module.OnAdRespond += p => Raise(OnAdRespond, p, "AdRespond");
        module.OnAdFullyWatch += p => Raise(OnAdsFullyWatch, p, "AdFullyWatch");
        module.OnAdNeeded += p => Raise(OnAdNeeded, p, "AdNeeded");
        module.OnImpressionDataReceive += p => Raise(OnAdImpression, p, "ImpressionDataReceive");
    }

    private static void Raise(Action<IMediationAdActionParams>? e, IMediationAdActionParams p, string what)
    {
        Vantorix.Logger.LogInfo(string.Format("On {0} {1}: AdType = {2}; {3}", p.MediationName, what, p.AdType, p.ActionResultType));
        e?.Invoke(p);
    }

    private void LogOpened(IMediationAdActionParams p)
    {
        var line = string.Format("On {0} AdOpened: AdType = {1}; ", p.MediationName, p.AdType) + p.ActionResultType + " Placement = " + AdvertisingPlacement;
        if (!string.IsNullOrEmpty(p.ErrorMessage)) line += " Error Code: " + p.ErrorCode + "; Error: " + p.ErrorMessage;
        Vantorix.Logger.LogInfo(line);
    }

    private void StartOpenTimeout(string module)
    {
        StopOpenTimeout();
        // Without a runner no timer starts, and the show then ends only through a module event or
        // CancelShow.
        if (Vantorix.ServiceLocator.Resolve<IRoutineRunner>() is not { } runner) return;
        _openTimeout = runner.Run(() =>
        {
            // This routine has already fired; forgetting it keeps StopOpenTimeout, called from
            // HandleOpened, from stopping the routine that is running.
            _openTimeout = null;
            if (!IsShowing || _openedForShow) return;
            Vantorix.Logger.LogWarning($"{module} never reported the {ControlledAdType} as shown; it counts as not shown.");
            var p = new TimedOutAdActionParams();
            p.SetAdType(ControlledAdType);
            p.SetActionResultType(AdActionResultType.Error);
            p.SetPlacement(AdvertisingPlacement);
            p.SetError(-1, "The advert was never shown.");
            // Follows the path of a failure reported by a module: with the default of 10 seconds,
            // the caller then gets Error and IsShowing turns false.
            OnAdOpened?.Invoke(p);
            HandleOpened(p);
        }, ShowOpenTimeoutSeconds);
    }

    private void StopOpenTimeout()
    {
        if (_openTimeout is null) return;
        Vantorix.ServiceLocator.Resolve<IRoutineRunner>()?.Stop(_openTimeout);
        _openTimeout = null;
    }
}
