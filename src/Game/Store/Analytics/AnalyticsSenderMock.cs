
/*
 * Implements the sender interface with empty bodies, so code that reports events can run with no
 * analytics behind it. No call keeps state, so order and repetition do not matter.
 */
namespace VazezeZezureduv.Analytics;

/// <summary>A sender that drops every event.</summary>
public sealed class AnalyticsSenderMock : IAnalyticsSender
{
    /// <summary>
    /// The two routing flags have no effect here, and the caller's map is neither read nor kept.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, object> properties, bool isSendToUrz, bool isSendToAppMetrica) { }
    /// <summary>
    /// The map stays as it was, while AnalyticsSenderVantorix takes the level number and id out of
    /// it.
    /// </summary>
    public void NotifyLevelStart(Dictionary<string, object> properties) { }
    public void NotifyLevelCompleted(Dictionary<string, object> properties, bool completed) { }
    public void NotifyLevelContinue(Dictionary<string, object> properties) { }
    public void PurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        float localizedPrice, float realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson) { }
    public void StoreShow() { }
    public void PurchaseInitiate(string placement, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) { }
    public void PurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) { }
}
