
/*
 * Receives the finished reports of AnalyticsWrapperService, which is given an implementation in
 * Load and catches and logs what it throws.
 */
namespace VazezeZezureduv.Analytics;

/// <summary>The seam between the game's analytics events and the SDK.</summary>
public interface IAnalyticsSender
{
    /// <summary>
    /// The map belongs to the caller, which clears it after the call, so an implementation has to
    /// copy whatever it keeps.
    /// </summary>
    void SendEvent(string eventName, Dictionary<string, object> properties, bool isSendToUrz, bool isSendToAppMetrica);
    void NotifyLevelStart(Dictionary<string, object> properties);
    /// <summary>
    /// One method for both outcomes: true for a finished level, false for a failed one.
    /// </summary>
    void NotifyLevelCompleted(Dictionary<string, object> properties, bool completed);
    void NotifyLevelContinue(Dictionary<string, object> properties);
    void PurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        float localizedPrice, float realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson);
    void StoreShow();
    void PurchaseInitiate(string placement, string productId, string productName, string currencyCode, float localizedPrice, float realPrice);
    void PurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, float localizedPrice, float realPrice);
}
