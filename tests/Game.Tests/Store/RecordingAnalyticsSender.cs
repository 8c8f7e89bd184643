/*
 * Records analytics calls in memory so that tests can check what was sent, in which order and to
 * which sink. Every sending method ends in Record, which notifies OnSend and then appends to
 * Events. General events are labelled by their two target flags, while level and purchase calls
 * get the labels "level" and "purchase" in place of a real sink.
 */
using VazezeZezureduv.Analytics;

namespace Game.Tests.Store;

/// <summary>Keeps a copy of every event with the sinks it was meant for.</summary>
public sealed class RecordingAnalyticsSender : IAnalyticsSender
{
    public readonly List<(string Sink, string Event, Dictionary<string, object> Properties)> Events = [];

    /// <summary>
    /// Runs before the event is stored, so a handler sees the list without the current event, and
    /// an exception thrown here keeps that event out.
    /// </summary>
    public Action<string>? OnSend { get; set; }

    public void SendEvent(string eventName, Dictionary<string, object> properties, bool isSendToUrz, bool isSendToAppMetrica)
    {
        var sink = isSendToUrz && isSendToAppMetrica ? "both" : isSendToUrz ? "Orvanmetrics" : isSendToAppMetrica ? "AppMetrica" : "none";
        Record(sink, eventName, properties);
    }

    public void NotifyLevelStart(Dictionary<string, object> properties) => Record("level", "start", properties);
    public void NotifyLevelCompleted(Dictionary<string, object> properties, bool completed) => Record("level", completed ? "complete" : "fail", properties);
    public void NotifyLevelContinue(Dictionary<string, object> properties) => Record("level", "continue", properties);

    /// <summary>
    /// Keeps just the placement and product id; the receipt, prices and signature are dropped and
    /// cannot be asserted on.
    /// </summary>
    public void PurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        float localizedPrice, float realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson) =>
        Record("purchase", "success", new() { ["placement"] = placement, ["product"] = productId });

    public void StoreShow() => Record("purchase", "store", []);
    public void PurchaseInitiate(string placement, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) =>
        Record("purchase", "init", new() { ["placement"] = placement });
    public void PurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) =>
        Record("purchase", "error", new() { ["placement"] = placement });

    private void Record(string sink, string eventName, Dictionary<string, object> properties)
    {
        OnSend?.Invoke(eventName);
        // Copied because the caller may reuse or change its dictionary after sending. The copy is
        // shallow, so the values themselves are shared.
        Events.Add((sink, eventName, new Dictionary<string, object>(properties)));
    }
}
