/*
 * Brings up the advertising services and routes each request to the controller of its ad type.
 * Initialize resolves the services and controllers, forwards the controllers' events as its own,
 * and only then starts the services through the base class. The base class reports changes in its
 * service collection, which are mirrored in a map keyed by concrete type for GetService and
 * ValidateIntegration. Before Initialize has run the controllers are null, so availability queries
 * answer false.
 */
using System.Collections;
using System.Collections.Specialized;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Logging;
using VantorixSDK.Module.Analytics.Ads;

namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>
/// Starts the advertising services, owns one controller per ad type and serves rewarded videos,
/// interstitials and the mediation banner.
/// </summary>
public sealed class MediationAdsManager : ServicesInitializer, IMediationAdsManager
{
    /// <summary>
    /// Keyed by the concrete class of each service, not by an interface, and filled only through
    /// AvailableServicesOnCollectionChanged.
    /// </summary>
    private Dictionary<Type, IAdvertisingService> _availableAdvertisingServices = [];
    private IAnalyticsMediationAdsService? _analyticsMediationAdsService;
    private IMediationAdsSettings? _settings;

    public event Action<IAdsManager, IAdActionParams>? OnAdRequest;
    public event Action<IAdsManager, IAdActionParams>? OnAdRespond;
    public event Action<IAdsManager, IAdActionParams>? OnAdTryShow;
    public event Action<IAdsManager, IAdActionParams>? OnAdOpened;
    public event Action<IAdsManager, IAdActionParams>? OnAdClosed;
    public event Action<IAdsManager, IAdActionParams>? OnAdClicked;
    public event Action<IAdsManager, IAdActionParams>? OnAdNeeded;
    public event Action<IAdsManager, IAdActionParams>? OnAdsFullyWatch;
    public event Action<IAdsManager, IAdActionParams>? OnAdImpression;

    public BannerController? BannerController { get; private set; }
    public InterstitialController? InterstitialController { get; private set; }
    public RewardedVideoController? RewardedVideoController { get; private set; }

    public IReadOnlyDictionary<Type, IAdvertisingService> AvailableAdvertisingServices => _availableAdvertisingServices;

    protected override ILogger Logger => Vantorix.Logger;

    /// <summary>
    /// Run it once per manager: each run adds another set of forwarding handlers to the
    /// controllers, and a second set would raise every event twice.
    /// </summary>
    public IEnumerator Initialize()
    {
        var locator = Vantorix.ServiceLocator;
        _availableAdvertisingServices = [];
        // The list is fixed here, so the controllers and the start loop below work on the same
        // services, each taken once.
        var services = locator.ResolveMany<IAdvertisingService>().Where(s => s.IsSupportedByCurrentPlatform).Distinct().ToList();
        _analyticsMediationAdsService = locator.Resolve<IAnalyticsMediationAdsService>();
        _settings = locator.Resolve<IMediationAdsSettings>();

        InterstitialController = locator.Resolve<InterstitialController>();
        RewardedVideoController = locator.Resolve<RewardedVideoController>();
        BannerController = locator.Resolve<BannerController>();
        // Controllers are hooked before any service starts, so that events raised during start-up
        // already reach this manager's subscribers.
        if (InterstitialController is { } inter) Hook(inter, services);
        if (RewardedVideoController is { } rewarded) Hook(rewarded, services);
        if (BannerController is { } banner) Hook(banner, services);

        var observer = locator.Resolve<IInitObserver>();
        var initializables = new List<IInitializable>();
        foreach (var service in services)
        {
            Logger.LogInfo("MediationAdsManager: " + service.ServiceName + " Initialization");
            _analyticsMediationAdsService?.SendMediationInit(service.ServiceName, service.ServiceVersion);
            // A service with nothing to initialize has still been announced to analytics and given
            // to the controllers; it is just left out of the start list.
            if (service is not IInitializable initializable) continue;
            // Subscribed before the base class starts the services, so one that finishes at once
            // is still heard.
            initializable.OnServiceInitialized += OnServiceInitialized;
            observer?.SubscribeToInitializer(initializable, ModuleType.Advertising, service.ServiceName);
            initializables.Add(initializable);
        }
        // Without settings, tracking counts as disabled.
        yield return base.Initialize(initializables, _settings?.IsTrackingEnabled ?? false);
    }

