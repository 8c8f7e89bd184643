/*
 * Turns the SDK's callback-style adverts into awaitable calls. Load subscribes to the SDK events
 * and registers the service, and UnLoad undoes both. Each show method resets its flags, starts the
 * advert and polls once a frame until the event handlers have set a flag or the timeout passes.
 * The flags are what links the two sides, so callers must let one show end before starting another
 * of the same kind. In skip mode a short delay takes the advert's place. A shown interstitial and
 * an earned video both push back the next interstitial.
 */
using Common;
using Common.VantorixSDKWrapper;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Core.Tasks;
using Engine.Diagnostics;
using Game.Store;
using Modules.UI;
using Platform.Network;
using VantorixSDK.Module.Advertising;
using VazezeZezureduv.App;

namespace VazezeZezureduv.Ads;

/// <summary>
/// Interstitials and rewarded videos of the meta game over the SDK gateway: when the next
/// interstitial may show, the show itself behind the loading popup, and its outcome from the SDK's
/// events. One request runs at a time; an advert that never reports its end counts as not shown.
/// </summary>
public class VideoAdsService : Behaviour, IService, ILoadableAppService, IUnLoadableAppService
{
    public const float SkipAdsDelayInSec = 0.5f;
    public const float LateRewardGraceInSec = 0.3f;
    /// <summary>An advert that reports neither close nor failure by then is given up.</summary>
    public const float ShowTimeoutInSec = 90f;

    /// <summary>
    /// Measured on the clock of Time.RealtimeSinceStartup; an interstitial is refused while that
    /// clock is below this value.
    /// </summary>
    private float _appTimeNextInterstitialAllowed;
    private bool _isAdCompletedInterstitial;
    private bool _isAdShowFailedInterstitial;
    private bool _isAdClosedReward;
    private bool _isAdRewardedReward;
    private bool _isAdShowFailedReward;
    /// <summary>
    /// Kept because the show method can resume later than the reward, by up to the grace or a
    /// frame.
    /// </summary>
    private float _appTimeRewardArrived;

    public bool IsSkipAds
    {
        get => VideoAdsSettings.IsSkipAds;
        set => VideoAdsSettings.IsSkipAds = value;
    }

    public bool IsExecuteTestDelay() => VideoAdsSettings.IsSkipAds;

    public void Load()
    {
        // Without a timeout the allowed moment is now, so the first interstitial need not wait.
        SetupTimeNextInterstitialAllowed(false);
        VantorixWrapper.SubscribeOnAdClosed(OnAdClosed);
        VantorixWrapper.SubscribeOnAdShowFailed(OnAdShowFailed);
        VantorixWrapper.SubscribeOnRewardedVideoAdRewarded(OnRewardVideoAdRewarded);
        ServiceLocator.Register(this);
    }

    public void UnLoad()
    {
        ServiceLocator.UnRegister<VideoAdsService>();
        VantorixWrapper.UnSubscribeOnAdClosed(OnAdClosed);
        VantorixWrapper.UnSubscribeOnAdShowFailed(OnAdShowFailed);
        VantorixWrapper.UnSubscribeOnRewardedVideoAdRewarded(OnRewardVideoAdRewarded);
    }

    public static bool IsInternetAvailable() => NetworkReachability.Current != Reachability.NotReachable;

    /// <summary>
    /// Skip mode needs no loaded advert here, but the network is still required.
    /// </summary>
    public bool IsRewardedAdAvailable(string placement) =>
        IsInternetAvailable() && (VantorixWrapper.IsAdAvailable(AdType.RewardedVideo, placement) || IsSkipAds);

    public void SetupTimeNextInterstitialAllowed(bool isAddTimeout) => SetupTimeNextInterstitialAllowed(isAddTimeout, Time.RealtimeSinceStartup);

    // The timeout runs from the given moment: for an earned video, the reward's, not the end of the grace after its close.
    private void SetupTimeNextInterstitialAllowed(bool isAddTimeout, float from)
    {
        var timeout = isAddTimeout && ServiceLocator.IsRegistered<EconomicsApp>()
            ? ServiceLocator.Resolve<EconomicsApp>().EconomicsConfig.AdsConfig.InterstitialTimeoutInSecConfig.GetValue()
            : 0;
        // With a timeout of 60 counted from second 100, the next interstitial is allowed from
        // second 160.
        _appTimeNextInterstitialAllowed = from + timeout;
    }

