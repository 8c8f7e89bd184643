/*
 * Connects the cross-promotion service to the general ads manager interface. Initialize reports
 * the start to analytics, subscribes to the service, starts it, and then sets up the banner
 * controller, the click processor and the texts. After that the service's events come in through
 * the private handlers, which raise this manager's own events with itself as the sender. Show,
 * hide and availability calls go the other way, with the general ad type translated by the
 * service. Dispose undoes the subscriptions and drops the listeners.
 */
using System.Collections;
using VantorixSDK.Core.Config;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Core.Localization;
using VantorixSDK.Module.Analytics.Ads;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>
/// The cross-promotion as the advertising manager sees it: starts the service, hands out the banner
/// controller, forwards the service's records, and sends every click to the click processor first.
/// </summary>
public sealed class CrossPromoAdsManager : ICrossPromoAdsManager, IDisposable
{
    /// <summary>The module's texts catalogue among the SDK's resources.</summary>
    public const string TextsResourceName = "crosspromo_texts";

    private ICrossPromoService? _crossPromoService;
    /// <summary>
    /// Set only when the service has a banner source; IsAdTypeEnabled relies on that, so banners
    /// count as disabled until Initialize has run.
    /// </summary>
    private IBannerController? _bannerController;
    private ICrossPromoClickProcessor? _crossPromoClickProcessor;
    private IAnalyticsCrossPromoAdsService? _crossPromoAnalytics;
    private IInitObserver? _initObserver;
    private float _initStartTime;
    /// <summary>
    /// Tells Dispose whether there are handlers to remove, since the service may have been resolved
    /// by a property without Initialize having run.
    /// </summary>
    private bool _subscribed;

    public event Action<IAdsManager, IAdActionParams>? OnAdRequest;
    public event Action<IAdsManager, IAdActionParams>? OnAdRespond;
    public event Action<IAdsManager, IAdActionParams>? OnAdTryShow;
    public event Action<IAdsManager, IAdActionParams>? OnAdOpened;
    public event Action<IAdsManager, IAdActionParams>? OnAdClosed;
    public event Action<IAdsManager, IAdActionParams>? OnAdClicked;
    public event Action<IAdsManager, IAdActionParams>? OnAdNeeded;
    public event Action<IAdsManager, IAdActionParams>? OnAdsFullyWatch;
    public event Action<IAdsManager, IAdActionParams>? OnAdImpression;
    public event Action<IAdsManager, IAdActionParams>? OnAdDataRefreshed;
    public event Action<IAdsManager, IAdActionParams>? OnAdLoadingTimeout;

    public bool WasBannerShown { get; set; }

    public bool IsInitialized => CrossPromoService?.IsInitialized ?? false;

    /// <summary>
    /// Resolved on first use and then kept. While the locator has no service the field stays null
    /// and the next read asks again, so a service registered later is still found.
    /// </summary>
    private ICrossPromoService? CrossPromoService => _crossPromoService ??= Vantorix.ServiceLocator.Resolve<ICrossPromoService>();
    private IAnalyticsCrossPromoAdsService? Analytics => _crossPromoAnalytics ??= Vantorix.ServiceLocator.Resolve<IAnalyticsCrossPromoAdsService>();

    /// <summary>
    /// Has no waiting step: the whole body runs when the routine is first advanced, and merely
    /// calling the method does nothing.
    /// </summary>
    public IEnumerator Initialize()
    {
        _initObserver = Vantorix.ServiceLocator.Resolve<IInitObserver>();
        // Taken before any other work, so the time reported in OnServiceInitialized covers the
        // whole start. Without an observer it is 0 and nothing is reported.
        _initStartTime = _initObserver?.CurrentTime ?? 0f;
        // The namespace prefix is needed because the plain name CrossPromoService means the
        // property in this class, not the type that holds the constants.
        Analytics?.SendMediationInit(CrossPromo.CrossPromoService.ServiceName, CrossPromo.CrossPromoService.PackageVersion);
        var service = CrossPromoService;
        if (service is null)
        {
            Analytics?.SendMediationInitFail(CrossPromo.CrossPromoService.ServiceName, CrossPromo.CrossPromoService.PackageVersion);
            yield break;
        }
        // Subscribing comes before Initialize, so an OnInitialized raised during that call is not
        // missed.
        Subscribe(service);
        service.Initialize();
        // Asked only after the service has been initialized, as the presence of a banner source
        // decides whether there is a controller at all.
        if (service.GetAdSource(CrossPromoAdType.Banner) is not null) _bannerController = new CrossPromoBannerController(service);
        _crossPromoClickProcessor = Vantorix.ServiceLocator.Resolve<ICrossPromoClickProcessor>();
        // The module's texts join the SDK's catalogue, so its labels follow the SDK's language.
        if (Vantorix.ServiceLocator.Resolve<ILocalizationManager>() is not { } localization) yield break;
        if (LoadTexts() is { } texts) localization.AddTranslations(texts);
    }

    // None when the build ships no catalogue, or it cannot be read (the parser logs a bad one).
    private static LocalizationModel? LoadTexts()
    {
        // Covers both reading and parsing. The listed exceptions are logged and cost only the
        // module's texts; others pass through to Initialize.
        try
        {
            if (!SdkResources.Exists(TextsResourceName)) return null;
            return LocalizationJsonParser.Parse(SdkResources.Store.LoadText(SdkResources.KeyOf(TextsResourceName) + ".json"));
        }
        catch (Exception e) when (e is Engine.Content.ContentException or ArgumentException or IOException)
        {
            Vantorix.Logger.LogError("[CrossPromo] The texts catalogue could not be read: " + e.Message);
            return null;
        }
    }