    /// <summary>
    /// Matches single ad types only; a combination of flags falls to the default, which logs an
    /// error and gives null.
    /// </summary>
    public object? GetAdsControllerForAdType(AdType adType)
    {
        switch (adType)
        {
            case AdType.RewardedVideo: return RewardedVideoController;
            case AdType.Interstitial: return InterstitialController;
            case AdType.Banner: return BannerController;
            default:
                NotImplemented(adType);
                return null;
        }
    }

    /// <summary>
    /// Tells whether a controller was resolved, not whether an ad is loaded; use IsAdTypeAvailable
    /// for that.
    /// </summary>
    public bool IsAdTypeEnabled(AdType adType) => GetAdsControllerForAdType(adType) is not null;

    public string GetPlacementForAdType(AdType adType) => adType switch
    {
        AdType.RewardedVideo => RewardedVideoController?.AdvertisingPlacement ?? "",
        AdType.Interstitial => InterstitialController?.AdvertisingPlacement ?? "",
        AdType.Banner => BannerController?.AdvertisingPlacement ?? "",
        _ => NotImplemented(adType, ""),
    };

    /// <summary>
    /// Full-screen types need a connection and a controller that has an ad; offline, the controller
    /// is not even asked. The banner is judged by its controller alone. Comparing with true turns a
    /// missing controller into false.
    /// </summary>
    public bool IsAdTypeAvailable(AdType adType, string placement) => adType switch
    {
        AdType.RewardedVideo => AdvertisingReachability.HasInternet && RewardedVideoController?.IsRewardedVideoAvailable(placement) == true,
        AdType.Interstitial => AdvertisingReachability.HasInternet && InterstitialController?.IsInterstitialAvailable(placement) == true,
        AdType.Banner => BannerController?.IsBannerAvailable() == true,
        _ => NotImplemented(adType, false),
    };

    public void TryShowAdByModule(AdType adType, string placement, Action? preShowAction, Action<AdActionResultType>? postShowAction)
    {
        if (adType == AdType.Banner)
        {
            // A banner request only hands the placement to the controller; neither action is
            // called for it.
            if (BannerController is { } banner) banner.AdvertisingPlacement = placement;
            return;
        }
        // Checked ahead of availability, which is also false offline, so that the caller gets
        // NoInternet rather than NotAvailable.
        if (!AdvertisingReachability.HasInternet)
        {
            postShowAction?.Invoke(AdActionResultType.NoInternet);
            return;
        }
        // An unsupported type ends here as well: the query logs the error and answers false, and
        // the caller gets NotAvailable.
        if (!IsAdTypeAvailable(adType, placement))
        {
            postShowAction?.Invoke(AdActionResultType.NotAvailable);
            return;
        }
        switch (adType)
        {
            case AdType.RewardedVideo:
                // Runs only once the show has passed all checks, so a refused request never
                // triggers the caller's preparation.
                preShowAction?.Invoke();
                // The controller cannot be null here, because availability was true only with a
                // controller present.
                RewardedVideoController!.ShowRewardedVideo(placement, postShowAction);
                break;
            case AdType.Interstitial:
                preShowAction?.Invoke();
                InterstitialController!.ShowInterstitial(placement, postShowAction);
                break;
            default:
                NotImplemented(adType);
                break;
        }
    }

