/*
 * Decides which of two ad managers serves a request and passes their events on to subscribers and
 * analytics. Initialize connects the event handlers and starts the managers; after that,
 * TryShowAdByModule checks locks and availability before handing a request over. Banner changes
 * from show calls, locks and full-screen adverts meet in UpdateBannerVisibility, which compares
 * the wish in _isNeedShowBanner with what is currently allowed. SwapBanner runs as a timed routine
 * beside this and changes the banner's manager by setting WasBannerShown, which
 * GetActiveAdsManagerForAdType reads on each call.
 */
using System.Collections;
using Engine.Core;
using VantorixSDK.Core;
using VantorixSDK.Core.Dispatching;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Logging;
using VantorixSDK.Module.Advertising.Mediation;
using VantorixSDK.Module.Analytics.Ads;

namespace VantorixSDK.Module.Advertising;

/// <summary>
/// Routes each ad type to the mediation or the cross-promotion manager, keeps lock reasons per
/// type, hides the banner while a full-screen advert shows, swaps the first cross-promotion banner
/// for the mediation banner after a while, and reports every ad event to the ad analytics.
/// </summary>
public sealed class AdvertisingManager : IAdvertisingManager
{
    private const string _fullScreenAdLockReason = "FullScreenAdsShowing";

    public event Action<IAdActionParams>? OnAdNeeded;
#pragma warning disable CS0067 // kept for subscribers; loading timeouts only reach the analytics
    public event Action<IAdActionParams>? OnAdLoadingTimeout;
#pragma warning restore CS0067

    /// <summary>
    /// The keys are the only types that can be locked or found available. The lists may hold the
    /// same reason more than once, and a type is free only when its list is empty. PreShow indexes
    /// the Banner entry directly, so that key must stay.
    /// </summary>
    private readonly Dictionary<AdType, List<string>> _lockAdReasons = new()
    {
        [AdType.Banner] = [],
        [AdType.Interstitial] = [],
        [AdType.RewardedVideo] = [],
        [AdType.InGameAds] = [],
    };

    /// <summary>
    /// The caller's wish, not what is on screen: it stays true while a lock hides the banner, so
    /// the last unlock can bring the banner back without a new request.
    /// </summary>
    private bool _isNeedShowBanner;
    /// <summary>
    /// Set when a successful mediation opening takes down the cross-promotion banner. While set,
    /// that banner's closing sends no visibility change; the next successful mediation banner
    /// opening clears the flag and sends no show event.
    /// </summary>
    private bool _skipBannerVisibilityEvent;
    /// <summary>
    /// Foreground seconds counted by SwapBanner. Stopping the routine does not reset it, so with a
    /// target of 60, a stop at 20 leaves 40 to count after the restart.
    /// </summary>
    private float _firstBannerShowingTime;
    /// <summary>
    /// Non-null while a swap is counting or waiting for a network; this keeps
    /// UpdateBannerVisibility from starting a second one.
    /// </summary>
    private Routine? _bannerSwap;
    private AdvertisingSettings? _advertisingSettings;
    private IRoutineRunner? _runner;
    private IMediationAdsManager? _mediationAdsManager;
    private ICrossPromoAdsManager? _crossPromoAdsManager;
    private IMediationAdsSettings? _mediationAdsSettings;
    private ICrossPromoAdsSettings? _crossPromoAdsSettings;
    private IAnalyticsMediationAdsService? _analyticsMediationAds;
    private IAnalyticsCrossPromoAdsService? _analyticsCrossPromoAds;

    public event Action<InitializationStatus>? OnInitialized;
    public event Action<IAdActionParams>? OnAdRequest;
    public event Action<IAdActionParams>? OnAdRespond;
    public event Action<IAdActionParams>? OnAdTryShow;
    public event Action<IAdActionParams>? OnAdOpened;
    public event Action<IAdActionParams>? OnAdClosed;
    public event Action<IAdActionParams>? OnAdClicked;
    public event Action<IAdActionParams>? OnAdsFullyWatch;

    /// <summary>Real seconds start-up waits for the ad managers before it goes on without them.</summary>
    public static float InitializationTimeoutSeconds { get; set; } = 10f;

    public bool IsInitialized { get; private set; }

