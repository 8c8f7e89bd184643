namespace VantorixSDK.Module.Advertising;

/// <summary>Its presence in the SDK locator switches the cross-promotion side on.</summary>
public interface ICrossPromoAdsSettings;
