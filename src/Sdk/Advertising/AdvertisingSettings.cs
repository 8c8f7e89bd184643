using Newtonsoft.Json;

namespace VantorixSDK.Module.Advertising;

/// <summary>The advertising section of the SDK settings asset.</summary>
public sealed class AdvertisingSettings
{
    [JsonProperty] private bool _isAdAutoLoadingEnabled = true;
    [JsonProperty] private AdType _supportedAdModules = AdType.RewardedVideo | AdType.Interstitial | AdType.Banner;
    [JsonProperty] private AdType _loadingAdTypes = AdType.RewardedVideo | AdType.Interstitial | AdType.Banner;
    [JsonProperty] private float _timeBeforeLoadMediationBannerAfterCrossPromoShow = 30f;

    public bool IsAdAutoLoadingEnabled { get => _isAdAutoLoadingEnabled; set => _isAdAutoLoadingEnabled = value; }
    public AdType SupportedAdModules { get => _supportedAdModules; set => _supportedAdModules = value; }
    public AdType LoadingAdTypes { get => _loadingAdTypes; set => _loadingAdTypes = value; }
    public float TimeBeforeLoadMediationBannerAfterCrossPromoShow => _timeBeforeLoadMediationBannerAfterCrossPromoShow;

    /// <summary>The ad types the loaders may load now; starts as <see cref="LoadingAdTypes"/>.</summary>
    [JsonIgnore]
    public AdType ActiveLoadingAdModules { get; set; }

    /// <summary>Whether every bit of <paramref name="adType"/> is a supported module (never for None).</summary>
    public bool IsAdTypeEnabled(AdType adType) => adType != AdType.None && (_supportedAdModules & adType) == adType;
}
