/*
 * Plain shapes that the JSON reader fills. A text missing from the document stays empty and a
 * missing list stays null, and AdSourcesConfiguration decides afterwards what is usable.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>The cross-promotion document: the promotions of each format, in waterfall order.</summary>
public sealed class AdSourcesConfigurationModel
{
    public List<PromotionModel>? CrossPromoBanner { get; set; }
    public List<PromotionModel>? CrossPromoInGameAds { get; set; }
}

public sealed class PromotionModel
{
    public string CreativeName { get; set; } = "";
    public string CreativeId { get; set; } = "";
    public string AppName { get; set; } = "";
    public string CampaignName { get; set; } = "";
    /// <summary>
    /// Required: a promotion with a blank value here is dropped, even if the iOS id is set.
    /// </summary>
    public string AndroidAppId { get; set; } = "";
    public string IOSAppId { get; set; } = "";
    public string StoreId { get; set; } = "";
    /// <summary>
    /// Null or empty makes the whole promotion unusable.
    /// </summary>
    public List<ArtInfoModel>? ArtInfoModels { get; set; }
}

public sealed class ArtInfoModel
{
    public string ContentType { get; set; } = "";
    public string ContentPath { get; set; } = "";
    public string BackgroundPath { get; set; } = "";
    public string DownloadButtonPath { get; set; } = "";
    public string BackgroundColor { get; set; } = "";
}
