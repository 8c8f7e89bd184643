using Newtonsoft.Json;
using Platform.Ads;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>The ad units the desktop advertising service loads.</summary>
public sealed class AppLovinSdkSettings
{
    [JsonProperty] private string _rewardedAdUnitId = SimulatedAdNetwork.RewardedUnitId;
    [JsonProperty] private string _interstitialAdUnitId = SimulatedAdNetwork.InterstitialUnitId;
    [JsonProperty] private string _bannerAdUnitId = SimulatedAdNetwork.BannerUnitId;

    public string RewardedAdUnitId => _rewardedAdUnitId;
    public string InterstitialAdUnitId => _interstitialAdUnitId;
    public string BannerAdUnitId => _bannerAdUnitId;

    public string AdUnitIdFor(AdType adType) => adType switch
    {
        AdType.RewardedVideo => _rewardedAdUnitId,
        AdType.Interstitial => _interstitialAdUnitId,
        AdType.Banner => _bannerAdUnitId,
        _ => "",
    };
}
