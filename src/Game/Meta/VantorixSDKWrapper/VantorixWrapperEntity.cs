/*
 * Forwards the gateway's members to static classes of the SDK: start-up to Vantorix, adverts to
 * VantorixAdvertising, and the consent form and legal pages to VantorixPrivacyPolicy. Only the
 * consent check adds logic, as it looks up the privacy service and combines two of its answers.
 * Handlers are attached directly to the SDK's static events, so they stay there even if another
 * implementation is installed, and have to be removed through this class with the same delegate.
 */
using System.Collections;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Privacy;

namespace Common.VantorixSDKWrapper;

/// <summary>
/// The gateway over the SDK's static entry points; it keeps no state. Before a module is ready the
/// SDK's own answers come through: no advert available, no placements, no consent form.
/// </summary>
public sealed class VantorixWrapperEntity : IVantorixWrapperEntity
{
    public bool IsInitialized => Vantorix.IsInitialized;

    public bool IsAllGdprAccepted
    {
        get
        {
            // A null service counts as not accepted, so the pre-loading screen, which polls this
            // every frame, keeps its bar at zero meanwhile.
            if (Vantorix.ServiceLocator.Resolve<IPrivacyPolicyService>() is not { } privacy)
            {
                Engine.Diagnostics.Log.Error("There is no Privacy Policy service. May be it was called before initialization ended");
                return false;
            }
            // Both conditions must hold: with GDPR accepted but the TCF step still needed, the
            // answer is false.
            return privacy.IsGdprAccepted && !privacy.IsTcfGdprNeeded;
        }
    }

    public string? RewardPlacement => VantorixAdvertising.RewardPlacement;

    public string? InterstitialPlacement => VantorixAdvertising.InterstitialPlacement;

    public IEnumerator InitializeEnumerator()
    {
        // The SDK's own sequence is handed on as a nested one, so this one ends only after it has.
        yield return Vantorix.InitializeEnumerator();
    }

    public void SubscribeOnAdLoaded(Action<AdType> handler) => VantorixAdvertising.OnAdLoaded += handler;
    public void UnSubscribeOnAdLoaded(Action<AdType> handler) => VantorixAdvertising.OnAdLoaded -= handler;
    public void SubscribeOnAdClosed(Action<AdType> handler) => VantorixAdvertising.OnAdClosed += handler;
    public void UnSubscribeOnAdClosed(Action<AdType> handler) => VantorixAdvertising.OnAdClosed -= handler;
    public void SubscribeOnAdShowFailed(Action<AdType> handler) => VantorixAdvertising.OnAdShowFailed += handler;
    public void UnSubscribeOnAdShowFailed(Action<AdType> handler) => VantorixAdvertising.OnAdShowFailed -= handler;
    public void SubscribeOnRewardedVideoAdRewarded(Action handler) => VantorixAdvertising.OnRewardedVideoAdRewarded += handler;
    public void UnSubscribeOnRewardedVideoAdRewarded(Action handler) => VantorixAdvertising.OnRewardedVideoAdRewarded -= handler;

    public bool IsAdAvailable(AdType adType, string placement) => VantorixAdvertising.IsAdAvailable(adType, placement);

    public void ShowInterstitialVideo(string placement) => VantorixAdvertising.ShowInterstitialVideo(placement);
    public void ShowRewardVideo(string placement) => VantorixAdvertising.ShowRewardVideo(placement);
    public void DisplayBanner(string placement) => VantorixAdvertising.DisplayBanner(placement);
    public void HideBanner() => VantorixAdvertising.HideBanner();

    public bool IsConsentFormAvailable => VantorixPrivacyPolicy.IsConsentFormAvailable;

    public void ShowUpdateConsentForm() => VantorixPrivacyPolicy.ShowUpdateConsentForm();
    public void ShowPrivacyPolicy() => VantorixPrivacyPolicy.ShowPrivacyPolicy();
    public void ShowTermsOfUse() => VantorixPrivacyPolicy.ShowTermsOfUse();
}
