using System.Collections;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Privacy;

namespace Common.VantorixSDKWrapper;

/// <summary>
/// The gateway over the SDK's static entry points. The SDK's advertising module is not reachable
/// from here yet, so the advert members answer as the SDK does while that module is not ready: no
/// advert is available, placements are none and shows do nothing.
/// </summary>
public sealed class VantorixWrapperEntity : IVantorixWrapperEntity
{
    public bool IsInitialized => Vantorix.IsInitialized;

    public bool IsAllGdprAccepted
    {
        get
        {
            if (Vantorix.ServiceLocator.Resolve<IPrivacyPolicyService>() is not { } privacy)
            {
                Engine.Diagnostics.Log.Error("There is no Privacy Policy service. May be it was called before initialization ended");
                return false;
            }
            return privacy.IsGdprAccepted && !privacy.IsTcfGdprNeeded;
        }
    }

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

    public bool IsConsentFormAvailable => VantorixPrivacyPolicy.IsConsentFormAvailable;

    public void ShowUpdateConsentForm() => VantorixPrivacyPolicy.ShowUpdateConsentForm();
    public void ShowPrivacyPolicy() => VantorixPrivacyPolicy.ShowPrivacyPolicy();
    public void ShowTermsOfUse() => VantorixPrivacyPolicy.ShowTermsOfUse();
}
