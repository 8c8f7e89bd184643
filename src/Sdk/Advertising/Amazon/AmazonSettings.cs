/*
 * Supplies the app id that AmazonAdsAdapter initializes the bidder with and the slot ids it puts
 * into its requests. Json.NET fills the private fields through their attributes, and a key missing
 * from the JSON leaves the initial value.
 */
using Newtonsoft.Json;

namespace VantorixSDK.Module.Advertising.Amazon;

/// <summary>The bidder's app id and its slots per format.</summary>
public sealed class AmazonSettings
{
    [JsonProperty] private string _appId = "desktop-app";
    [JsonProperty] private string _bannerSlotId = "banner-slot";
    [JsonProperty] private string _rewardSlotId = "rewarded-video-slot";
    [JsonProperty] private string _interVideoSlotId = "interstitial-video-slot";
    [JsonProperty] private string _interStaticSlotId = "interstitial-static-slot";

    public string AppId => _appId;
    public string BannerSlotId => _bannerSlotId;
    public string RewardSlotId => _rewardSlotId;
    public string InterVideoSlotId => _interVideoSlotId;
    public string InterStaticSlotId => _interStaticSlotId;
}
