using System.Collections;
using VantorixSDK;
using VantorixSDK.Module.Advertising;

namespace Common.VantorixSDKWrapper;

/// <summary>
/// The gateway over the SDK's static entry points. The SDK's advertising and privacy modules are not
/// installed in this build yet, so those members answer as the SDK does while a module is not ready:
/// no advert is available, placements are none and shows do nothing; with no consent module, no
/// consent is asked and none is outstanding.
/// </summary>
public sealed class VantorixWrapperEntity : IVantorixWrapperEntity
{
    public bool IsInitialized => Vantorix.IsInitialized;

    public bool IsAllGdprAccepted => true;

    public string? RewardPlacement => null;

    public string? InterstitialPlacement => null;

    public IEnumerator InitializeEnumerator()
    {
        yield return Vantorix.InitializeEnumerator();
    }

    public void SubscribeOnAdLoaded(Action<AdType> handler) { }
    public void UnSubscribeOnAdLoaded(Action<AdType> handler) { }
    public void SubscribeOnAdClosed(Action<AdType> handler) { }
    public void UnSubscribeOnAdClosed(Action<AdType> handler) { }
    public void SubscribeOnAdShowFailed(Action<AdType> handler) { }
    public void UnSubscribeOnAdShowFailed(Action<AdType> handler) { }
    public void SubscribeOnRewardedVideoAdRewarded(Action handler) { }
    public void UnSubscribeOnRewardedVideoAdRewarded(Action handler) { }

    public bool IsAdAvailable(AdType adType, string placement) => false;

    public void ShowInterstitialVideo(string placement) { }
    public void ShowRewardVideo(string placement) { }
    public void DisplayBanner(string placement) { }
    public void HideBanner() { }

    public bool IsConsentFormAvailable => false;

    public void ShowUpdateConsentForm() { }
    public void ShowPrivacyPolicy() { }
    public void ShowTermsOfUse() { }
}