    /// <summary>
    /// Looked up on first use. A null result is not kept by ??=, so a manager registered later is
    /// still found on the next access.
    /// </summary>
    public IMediationAdsManager? MediationAdsManager => _mediationAdsManager ??= Vantorix.ServiceLocator.Resolve<IMediationAdsManager>();
    public ICrossPromoAdsManager? CrossPromoAdsManager => _crossPromoAdsManager ??= Vantorix.ServiceLocator.Resolve<ICrossPromoAdsManager>();

    /// <summary>
    /// Falls back to default settings when none are registered. The fallback is kept, so settings
    /// registered after the first access are not picked up.
    /// </summary>
    private AdvertisingSettings Settings => _advertisingSettings ??= Vantorix.ServiceLocator.Resolve<AdvertisingSettings>() ?? new AdvertisingSettings();
    private IRoutineRunner? Runner => _runner ??= Vantorix.ServiceLocator.Resolve<IRoutineRunner>();
    private IMediationAdsSettings? MediationSettings => _mediationAdsSettings ??= Vantorix.ServiceLocator.Resolve<IMediationAdsSettings>();
    private ICrossPromoAdsSettings? CrossPromoSettings => _crossPromoAdsSettings ??= Vantorix.ServiceLocator.Resolve<ICrossPromoAdsSettings>();
    private static ILogger Logger => Vantorix.Logger;

    public bool IsFullScreenAdShowing =>
        MediationAdsManager is { } m && (m.InterstitialController?.IsShowing == true || m.RewardedVideoController?.IsShowing == true);

    public bool IsBannerShowing =>
        MediationAdsManager?.BannerController?.IsBannerShowing == true
        || CrossPromoAdsManager?.GetAdsControllerForAdType(AdType.Banner) is IBannerController { IsBannerShowing: true };

    /// <summary>
    /// Hands out the live list, so a caller holding it sees later locks and unlocks; a type without
    /// a list gives an empty one.
    /// </summary>
    public IReadOnlyList<string> LockReasons(AdType adType) => _lockAdReasons.TryGetValue(adType, out var l) ? l : [];

    /// <summary>
    /// Run this once per instance: each run adds the handlers again, and a doubled handler would
    /// report an event twice. A manager takes part only when its settings are registered too; with
    /// neither present, the status is Success.
    /// </summary>
    public IEnumerator Initialize()
    {
        // Set before either manager starts, so they can already see which types are active during
        // their own initialization.
        Settings.ActiveLoadingAdModules = Settings.LoadingAdTypes;
        var mediation = MediationSettings is not null ? MediationAdsManager : null;
        if (mediation is not null)
        {
            // Resolved before the handlers are attached and the manager starts, so that events
            // raised during initialization already reach the analytics.
            _analyticsMediationAds = Vantorix.ServiceLocator.Resolve<IAnalyticsMediationAdsService>();
            mediation.OnAdRequest += OnMediationAdRequest;
            mediation.OnAdRespond += OnMediationAdRespond;
            mediation.OnAdTryShow += OnMediationAdTryShow;
            mediation.OnAdOpened += OnMediationAdOpened;
            mediation.OnAdClosed += OnMediationAdClosed;
            mediation.OnAdClicked += OnMediationAdClicked;
            mediation.OnAdNeeded += OnMediationAdNeeded;
            mediation.OnAdsFullyWatch += OnMediationAdsFullyWatch;
            mediation.OnAdImpression += OnMediationAdImpression;
            yield return mediation.Initialize();
        }
        var crossPromo = CrossPromoSettings is not null ? CrossPromoAdsManager : null;
        if (crossPromo is not null)
        {
            _analyticsCrossPromoAds = Vantorix.ServiceLocator.Resolve<IAnalyticsCrossPromoAdsService>();
            crossPromo.OnAdOpened += OnCrossPromoAdOpened;
            crossPromo.OnAdClosed += OnCrossPromoAdClosed;
            crossPromo.OnAdClicked += OnCrossPromoAdClicked;
            crossPromo.OnAdImpression += OnCrossPromoAdImpression;
            // Refreshed advert data counts as a new impression, so it goes through the same
            // handler.
            crossPromo.OnAdDataRefreshed += OnCrossPromoAdImpression;
            crossPromo.OnAdLoadingTimeout += OnCrossPromoAdLoadingTimeout;
            // These five events are only passed on, without their sender; no analytics call is
            // made for them here.
            crossPromo.OnAdRequest += (_, p) => OnAdRequest?.Invoke(p);
            crossPromo.OnAdRespond += (_, p) => OnAdRespond?.Invoke(p);
            crossPromo.OnAdTryShow += (_, p) => OnAdTryShow?.Invoke(p);
            crossPromo.OnAdNeeded += (_, p) => OnAdNeeded?.Invoke(p);
            crossPromo.OnAdsFullyWatch += (_, p) => OnAdsFullyWatch?.Invoke(p);
            yield return crossPromo.Initialize();
        }

        // A manager whose services never report must not hold the SDK's start for ever.
        var deadline = SdkTime.RealtimeSinceStartup + InitializationTimeoutSeconds;
        // The deadline is taken after both Initialize routines have been waited for, so it limits
        // only the wait for their IsInitialized flags. Real time is used, and a manager that was
        // left out counts as finished.
        while ((mediation is { IsInitialized: false } || crossPromo is { IsInitialized: false }) && SdkTime.RealtimeSinceStartup < deadline)
            yield return null;
        var status = InitializationStatus.Success;
        if (mediation is { IsInitialized: false } || crossPromo is { IsInitialized: false })
        {
            Logger.LogWarning("Advertising: an ad manager did not finish starting in time; adverts come once it does.");
            status = InitializationStatus.Warning;
        }
        // Set on a timeout as well, and before the event, so subscribers that check it already see
        // true.
        IsInitialized = true;
        OnInitialized?.Invoke(status);
    }

