/*
 * Gives the game static calls and static events over the bound advertising manager. Calls resolve
 * the manager on first use and pass the request on, or fall back to a log entry, null or false
 * when there is none. Events flow the other way only while an instance exists: its constructor
 * subscribes to the manager, and the handlers translate each record into an event by ad type.
 * Dispose undoes both sides.
 */
using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising;

/// <summary>
/// The game's face of advertising: forwards to the advertising manager bound in the SDK locator and
/// turns its events into the game's events by ad type.
/// </summary>
public sealed class VantorixAdvertising : IDisposable
{
    public const string AdvertisingNotInitialisedMessage = "Advertising not initialised.";

    private static VantorixAdvertising? _instance;
    private static IAdvertisingManager? _advertisingManager;
    /// <summary>
    /// Kept apart from the static cache, so Dispose unsubscribes from the very manager this
    /// instance subscribed to, even if the cache was cleared meanwhile.
    /// </summary>
    private readonly IAdvertisingManager? _subscribed;

    public VantorixAdvertising()
    {
        _instance ??= this;
        _subscribed = AdvertisingManager;
        // The manager must be bound before this object is built; otherwise the instance stays
        // unsubscribed and forwards no events.
        if (_subscribed is null) return;
        _subscribed.OnAdRespond += OnRespond;
        _subscribed.OnAdTryShow += OnTryShow;
        _subscribed.OnAdOpened += OnOpened;
        _subscribed.OnAdClosed += OnClosed;
        _subscribed.OnAdClicked += OnClicked;
        _subscribed.OnAdsFullyWatch += OnFullyWatch;
    }

    public static event Action<AdType>? OnAdLoaded;
    public static event Action<AdType>? OnAdTryShow;
    public static event Action<AdType>? OnAdOpened;
    public static event Action<AdType>? OnAdClosed;
    public static event Action<AdType>? OnAdClicked;
    /// <summary>
    /// Raised when an opened record arrives with any result but Success.
    /// </summary>
    public static event Action<AdType>? OnAdShowFailed;
    public static event Action? OnRewardedVideoAdRewarded;

    /// <summary>A rewarded video opened, with the network's id of its show, so a caller can tell its own show from another's.</summary>
    public static event Action<int>? OnRewardedVideoAdOpenedForRequest;

    /// <summary>A rewarded video earned its reward, with the network's id of its show.</summary>
    public static event Action<int>? OnRewardedVideoAdRewardedForRequest;

    /// <summary>
    /// Only a found manager is cached. A null result is not kept, so the next access asks the
    /// locator again.
    /// </summary>
    private static IAdvertisingManager? AdvertisingManager => _advertisingManager ??= Vantorix.ServiceLocator.Resolve<IAdvertisingManager>();

    /// <summary>
    /// Null means there is no manager, which differs from the empty placement of a manager that has
    /// none set.
    /// </summary>
    public static string? RewardPlacement => AdvertisingManager?.GetPlacementForAdType(AdType.RewardedVideo);
    public static string? InterstitialPlacement => AdvertisingManager?.GetPlacementForAdType(AdType.Interstitial);
    public static string? BannerPlacement => AdvertisingManager?.GetPlacementForAdType(AdType.Banner);
    public static bool IsVideoAdsShowing => AdvertisingManager?.IsFullScreenAdShowing ?? false;

    public static bool IsAdAvailable(AdType adType, string placement) => AdvertisingManager?.IsAdTypeAvailable(adType, placement) ?? false;

    public static void ShowRewardVideo(string placement, Action<AdActionResultType>? callback = null) => Show(AdType.RewardedVideo, placement, callback);

    public static void ShowInterstitialVideo(string placement, Action<AdActionResultType>? callback = null) => Show(AdType.Interstitial, placement, callback);

    public static void DisplayBanner(string placement, Action<AdActionResultType>? callback = null) => Show(AdType.Banner, placement, callback);

    public static void HideBanner(Action<AdActionResultType>? callback = null)
    {
        if (AdvertisingManager is not { } manager)
        {
            Vantorix.Logger.LogError(AdvertisingNotInitialisedMessage);
            return;
        }
        manager.TryHideAdByModule(AdType.Banner, callback);
    }

    public static void LockAd(AdType adType, string reason)
    {
        if (AdvertisingManager is not { } manager)
        {
            Vantorix.Logger.LogInfo(AdvertisingNotInitialisedMessage);
            return;
        }
        manager.LockAd(adType, reason);
    }

