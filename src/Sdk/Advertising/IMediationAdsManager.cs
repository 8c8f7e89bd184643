using VantorixSDK.Module.Advertising.Mediation;

namespace VantorixSDK.Module.Advertising;

/// <summary>Rewarded videos, interstitials and the mediation banner through the advertising services.</summary>
public interface IMediationAdsManager : IAdsManager
{
    BannerController? BannerController { get; }
    InterstitialController? InterstitialController { get; }
    RewardedVideoController? RewardedVideoController { get; }
    void ValidateIntegration();
    T? GetService<T>() where T : class;
}
