/*
 * Adds to a banner promotion its three pictures, which stay null until BannerAdsSource fills them
 * in.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public sealed class BannerAdsAdContent(IBannerAdData adData) : AdContent<IBannerAdData>(adData)
{
    public CrossPromoSprite? BackgroundSprite { get; set; }
    public CrossPromoSprite? ContentSprite { get; set; }
    public CrossPromoSprite? DownloadButtonSprite { get; set; }
}
