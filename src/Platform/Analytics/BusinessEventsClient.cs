/*
 * Each call goes straight through the base class's Write or Event, which keep a record in memory
 * and append a line at once, because the client is unbuffered and Flush does nothing here. Set-up
 * calls use Write and game events use Event, so only the latter appear in the base's Events list.
 * The two flags record what was called; the event methods do not consult them.
 */
namespace Platform.Analytics;

/// <summary>
/// The game-analytics client on the desktop: start-up, the impression-revenue subscription, and
/// business, progression and ad events, written to "business-events.jsonl". A purchase's receipt and
/// signature are never written, only whether there was one.
/// </summary>
public sealed class BusinessEventsClient() : AnalyticsStandIn("business-events", "business-events.jsonl", buffered: false)
{
    public bool IsInitialized { get; private set; }
    public bool InfoLog { get; private set; }

    public void SetInfoLog(bool enabled)
    {
        InfoLog = enabled;
        Write("info_log", enabled ? "on" : "off");
    }

    public void Initialize()
    {
        IsInitialized = true;
        Write("init", "initialize");
    }

    public void SubscribeImpressions(string mediation) => Write("impressions_subscription", mediation);

    /// <summary>
    /// Receipt and signature are reduced to booleans before the dictionary is built, so the memory
    /// record lacks their text too. Null and "" both give false.
    /// </summary>
    public void NewBusinessEvent(string currency, int amount, string itemType, string itemId, string cartType, string? receipt, string? signature) =>
        Event("business", new Dictionary<string, object?>
        {
            ["currency"] = currency,
            ["amount"] = amount,
            ["item_type"] = itemType,
            ["item_id"] = itemId,
            ["cart_type"] = cartType,
            ["has_receipt"] = !string.IsNullOrEmpty(receipt),
            ["has_signature"] = !string.IsNullOrEmpty(signature),
        });

    /// <summary>
    /// Null fields still leave a "fields" key, written as JSON null.
    /// </summary>
    public void NewProgressionEvent(int status, string progression01, IReadOnlyDictionary<string, object>? fields) =>
        Event("progression", new Dictionary<string, object?> { ["status"] = status, ["progression01"] = progression01, ["fields"] = fields });

    public void NewAdEvent(int action, int type, string sdkName, string placement, IReadOnlyDictionary<string, object>? fields) =>
        Event("ad", new Dictionary<string, object?>
        {
            ["action"] = action, ["type"] = type, ["sdk"] = sdkName, ["placement"] = placement, ["fields"] = fields,
        });
}