    public static void UnlockAd(AdType adType, string reason)
    {
        if (AdvertisingManager is not { } manager)
        {
            Vantorix.Logger.LogInfo(AdvertisingNotInitialisedMessage);
            return;
        }
        manager.UnlockAd(adType, reason);
    }

    /// <summary>
    /// Changes one bit set in the settings and needs no manager. With Interstitial and Banner
    /// active, disabling Banner leaves Interstitial, and enabling Interstitial again changes
    /// nothing. Without settings the call has no effect.
    /// </summary>
    public static void SetAdLoadingStatus(AdType adType, bool enabled)
    {
        if (Vantorix.ServiceLocator.Resolve<AdvertisingSettings>() is not { } settings) return;
        settings.ActiveLoadingAdModules = enabled ? settings.ActiveLoadingAdModules | adType : settings.ActiveLoadingAdModules & ~adType;
    }

    public static void ValidateIntegration()
    {
        // A missing advertising manager and a missing mediation manager inside it end in the same
        // logged error.
        if (AdvertisingManager?.MediationAdsManager is not { } mediation)
        {
            Vantorix.Logger.LogError(AdvertisingNotInitialisedMessage);
            return;
        }
        mediation.ValidateIntegration();
    }

    /// <summary>Forgets the bound manager and the game's handlers, so a new SDK start begins clean.</summary>
    public void Dispose()
    {
        if (_subscribed is not null)
        {
            _subscribed.OnAdRespond -= OnRespond;
            _subscribed.OnAdTryShow -= OnTryShow;
            _subscribed.OnAdOpened -= OnOpened;
            _subscribed.OnAdClosed -= OnClosed;
            _subscribed.OnAdClicked -= OnClicked;
            _subscribed.OnAdsFullyWatch -= OnFullyWatch;
        }
        // The events are static, so this drops the game's handlers for every instance; the game
        // must subscribe again after a restart.
        OnAdLoaded = null;
        OnAdTryShow = null;
        OnAdOpened = null;
        OnAdClosed = null;
        OnAdClicked = null;
        OnAdShowFailed = null;
        OnRewardedVideoAdRewarded = null;
        OnRewardedVideoAdOpenedForRequest = null;
        OnRewardedVideoAdRewardedForRequest = null;
        if (ReferenceEquals(_instance, this)) _instance = null;
        // Makes the next static call resolve the manager from the locator anew.
        _advertisingManager = null;
    }

    /// <summary>
    /// Shared path of the three show calls. Without a manager it only logs the error, and the
    /// callback is not called.
    /// </summary>
    private static void Show(AdType adType, string placement, Action<AdActionResultType>? callback)
    {
        if (AdvertisingManager is not { } manager)
        {
            Vantorix.Logger.LogError(AdvertisingNotInitialisedMessage);
            return;
        }
        manager.TryShowAdByModule(adType, placement, callback);
    }

    private static void OnRespond(IAdActionParams p)
    {
        // Failed responses raise no event for the game.
        if (p.ActionResultType == AdActionResultType.Success) OnAdLoaded?.Invoke(p.AdType);
    }

    private static void OnTryShow(IAdActionParams p) => OnAdTryShow?.Invoke(p.AdType);

    private static void OnOpened(IAdActionParams p)
    {
        // The opened event of the manager also carries failed shows, so the result decides:
        // Success gives OnAdOpened, and for a rewarded video its request id too; anything else
        // gives OnAdShowFailed.
        if (p.ActionResultType == AdActionResultType.Success)
        {
            OnAdOpened?.Invoke(p.AdType);
            if (p.AdType == AdType.RewardedVideo) OnRewardedVideoAdOpenedForRequest?.Invoke(p.RequestId);
        }
        else OnAdShowFailed?.Invoke(p.AdType);
    }

    private static void OnClosed(IAdActionParams p)
    {
        // Skip is a real close: a rewarded video left early raises OnAdClosed without a reward. A
        // close with another result, such as Error, is not passed on.
        if (p.ActionResultType is AdActionResultType.Success or AdActionResultType.Skip) OnAdClosed?.Invoke(p.AdType);
    }

    private static void OnClicked(IAdActionParams p) => OnAdClicked?.Invoke(p.AdType);

    private static void OnFullyWatch(IAdActionParams p)
    {
        // Only rewarded videos earn a reward, so a fully watched ad of another type is ignored.
        if (p.AdType != AdType.RewardedVideo) return;
        OnRewardedVideoAdRewarded?.Invoke();
        OnRewardedVideoAdRewardedForRequest?.Invoke(p.RequestId);
    }
}
