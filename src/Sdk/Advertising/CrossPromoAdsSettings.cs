/*
 * Gives ICrossPromoAdsSettings a concrete type without adding members.
 */
namespace VantorixSDK.Module.Advertising;

public sealed class CrossPromoAdsSettings : ICrossPromoAdsSettings;
