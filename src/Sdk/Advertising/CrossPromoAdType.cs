namespace VantorixSDK.Module.Advertising;

/// <summary>The advert kinds the cross-promotion serves; the numbers match the same members of <see cref="AdType"/>.</summary>
public enum CrossPromoAdType
{
    None = 0,
    Banner = 4,
    InGameAds = 8,
}
