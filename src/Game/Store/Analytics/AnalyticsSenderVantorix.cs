using VantorixSDK;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Local;
using VantorixSDK.Module.Analytics.Purchases;

namespace VazezeZezureduv.Analytics;

/// <summary>
/// Sends the game's events through the SDK: named events to the publisher's analytics, to the second
/// analytics service, or both; level events to the SDK's level reporting; purchases to its purchase
/// reporting. A service the SDK does not have is skipped. Until the publisher's own provider exists,
/// the local provider takes its place.
/// </summary>
public sealed class AnalyticsSenderVantorix : IAnalyticsSender
{
    private readonly IAnalytics? _cachedOrvanmetricsService;
    private readonly IAnalytics? _cachedAppMetricaAnalyticsService;

    /// <summary>Resolves both services once from the SDK's own locator; before the SDK has started there are none.</summary>
    public AnalyticsSenderVantorix()
    {
        if (!Vantorix.IsInitialized) return;
        var locator = Vantorix.ServiceLocator;
        _cachedOrvanmetricsService = locator.ResolveInterface<IOrvanmetrics>() as IAnalytics ?? locator.Resolve<LocalAnalyticsService>();
        _cachedAppMetricaAnalyticsService = locator.ResolveInterface<IAppMetricaAnalytics>() as IAnalytics;
    }

    public AnalyticsSenderVantorix(IAnalytics? orvanmetricsService, IAnalytics? appMetricaAnalyticsService)
    {
        _cachedOrvanmetricsService = orvanmetricsService;
        _cachedAppMetricaAnalyticsService = appMetricaAnalyticsService;
    }

    public void SendEvent(string eventName, Dictionary<string, object> properties, bool isSendToUrz, bool isSendToAppMetrica)
    {
        // Each provider gets a map of its own: the caller clears its map for the next event.
        if (isSendToUrz) _cachedOrvanmetricsService?.SendEvent(eventName, new Dictionary<string, object>(properties), false);
        if (isSendToAppMetrica) _cachedAppMetricaAnalyticsService?.SendEvent(eventName, new Dictionary<string, object>(properties), false);
    }

    public void NotifyLevelStart(Dictionary<string, object> properties)
    {
        var (level, levelId) = TakeLevel(properties);
        CommonEvents.NotifyLevelStart(level, levelId, new Dictionary<string, object>(properties));
    }

    public void NotifyLevelCompleted(Dictionary<string, object> properties, bool completed)
    {
        var (level, levelId) = TakeLevel(properties);
        CommonEvents.NotifyLevelCompleted(level, levelId, completed, new Dictionary<string, object>(properties));
    }

    public void NotifyLevelContinue(Dictionary<string, object> properties)
    {
        var (level, levelId) = TakeLevel(properties);
        CommonEvents.NotifyLevelContinue(level, levelId, new Dictionary<string, object>(properties));
    }

    public void PurchaseSuccess(string placement, string transactionId, string productId, string productName, string productType, string currencyCode,
        float localizedPrice, float realPrice, string receipt, bool isSandbox, string googlePlayAppPublicKey, string androidPurchaseSignature, string androidPurchaseJson) =>
        PurchaseEvents.LogPurchaseSuccess(placement, transactionId, productId, productName, productType, currencyCode, receipt, isSandbox,
            localizedPrice, realPrice, googlePlayAppPublicKey, androidPurchaseSignature, androidPurchaseJson);

    public void StoreShow() => PurchaseEvents.LogStoreShow();

    public void PurchaseInitiate(string placement, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) =>
        PurchaseEvents.LogPurchaseInit(placement, productId, productName, currencyCode, localizedPrice, realPrice);

    public void PurchaseError(string placement, string errorMessage, string productId, string productName, string currencyCode, float localizedPrice, float realPrice) =>
        PurchaseEvents.LogPurchaseError(placement, errorMessage, productId, productName, currencyCode, localizedPrice, realPrice);

    // The level number and id travel as the level event's own arguments; the rest of the map is its extra data.
    private static (int Level, string LevelId) TakeLevel(Dictionary<string, object> properties)
    {
        var level = properties.Remove(AnalyticsParameterKey.LevelNumber, out var n) && n is int i ? i : 0;
        var levelId = properties.Remove(AnalyticsParameterKey.LevelId, out var id) && id is string s ? s : "";
        return (level, levelId);
    }
}