    public void TryHideAdByModule(AdType adType, Action<AdActionResultType>? callback)
    {
        switch (adType)
        {
            case AdType.RewardedVideo:
            case AdType.Interstitial:
                Logger.LogError($"{adType} is a full-screen advert and cannot be taken down.");
                // The controller gets null instead of the callback, because the callback is
                // answered once, with Error, after this branch.
                if (GetAdsControllerForAdType(adType) is RewardedVideoController r) r.HideRewardedVideo(null);
                else if (GetAdsControllerForAdType(adType) is InterstitialController i) i.HideInterstitial(null);
                callback?.Invoke(AdActionResultType.Error);
                break;
            case AdType.Banner:
                // With a controller the callback is its to answer; without one the caller is told
                // NotAvailable here.
                if (BannerController is { } banner) banner.HideBanner(callback);
                else callback?.Invoke(AdActionResultType.NotAvailable);
                break;
            default:
                NotImplemented(adType);
                break;
        }
    }

    public void ValidateIntegration()
    {
        if (_availableAdvertisingServices.Count == 0)
        {
            Logger.LogError("There is no available advertising service to validate.");
            return;
        }
        foreach (var service in _availableAdvertisingServices.Values)
        {
            Logger.LogInfo("Start validating integration for " + service.ServiceName);
            service.ValidateIntegration();
        }
    }

    /// <summary>
    /// T must be the exact class of the service. Asking by an interface or base class misses the
    /// map, logs an error and gives null.
    /// </summary>
    public T? GetService<T>() where T : class
    {
        if (_availableAdvertisingServices.TryGetValue(typeof(T), out var service)) return service as T;
        Logger.LogError(string.Format("Service with type {0} is empty", typeof(T).Name));
        return null;
    }

    protected override void AvailableServicesOnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs e)
    {
        // NewItems is null on a removal and OldItems is null on an addition, hence the empty
        // fallbacks.
        foreach (var item in e.NewItems?.OfType<IAdvertisingService>() ?? []) _availableAdvertisingServices[item.GetType()] = item;
        foreach (var item in e.OldItems?.OfType<IAdvertisingService>() ?? []) _availableAdvertisingServices.Remove(item.GetType());
    }

    private void OnServiceInitialized(IInitializable service, InitializationStatus status)
    {
        if (service is not IAdvertisingService ad) return;
        switch (status)
        {
            case InitializationStatus.Success:
                // Success ends the subscription, so it is reported once. After a failure the
                // handler stays, and a later success of the same service is still sent to
                // analytics.
                service.OnServiceInitialized -= OnServiceInitialized;
                _analyticsMediationAdsService?.SendMediationInitSuccess(ad.ServiceName, ad.ServiceVersion);
                break;
            case InitializationStatus.Failed:
                _analyticsMediationAdsService?.SendMediationInitFail(ad.ServiceName, ad.ServiceVersion);
                break;
        }
    }

    /// <summary>
    /// Forwards each controller event with this manager as the sender. The handlers are added
    /// before controller.Initialize so that nothing raised during that call is lost.
    /// </summary>
    private void Hook<T>(AdvertisingController<T> controller, IReadOnlyCollection<IAdvertisingService> services) where T : class, IEventAds
    {
        controller.OnAdRespond += p => OnAdRespond?.Invoke(this, p);
        controller.OnAdRequested += p => OnAdRequest?.Invoke(this, p);
        controller.OnAdTryShow += p => OnAdTryShow?.Invoke(this, p);
        controller.OnAdOpened += p => OnAdOpened?.Invoke(this, p);
        controller.OnAdClosed += p => OnAdClosed?.Invoke(this, p);
        controller.OnAdClick += p => OnAdClicked?.Invoke(this, p);
        controller.OnAdsFullyWatch += p => OnAdsFullyWatch?.Invoke(this, p);
        controller.OnAdNeeded += p => OnAdNeeded?.Invoke(this, p);
        controller.OnAdImpression += p => OnAdImpression?.Invoke(this, p);
        controller.Initialize(services);
    }

    private void NotImplemented(AdType adType) => Logger.LogError(string.Format("{0} is not implemented!", adType));

    /// <summary>
    /// Logs and hands back the given answer, which lets a switch expression use it as its fallback
    /// arm.
    /// </summary>
    private TResult NotImplemented<TResult>(AdType adType, TResult answer)
    {
        NotImplemented(adType);
        return answer;
    }
}
