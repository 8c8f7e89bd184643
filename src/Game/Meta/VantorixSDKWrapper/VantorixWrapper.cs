using System.Collections;
using VantorixSDK.Module.Advertising;

namespace Common.VantorixSDKWrapper;

/// <summary>
/// The only door of the meta game into the publisher SDK for start-up, adverts and privacy. Every
/// member passes its arguments to one implementation and returns its answer unchanged; the game
/// runs on the SDK-backed one, and tests may install another.
/// </summary>
public static class VantorixWrapper
{
    private static IVantorixWrapperEntity _entity = new VantorixWrapperEntity();

    /// <summary>Puts another implementation behind the gateway (tests, tools); gives back the one it replaced.</summary>
    public static IVantorixWrapperEntity Install(IVantorixWrapperEntity entity)
    {
        ArgumentNullException.ThrowIfNull(entity);
        var previous = _entity;
        _entity = entity;
        return previous;
    }

    public static bool IsInitialized => _entity.IsInitialized;
    public static bool IsAllGdprAccepted => _entity.IsAllGdprAccepted;
    public static string? RewardPlacement => _entity.RewardPlacement;
    public static string? InterstitialPlacement => _entity.InterstitialPlacement;
    public static IEnumerator InitializeEnumerator() => _entity.InitializeEnumerator();
    public static void SubscribeOnAdLoaded(Action<AdType> handler) => _entity.SubscribeOnAdLoaded(handler);
    public static void UnSubscribeOnAdLoaded(Action<AdType> handler) => _entity.UnSubscribeOnAdLoaded(handler);
    public static void SubscribeOnAdClosed(Action<AdType> handler) => _entity.SubscribeOnAdClosed(handler);
    public static void UnSubscribeOnAdClosed(Action<AdType> handler) => _entity.UnSubscribeOnAdClosed(handler);
    public static void SubscribeOnAdShowFailed(Action<AdType> handler) => _entity.SubscribeOnAdShowFailed(handler);
    public static void UnSubscribeOnAdShowFailed(Action<AdType> handler) => _entity.UnSubscribeOnAdShowFailed(handler);
    public static void SubscribeOnRewardedVideoAdRewarded(Action handler) => _entity.SubscribeOnRewardedVideoAdRewarded(handler);
    public static void UnSubscribeOnRewardedVideoAdRewarded(Action handler) => _entity.UnSubscribeOnRewardedVideoAdRewarded(handler);
    public static bool IsAdAvailable(AdType adType, string placement) => _entity.IsAdAvailable(adType, placement);
    public static void ShowInterstitialVideo(string placement) => _entity.ShowInterstitialVideo(placement);
    public static void ShowRewardVideo(string placement) => _entity.ShowRewardVideo(placement);
    public static void DisplayBanner(string placement) => _entity.DisplayBanner(placement);
    public static void HideBanner() => _entity.HideBanner();
    public static bool IsConsentFormAvailable => _entity.IsConsentFormAvailable;
    public static void ShowUpdateConsentForm() => _entity.ShowUpdateConsentForm();
    public static void ShowPrivacyPolicy() => _entity.ShowPrivacyPolicy();
    public static void ShowTermsOfUse() => _entity.ShowTermsOfUse();
}
