using System.Numerics;
using Newtonsoft.Json;
using Platform.Ads;

namespace VantorixSDK.Module.Advertising.AppLovin;

/// <summary>The mediation's key, its ad units by type, and where and in which colour the banner sits.</summary>
public sealed class AppLovinSdkSettings
{
    [JsonProperty] private string _sdkKey = "desktop-sdk-key";
    [JsonProperty] private List<AdModuleSettings> _adModulesSettings =
    [
        new(AdType.RewardedVideo, SimulatedAdNetwork.RewardedUnitId),
        new(AdType.Interstitial, SimulatedAdNetwork.InterstitialUnitId),
        new(AdType.Banner, SimulatedAdNetwork.BannerUnitId),
    ];
    [JsonProperty] private BannerPosition _appLovinBannerPosition = BannerPosition.BottomCenter;
    [JsonProperty] private Vector4 _bannerBackgroundColor = new(0.97f, 0.97f, 0.92f, 1f);

    // Whether the player's data may not be sold; a regional setting, off unless the build says so.
    [JsonProperty] private bool _doNotSell = false;

    public string SdkKey => _sdkKey;
    public IReadOnlyList<AdModuleSettings> AdModulesSettings => _adModulesSettings;
    public BannerPosition AppLovinBannerPosition => _appLovinBannerPosition;
    public Vector4 BannerBackgroundColor => _bannerBackgroundColor;
    public bool DoNotSell => _doNotSell;

    public AdModuleSettings? GetAdModuleSettingsForAdType(AdType adType) => _adModulesSettings.FirstOrDefault(s => s.AdType == adType);

    /// <summary>The ad unit id of <paramref name="adType"/>; empty when none is set.</summary>
    public string AdUnitIdFor(AdType adType) => GetAdModuleSettingsForAdType(adType)?.AndroidModuleId ?? "";
}