    /// <summary>
    /// Picks the manager by type, and for banners by the swap state as well. The answer can change
    /// between calls, so it should not be stored. None and combined flags, such as Banner with
    /// Interstitial, match no case and give null.
    /// </summary>
    public IAdsManager? GetActiveAdsManagerForAdType(AdType adType)
    {
        var mediation = MediationAdsManager;
        var crossPromo = CrossPromoAdsManager;
        switch (adType)
        {
            case AdType.RewardedVideo:
            case AdType.Interstitial:
                return mediation;
            case AdType.InGameAds:
                return crossPromo;
            case AdType.Banner:
                if (crossPromo is null) return mediation is not null && mediation.IsAdTypeEnabled(AdType.Banner) ? mediation : null;
                // After the swap, mediation takes the banner only while there is internet.
                // Offline, the choice falls through to the line below, which prefers
                // cross-promotion again if its banner type is enabled.
                if (crossPromo.WasBannerShown && AdvertisingReachability.HasInternet)
                    return mediation is not null && mediation.IsAdTypeEnabled(AdType.Banner) ? mediation : crossPromo;
                return crossPromo.IsAdTypeEnabled(AdType.Banner) ? crossPromo : mediation;
            default:
                return null;
        }
    }

    public object? GetAdsControllerForAdType(AdType adType) => GetActiveAdsManagerForAdType(adType)?.GetAdsControllerForAdType(adType);

    public string GetPlacementForAdType(AdType adType) => GetActiveAdsManagerForAdType(adType)?.GetPlacementForAdType(adType) ?? "";

    /// <summary>
    /// Checks run from general to specific: a showing full-screen advert blocks every type, then
    /// any lock blocks its own type, and only then is the active manager asked.
    /// </summary>
    public bool IsAdTypeAvailable(AdType adType, string placement)
    {
        if (IsFullScreenAdShowing) return false;
        // None and combined values have no lock list: no such advert is available.
        if (!_lockAdReasons.TryGetValue(adType, out var locks)) return false;
        if (locks.Count > 0) return false;
        return GetActiveAdsManagerForAdType(adType)?.IsAdTypeAvailable(adType, placement) ?? false;
    }

    /// <summary>
    /// Answers through the callback: at once when refused, otherwise when the manager or banner
    /// controller reports. Full-screen types get PreShow and PostShow around them to keep the
    /// banner away.
    /// </summary>
    public void TryShowAdByModule(AdType adType, string placement, Action<AdActionResultType>? callback)
    {
        var manager = GetActiveAdsManagerForAdType(adType);
        if (manager is null || !IsAdTypeAvailable(adType, placement))
        {
            // Offline, the player is told so rather than that there is no advert.
            var offline = adType is AdType.RewardedVideo or AdType.Interstitial && manager is IMediationAdsManager && !AdvertisingReachability.HasInternet;
            // NoInternet is chosen for any refused full-screen request made offline, so a locked
            // interstitial without a network also gets it. Banner and in-game requests get
            // NotAvailable.
            callback?.Invoke(offline ? AdActionResultType.NoInternet : AdActionResultType.NotAvailable);
            return;
        }
        if (adType == AdType.Banner)
        {
            // The banner answers its caller once, from the banner controller.
            _isNeedShowBanner = true;
            manager.TryShowAdByModule(AdType.Banner, placement, null, null);
            UpdateBannerVisibility(placement, callback);
            return;
        }
        // PostShow runs before the caller's callback, so the banner lock is already released when
        // the caller reacts to the result.
        manager.TryShowAdByModule(adType, placement, () => PreShow(adType), result =>
        {
            PostShow(adType);
            callback?.Invoke(result);
        });
    }

