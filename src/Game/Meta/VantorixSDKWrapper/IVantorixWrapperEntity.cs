/*
 * Defines the contract that the static VantorixWrapper forwards to, so that the SDK-backed
 * implementation and the mock can stand in for each other.
 */
using System.Collections;
using VantorixSDK.Module.Advertising;

namespace Common.VantorixSDKWrapper;

/// <summary>What the game's gateway to the publisher SDK forwards to.</summary>
public interface IVantorixWrapperEntity
{
    bool IsInitialized { get; }
    /// <summary>
    /// The pre-loading bar rests at zero until this turns true.
    /// </summary>
    bool IsAllGdprAccepted { get; }
    string? RewardPlacement { get; }
    string? InterstitialPlacement { get; }
    /// <summary>
    /// The entry point waits for this sequence to end before it touches the scenes, even past its
    /// time limit, so an implementation has to finish.
    /// </summary>
    IEnumerator InitializeEnumerator();
    void SubscribeOnAdLoaded(Action<AdType> handler);
    void UnSubscribeOnAdLoaded(Action<AdType> handler);
    void SubscribeOnAdClosed(Action<AdType> handler);
    void UnSubscribeOnAdClosed(Action<AdType> handler);
    void SubscribeOnAdShowFailed(Action<AdType> handler);
    void UnSubscribeOnAdShowFailed(Action<AdType> handler);
    void SubscribeOnRewardedVideoAdRewarded(Action handler);
    void UnSubscribeOnRewardedVideoAdRewarded(Action handler);
    bool IsAdAvailable(AdType adType, string placement);
    void ShowInterstitialVideo(string placement);
    void ShowRewardVideo(string placement);
    void DisplayBanner(string placement);
    void HideBanner();
    bool IsConsentFormAvailable { get; }
    void ShowUpdateConsentForm();
    void ShowPrivacyPolicy();
    void ShowTermsOfUse();
}
