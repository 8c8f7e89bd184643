/*
 * Names the banner sizes that BannerViewSettings.For turns into widths and heights.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public enum BannerSizeType
{
    BannerType_320x50 = 0,
    BannerType_300x250 = 1,
    BannerType_728x90 = 2,
    BannerType_160x600 = 3,
    BannerType_FullWidth = 4,
    BannerType_Custom = 5,
}
