namespace VantorixSDK.Module.Analytics.AppMetrica;

/// <summary>The second analytics service's section of the SDK settings; the key ships empty.</summary>
public sealed class AppMetricaSettings
{
    public string _appMetricaApiKey = "";
    public bool _isAdRevenueSendingEnabled;
    public PurchaseEventsMask _purchasesEventsMask = PurchaseEventsMask.PurchaseClick | PurchaseEventsMask.PurchaseSuccess | PurchaseEventsMask.PurchaseFailed;

    public string AppMetricaApiKey => _appMetricaApiKey ?? "";
    public bool IsAdRevenueSendingEnabled => _isAdRevenueSendingEnabled;
    public PurchaseEventsMask PurchasesEventsMask => _purchasesEventsMask;
}