    public void TryHideAdByModule(AdType adType, Action<AdActionResultType>? callback)
    {
        if (adType == AdType.Banner)
        {
            // Cleared first, so that a later unlock does not bring back a banner the caller has
            // hidden.
            _isNeedShowBanner = false;
            StopBannerSwap();
        }
        // Hiding asks who is showing, not who is active: after the swap the active manager may be
        // mediation while the cross-promotion banner is still up.
        var showing = GetShowingAdsManagerForAdType(adType);
        if (showing is null)
        {
            callback?.Invoke(AdActionResultType.NotAvailable);
            return;
        }
        showing.TryHideAdByModule(adType, callback);
    }

    /// <summary>
    /// Locks add up. Two LockAd calls with the same reason need two UnlockAd calls before the type
    /// is free. A new lock hides a showing banner at once, but for other types it only stops later
    /// shows.
    /// </summary>
    public void LockAd(AdType adType, string reason)
    {
        if (!_lockAdReasons.TryGetValue(adType, out var locks)) return;
        locks.Add(reason);
        if (adType == AdType.Banner) UpdateBannerVisibility(GetPlacementForAdType(AdType.Banner), null);
    }

    public void UnlockAd(AdType adType, string reason)
    {
        if (!_lockAdReasons.TryGetValue(adType, out var locks)) return;
        // Removes one matching entry and ignores an unknown reason. With locks A, A and B,
        // unlocking A leaves A and B, so the type stays locked.
        locks.Remove(reason);
        if (adType == AdType.Banner) UpdateBannerVisibility(GetPlacementForAdType(AdType.Banner), null);
    }

    /// <summary>
    /// Finds the manager with an advert of this type on screen, or null. For banners mediation is
    /// checked first, so it wins if both report one.
    /// </summary>
    private IAdsManager? GetShowingAdsManagerForAdType(AdType adType)
    {
        var mediation = MediationAdsManager;
        switch (adType)
        {
            case AdType.RewardedVideo:
                return mediation?.RewardedVideoController?.IsShowing == true ? mediation : null;
            case AdType.Interstitial:
                return mediation?.InterstitialController?.IsShowing == true ? mediation : null;
            case AdType.Banner:
                if (mediation?.BannerController?.IsBannerShowing == true || mediation?.BannerController?.IsShowing == true) return mediation;
                return CrossPromoAdsManager?.GetAdsControllerForAdType(AdType.Banner) is IBannerController { IsBannerShowing: true } ? CrossPromoAdsManager : null;
            default:
                return null;
        }
    }

    private void PreShow(AdType adType)
    {
        if (adType is not (AdType.RewardedVideo or AdType.Interstitial)) return;
        // Must be paired with one PostShow; a lock left behind would keep the banner hidden.
        _lockAdReasons[AdType.Banner].Add(_fullScreenAdLockReason);
        UpdateBannerVisibility(GetPlacementForAdType(AdType.Banner), null);
    }

    private void PostShow(AdType adType)
    {
        if (adType is AdType.RewardedVideo or AdType.Interstitial) UnlockAd(AdType.Banner, _fullScreenAdLockReason);
    }

