/*
 * Gives in-game ads their own settings section, which holds no values.
 */
namespace VantorixSDK.Module.Advertising.CrossPromo;

public sealed class CrossPromoInGameAdsSettings;