    public async Task<InterAdsAns> AsyncShowInterstitial(string placement, bool isUseLoadingPopup)
    {
        if (Time.RealtimeSinceStartup < _appTimeNextInterstitialAllowed || !IsInternetAvailable()
            || !VantorixWrapper.IsAdAvailable(AdType.Interstitial, placement))
            return new InterAdsAns(false);
        if (isUseLoadingPopup) UI.Instance?.OpenPopup(UIPanelIds.LoadingPopup);
        // Reset before the show starts: a callback arriving during the SDK call would otherwise be
        // wiped, and flags left by the previous advert would end the wait at once.
        _isAdCompletedInterstitial = false;
        _isAdShowFailedInterstitial = false;
        if (!IsSkipAds)
        {
            VantorixWrapper.ShowInterstitialVideo(placement);
        }
        else
        {
            await GameTask.Delay(SkipAdsDelayInSec);
            _isAdCompletedInterstitial = true;
            OnAnalyticsInterstitial();
        }
        var startedAt = Time.RealtimeSinceStartup;
        while (!_isAdCompletedInterstitial)
        {
            if (Time.RealtimeSinceStartup - startedAt > ShowTimeoutInSec)
            {
                Log.Warning($"Adverts: the interstitial at {placement} never ended; counted as not shown.");
                // Marks the timeout as a failure, so the interval is not restarted, no success
                // message goes out and the caller gets false.
                _isAdShowFailedInterstitial = true;
                break;
            }
            await GameTask.NextFrame();
        }
        if (!_isAdShowFailedInterstitial)
        {
            SetupTimeNextInterstitialAllowed(true);
            this.DispatchMessage(new MessageVideoAdsShownInterstitialSuccessfully());
        }
        // Failure and timeout also come through here, so the popup does not stay open after them.
        if (isUseLoadingPopup) UI.Instance?.ClosePopup(UIPanelIds.LoadingPopup);
        return new InterAdsAns(!_isAdShowFailedInterstitial);
    }

    public async Task<RewardAdsAns> AsyncShowRewarded(string placement)
    {
        if (!IsRewardedAdAvailable(placement)) return new RewardAdsAns(false);
        UI.Instance?.OpenPopup(UIPanelIds.LoadingPopup);
        _isAdClosedReward = false;
        _isAdRewardedReward = false;
        _isAdShowFailedReward = false;
        if (!IsSkipAds)
        {
            VantorixWrapper.ShowRewardVideo(placement);
        }
        else
        {
            await GameTask.Delay(SkipAdsDelayInSec);
            OnRewardVideoAdRewarded();
        }
        var startedAt = Time.RealtimeSinceStartup;
        // A reward ends the wait even before the video is closed; a close or failure without one
        // leads to the grace below.
        while (!_isAdRewardedReward)
        {
            if (_isAdShowFailedReward || _isAdClosedReward)
            {
                // The SDK may report the reward just after the close or failure.
                await GameTask.Delay(LateRewardGraceInSec);
                break;
            }
            if (Time.RealtimeSinceStartup - startedAt > ShowTimeoutInSec)
            {
                Log.Warning($"Adverts: the rewarded video at {placement} never ended; counted as not earned.");
                break;
            }
            await GameTask.NextFrame();
        }
        // Read after the grace, so a reward arriving 0.2 seconds after the close still counts,
        // while one that comes after this read does not change the answer.
        var isRewarded = _isAdRewardedReward;
        if (isRewarded) SetupTimeNextInterstitialAllowed(true, _appTimeRewardArrived);
        UI.Instance?.ClosePopup(UIPanelIds.LoadingPopup);
        return new RewardAdsAns(isRewarded);
    }

    public void OnAdClosed(AdType adType)
    {
        if (adType == AdType.RewardedVideo) _isAdClosedReward = true;
        else if (adType == AdType.Interstitial)
        {
            // A close counts as a completed interstitial. Analytics is told here because skip
            // mode, which has no SDK event, reports for itself.
            _isAdCompletedInterstitial = true;
            OnAnalyticsInterstitial();
        }
    }

    public void OnAdShowFailed(AdType adType)
    {
        if (adType == AdType.RewardedVideo) _isAdShowFailedReward = true;
        else if (adType == AdType.Interstitial)
        {
            // Completed ends the wait and failed decides its result, so both are set.
            _isAdCompletedInterstitial = true;
            _isAdShowFailedInterstitial = true;
        }
    }

    public void OnRewardVideoAdRewarded()
    {
        _isAdRewardedReward = true;
        _appTimeRewardArrived = Time.RealtimeSinceStartup;
        OnAnalyticsRewarded();
        // The message leaves with the reward itself and does not wait for AsyncShowRewarded to
        // resume.
        this.DispatchMessage(new MessageVideoAdsRewardedVideoAdRewarded());
    }

    public void OnAnalyticsInterstitial()
    {
        // Without a registered analytics service nothing is reported; a missing placement is sent
        // as an empty string.
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>())
            ServiceLocator.Resolve<AnalyticsWrapperService>().AdsCompleteShowInterstitial(VantorixWrapper.InterstitialPlacement ?? "");
    }

    public void OnAnalyticsRewarded()
    {
        if (ServiceLocator.IsRegistered<AnalyticsWrapperService>())
            ServiceLocator.Resolve<AnalyticsWrapperService>().AdsCompleteShowRewarded(VantorixWrapper.RewardPlacement ?? "");
    }
}
