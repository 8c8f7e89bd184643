/*
 * Says which promotion formats run and carries the settings of each. Json.NET fills the private
 * fields directly, so their names, underscore included, are the keys in the JSON.
 */
using Newtonsoft.Json;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>The cross-promotion section of the SDK settings asset.</summary>
public sealed class CrossPromoSettings
{
    [JsonProperty] private CrossPromoAdType _supportedAdModules = CrossPromoAdType.Banner | CrossPromoAdType.InGameAds;
    [JsonProperty] private string _localCreativesJson = "";
    [JsonProperty] private CrossPromoAdBannerSettings _bannerSettings = new();
    [JsonProperty] private CrossPromoInGameAdsSettings _inGameAdsSettings = new();

    public CrossPromoAdType SupportedAdModules { get => _supportedAdModules; set => _supportedAdModules = value; }

    /// <summary>Name of the SDK resource holding the document; empty reads the built-in one.</summary>
    public string LocalCreativesJson { get => _localCreativesJson; set => _localCreativesJson = value ?? ""; }

    /// <summary>
    /// A null section in the JSON overwrites the field's initial value, so the getter puts a
    /// default one in its place.
    /// </summary>
    public CrossPromoAdBannerSettings BannerSettings => _bannerSettings ??= new();
    public CrossPromoInGameAdsSettings InGameAdsSettings => _inGameAdsSettings ??= new();

    /// <summary>
    /// Each requested flag must be set: with only Banner supported, Banner passes, while InGameAds
    /// or both together fail. None is refused first, since an empty mask would match any setting.
    /// </summary>
    public bool IsAdTypeEnabled(CrossPromoAdType type) => type != CrossPromoAdType.None && (_supportedAdModules & type) == type;
}
