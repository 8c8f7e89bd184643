/*
 * Plays the SDK's part without adverts: state queries return fixed answers and start-up ends at
 * once. Showing an interstitial or a rewarded video starts a delayed task that raises the matching
 * delegate field, which the subscribe methods fill. Subscriptions to loading and show failures are
 * dropped, so code that waits for those events hears nothing.
 */
using System.Collections;
using Engine.Core.Tasks;
using VantorixSDK.Module.Advertising;

namespace Common.VantorixSDKWrapper;

/// <summary>
/// Answers every gateway member without the SDK: started and consented, every advert available,
/// an interstitial closes and a rewarded video rewards 500 ms (game time) after it is shown.
/// </summary>
public sealed class VantorixWrapperEntityMock : IVantorixWrapperEntity
{
    public const double ShowDelaySeconds = 0.5;

    /// <summary>
    /// A public delegate field and not an event, so outside code can invoke it directly, without
    /// the delay.
    /// </summary>
    public Action<AdType>? ActionAdClosed;
    public Action? ActionRewardedVideoAdRewarded;

    public bool IsInitialized => true;
    public bool IsAllGdprAccepted => true;
    public string? RewardPlacement => "";
    public string? InterstitialPlacement => "";
    public bool IsConsentFormAvailable => true;

    public IEnumerator InitializeEnumerator()
    {
        // Makes this an empty iterator: the first MoveNext returns false.
        yield break;
    }

    public void SubscribeOnAdClosed(Action<AdType> handler) => ActionAdClosed += handler;
    public void UnSubscribeOnAdClosed(Action<AdType> handler) => ActionAdClosed -= handler;
    public void SubscribeOnRewardedVideoAdRewarded(Action handler) => ActionRewardedVideoAdRewarded += handler;
    public void UnSubscribeOnRewardedVideoAdRewarded(Action handler) => ActionRewardedVideoAdRewarded -= handler;
    public void SubscribeOnAdLoaded(Action<AdType> handler) { }
    public void UnSubscribeOnAdLoaded(Action<AdType> handler) { }
    public void SubscribeOnAdShowFailed(Action<AdType> handler) { }
    public void UnSubscribeOnAdShowFailed(Action<AdType> handler) { }

    public bool IsAdAvailable(AdType adType, string placement) => true;

    public void ShowInterstitialVideo(string placement) => AsyncShowInterstitial().Forget();

    public void ShowRewardVideo(string placement) => AsyncShowRewarded().Forget();

    public void DisplayBanner(string placement) { }
    public void HideBanner() { }
    public void ShowUpdateConsentForm() { }
    public void ShowPrivacyPolicy() { }
    public void ShowTermsOfUse() { }

    private async Task AsyncShowInterstitial()
    {
        await GameTask.Delay(ShowDelaySeconds);
        // The delegate is read after the delay, so a handler removed within that half second is
        // not called.
        ActionAdClosed?.Invoke(AdType.Interstitial);
    }

    private async Task AsyncShowRewarded()
    {
        await GameTask.Delay(ShowDelaySeconds);
        // Only the reward is raised here; a rewarded video does not invoke ActionAdClosed.
        ActionRewardedVideoAdRewarded?.Invoke();
    }
}