    /// <summary>
    /// Only Banner has a controller, and it is null if the service offered no banner source. Other
    /// types are logged and give null.
    /// </summary>
    public object? GetAdsControllerForAdType(AdType adType)
    {
        if (adType == AdType.Banner) return _bannerController;
        Vantorix.Logger.LogError(string.Format("{0} is not implemented!", adType));
        return null;
    }

    public bool IsAdTypeEnabled(AdType adType) => adType == AdType.Banner && _bannerController is not null;

    /// <summary>
    /// The service translates the general ad type into its own before the lookup; without a service
    /// the placement is empty.
    /// </summary>
    public string GetPlacementForAdType(AdType adType) =>
        CrossPromoService is { } s ? s.GetPlacementForAdType(s.AdTypeToCrossPromoAdType(adType)) : "";

    public bool IsAdTypeAvailable(AdType adType, string placement) =>
        CrossPromoService is { } s && s.IsAdAvailable(s.AdTypeToCrossPromoAdType(adType));

    /// <summary>
    /// For a banner, or without a service, this returns at once and runs neither action. Otherwise
    /// preShowAction runs before the service is asked to show, so it is no sign that an ad will
    /// appear; the outcome goes to postShowAction.
    /// </summary>
    public void TryShowAdByModule(AdType adType, string placement, Action? preShowAction, Action<AdActionResultType>? postShowAction)
    {
        // The banner shows through its controller.
        if (adType == AdType.Banner || CrossPromoService is not { } s) return;
        preShowAction?.Invoke();
        s.ShowAd(s.AdTypeToCrossPromoAdType(adType), placement, postShowAction);
    }

    /// <summary>
    /// Unlike showing, hiding also passes banners on to the service. Without a service the callback
    /// still gets an answer, NotAvailable.
    /// </summary>
    public void TryHideAdByModule(AdType adType, Action<AdActionResultType>? callback)
    {
        if (CrossPromoService is { } s) s.HideAd(s.AdTypeToCrossPromoAdType(adType), callback);
        else callback?.Invoke(AdActionResultType.NotAvailable);
    }

    public void Dispose()
    {
        // Reads the field and not the property, so disposing does not resolve a service merely to
        // detach from it.
        if (_crossPromoService is { } s && _subscribed)
        {
            s.OnInitialized -= OnServiceInitialized;
            s.OnAdRespond -= Respond;
            s.OnAdOpened -= Opened;
            s.OnAdClicked -= Clicked;
            s.OnAdClosed -= Closed;
            s.OnAdImpression -= Impression;
            s.OnAdsFullyWatch -= FullyWatched;
            s.OnAdDataRefreshed -= Refreshed;
            s.OnAdLoadingTimeout -= TimedOut;
            // Makes a second Dispose skip the removal.
            _subscribed = false;
        }
        // Drops the listeners, so a manager that is still referenced no longer keeps them alive or
        // calls them.
        OnAdRequest = OnAdRespond = OnAdTryShow = OnAdOpened = OnAdClosed = OnAdClicked = OnAdNeeded = OnAdsFullyWatch = OnAdImpression = null;
        OnAdDataRefreshed = OnAdLoadingTimeout = null;
    }

    /// <summary>
    /// Must match the removals in Dispose: a handler added only here would keep this manager
    /// reachable from the service after disposal. It does not check _subscribed, so a second call
    /// would double each forwarded event.
    /// </summary>
    private void Subscribe(ICrossPromoService s)
    {
        s.OnInitialized += OnServiceInitialized;
        s.OnAdRespond += Respond;
        s.OnAdOpened += Opened;
        s.OnAdClicked += Clicked;
        s.OnAdClosed += Closed;
        s.OnAdImpression += Impression;
        s.OnAdsFullyWatch += FullyWatched;
        s.OnAdDataRefreshed += Refreshed;
        s.OnAdLoadingTimeout += TimedOut;
        _subscribed = true;
    }

    private void OnServiceInitialized()
    {
        // The duration is recorded for a failed start as well; IsFailed then decides which
        // analytics result is sent.
        _initObserver?.SetModuleUnitInitTime(ModuleType.Advertising, CrossPromo.CrossPromoService.ServiceName, _initStartTime, false);
        if (CrossPromoService?.IsFailed == true)
            Analytics?.SendMediationInitFail(CrossPromo.CrossPromoService.ServiceName, CrossPromo.CrossPromoService.PackageVersion);
        else
            Analytics?.SendMediationInitSuccess(CrossPromo.CrossPromoService.ServiceName, CrossPromo.CrossPromoService.PackageVersion);
    }

    private void Respond(ICrossPromoAdActionParams p) => OnAdRespond?.Invoke(this, p);
    private void Opened(ICrossPromoAdActionParams p) => OnAdOpened?.Invoke(this, p);
    private void Closed(ICrossPromoAdActionParams p) => OnAdClosed?.Invoke(this, p);
    private void Impression(ICrossPromoAdActionParams p) => OnAdImpression?.Invoke(this, p);
    private void FullyWatched(ICrossPromoAdActionParams p) => OnAdsFullyWatch?.Invoke(this, p);
    private void Refreshed(ICrossPromoAdActionParams p) => OnAdDataRefreshed?.Invoke(this, p);
    private void TimedOut(ICrossPromoAdActionParams p) => OnAdLoadingTimeout?.Invoke(this, p);

    private void Clicked(ICrossPromoAdActionParams p)
    {
        // The processor acts before the listeners hear of the click. If none is registered, the
        // click is still forwarded.
        _crossPromoClickProcessor?.OnClick(p);
        OnAdClicked?.Invoke(this, p);
    }
}
