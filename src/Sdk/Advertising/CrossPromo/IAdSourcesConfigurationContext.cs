/*
 * Carries one delivered configuration, with a nullable part for each format.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public interface IAdSourcesConfigurationContext
{
    BannerAdSourceConfiguration? Banner { get; }
    InGameAdsAdSourceConfiguration? InGameAds { get; }
    /// <summary>
    /// Sources of types not listed here are left untouched.
    /// </summary>
    CrossPromoAdType[] AffectedAdTypes { get; }
}