    /// <summary>
    /// Brings the banner in line with the wish and the locks. It can be called at any time, because
    /// it works out the state afresh instead of relying on the previous one.
    /// </summary>
    private void UpdateBannerVisibility(string placement, Action<AdActionResultType>? callback)
    {
        var show = _isNeedShowBanner && IsAdTypeAvailable(AdType.Banner, placement);
        var manager = GetActiveAdsManagerForAdType(AdType.Banner);
        if (manager?.GetAdsControllerForAdType(AdType.Banner) is not IBannerController controller) return;
        if (!show)
        {
            StopBannerSwap();
            // The active manager may be mediation while the cross-promotion banner is still up, so
            // that one is taken down separately before the active controller is told to hide.
            HideCrossPromoBannerIfShowing(skipVisibilityEvent: false);
            controller.HideBanner(callback);
            return;
        }
        // The countdown starts only when cross-promotion serves the banner and there is a
        // mediation manager to swap to.
        if (ReferenceEquals(manager, CrossPromoAdsManager) && MediationAdsManager is not null && _bannerSwap is null)
            _bannerSwap = Runner?.Run(SwapBanner());
        Logger.LogInfo(string.Format("{0} show banner ", manager.GetType().Name));
        controller.ShowBanner(placement, callback);
    }

    private void HideCrossPromoBannerIfShowing(bool skipVisibilityEvent)
    {
        if (CrossPromoAdsManager is not { } crossPromo) return;
        // Also ends the cycle with UpdateBannerVisibility, which the hide callback calls and which
        // may call back here: once the banner reports hidden, nothing more happens.
        if (crossPromo.GetAdsControllerForAdType(AdType.Banner) is not IBannerController { IsBannerShowing: true }) return;
        if (skipVisibilityEvent) _skipBannerVisibilityEvent = true;
        crossPromo.TryHideAdByModule(AdType.Banner, _ => UpdateBannerVisibility(GetPlacementForAdType(AdType.Banner), null));
    }

    /// <summary>
    /// Counts the cross-promotion banner's time, marks it as shown, waits for a network and then
    /// requests the banner again, which now goes to the manager chosen under the new state.
    /// </summary>
    private IEnumerator SwapBanner()
    {
        var target = Settings.TimeBeforeLoadMediationBannerAfterCrossPromoShow;
        while (_firstBannerShowingTime < target)
        {
            yield return null;
            // Only foreground time counts.
            if (Runtime.Current is { IsFocused: true, IsPaused: false } rt) _firstBannerShowingTime += rt.Time.UnscaledDeltaTime;
        }
        // Read before the network wait, so the final request depends on whether a banner was up
        // when the time ran out.
        var wasShowing = IsBannerShowing;
        if (CrossPromoAdsManager is { } crossPromo)
        {
            // Carries the placement over, so the mediation banner continues under the one the
            // cross-promotion banner used.
            if (MediationAdsManager?.BannerController is { } banner) banner.AdvertisingPlacement = crossPromo.GetPlacementForAdType(AdType.Banner);
            crossPromo.WasBannerShown = true;
        }
        while (!AdvertisingReachability.HasInternet) yield return null;
        // Cleared before the new request, because that request can reach StopBannerSwap, which
        // would otherwise stop the routine it is running in.
        _bannerSwap = null;
        if (wasShowing && MediationAdsManager?.BannerController is not null)
            TryShowAdByModule(AdType.Banner, GetPlacementForAdType(AdType.Banner), null);
    }

    private void StopBannerSwap()
    {
        if (_bannerSwap is null) return;
        Runner?.Stop(_bannerSwap);
        _bannerSwap = null;
    }

    // ---- mediation events -------------------------------------------------------

    private void OnMediationAdRequest(IAdsManager _, IAdActionParams p)
    {
        if (p is IMediationAdActionParams m) _analyticsMediationAds?.SendAdRequested(m);
        OnAdRequest?.Invoke(p);
    }

    private void OnMediationAdRespond(IAdsManager _, IAdActionParams p)
    {
        // Only Success and Error reach the analytics; other results, such as NoInternet, are still
        // passed to subscribers.
        if (p is IMediationAdActionParams m)
        {
            if (p.ActionResultType == AdActionResultType.Success) _analyticsMediationAds?.SendAdLoaded(m);
            else if (p.ActionResultType == AdActionResultType.Error) _analyticsMediationAds?.SendAdLoadFailed(m);
        }
        OnAdRespond?.Invoke(p);
    }

    private void OnMediationAdTryShow(IAdsManager _, IAdActionParams p)
    {
        if (p is IMediationAdActionParams m) _analyticsMediationAds?.SendAdTryShow(m);
        OnAdTryShow?.Invoke(p);
    }

