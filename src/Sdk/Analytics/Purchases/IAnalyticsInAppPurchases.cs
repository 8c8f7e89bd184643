namespace VantorixSDK.Module.Analytics.Purchases;

/// <summary>A provider's adapter for the store and in-app purchases; prices arrive as texts.</summary>
public interface IAnalyticsInAppPurchases
{
    void LogStoreShow();
    void LogOfferShow(string offerType, string offerName, string productName);
    void LogPurchaseInit(string placement, string productId, string productName, string currencyCode, string localizedPrice, string realPrice);
    void LogPurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        string localizedPrice, string realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson);
    void LogPurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, string localizedPrice, string realPrice);
}
