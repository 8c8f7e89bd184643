namespace VantorixSDK.Module.Analytics.Purchases;

public interface IAnalyticsInAppPurchasesService : IAnalyticsInAppPurchases
{
    void AddAnalyticsInAppPurchases(IAnalyticsInAppPurchases analyticsInAppPurchases);
}