    private void OnMediationAdOpened(IAdsManager _, IAdActionParams p)
    {
        if (p is IMediationAdActionParams m)
        {
            switch (p.ActionResultType)
            {
                case AdActionResultType.Error or AdActionResultType.NoInternet or AdActionResultType.NotAvailable:
                    _analyticsMediationAds?.SendAdShowFailed(m);
                    break;
                // Must stand before the plain Success case, which would otherwise take this one
                // and report the show.
                case AdActionResultType.Success when p.AdType == AdType.Banner && _skipBannerVisibilityEvent:
                    _skipBannerVisibilityEvent = false;
                    break;
                case AdActionResultType.Success:
                    _analyticsMediationAds?.SendAdShow(m);
                    break;
            }
        }
        // Comes after the switch, so the opening that replaces the cross-promotion banner is
        // itself reported; the flag set here affects the next banner opening.
        if (p.ActionResultType == AdActionResultType.Success) HideCrossPromoBannerIfShowing(skipVisibilityEvent: true);
        OnAdOpened?.Invoke(p);
    }

    private void OnMediationAdClosed(IAdsManager _, IAdActionParams p)
    {
        if (p is IMediationAdActionParams m) _analyticsMediationAds?.SendAdClosed(m);
        OnAdClosed?.Invoke(p);
    }

    private void OnMediationAdClicked(IAdsManager _, IAdActionParams p)
    {
        if (p is IMediationAdActionParams m) _analyticsMediationAds?.SendAdClicked(m);
        OnAdClicked?.Invoke(p);
    }

    private void OnMediationAdNeeded(IAdsManager _, IAdActionParams p)
    {
        if (p is IMediationAdActionParams m) _analyticsMediationAds?.SendAdNeeded(m);
        OnAdNeeded?.Invoke(p);
    }

    private void OnMediationAdsFullyWatch(IAdsManager _, IAdActionParams p)
    {
        if (p is IMediationAdActionParams m) _analyticsMediationAds?.SendAdFullyWatched(m);
        OnAdsFullyWatch?.Invoke(p);
    }

    /// <summary>
    /// Goes to the analytics only; this class has no public impression event.
    /// </summary>
    private void OnMediationAdImpression(IAdsManager _, IAdActionParams p)
    {
        if (p is IMediationAdActionParams m) _analyticsMediationAds?.SendAdImpressionReceived(m);
    }

    // ---- cross-promotion events ---------------------------------------------------

    private void OnCrossPromoAdOpened(IAdsManager _, IAdActionParams p)
    {
        if (p is ICrossPromoAdActionParams c)
        {
            if (p.ActionResultType == AdActionResultType.Success) _analyticsCrossPromoAds?.SendAdVisibilityChanged(c, true);
            else if (p.ActionResultType == AdActionResultType.Error) _analyticsCrossPromoAds?.SendAdPlayError(c);
        }
        OnAdOpened?.Invoke(p);
    }

    private void OnCrossPromoAdClosed(IAdsManager _, IAdActionParams p)
    {
        if (p is ICrossPromoAdActionParams c)
        {
            _analyticsCrossPromoAds?.SendAdClosed(c);
            // The close is always reported, but the visibility change is held back when the banner
            // is closing because mediation took its place. The flag is only read here;
            // OnMediationAdOpened clears it.
            var suppressed = p.AdType == AdType.Banner && CrossPromoAdsManager?.WasBannerShown == true && _skipBannerVisibilityEvent;
            if (!suppressed) _analyticsCrossPromoAds?.SendAdVisibilityChanged(c, false);
        }
        OnAdClosed?.Invoke(p);
    }

    private void OnCrossPromoAdClicked(IAdsManager _, IAdActionParams p)
    {
        if (p is ICrossPromoAdActionParams c) _analyticsCrossPromoAds?.SendAdClicked(c);
        OnAdClicked?.Invoke(p);
    }

    /// <summary>
    /// One impression is sent as two analytics events, show and impression, since
    /// OnCrossPromoAdOpened reports only visibility.
    /// </summary>
    private void OnCrossPromoAdImpression(IAdsManager _, IAdActionParams p)
    {
        if (p is not ICrossPromoAdActionParams c) return;
        _analyticsCrossPromoAds?.SendAdShow(c);
        _analyticsCrossPromoAds?.SendAdImpressionReceived(c);
    }

    private void OnCrossPromoAdLoadingTimeout(IAdsManager _, IAdActionParams p)
    {
        if (p is ICrossPromoAdActionParams c) _analyticsCrossPromoAds?.SendAdLoadingTimeout(c);
    }
}
