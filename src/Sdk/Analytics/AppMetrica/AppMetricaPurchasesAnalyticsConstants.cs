using VantorixSDK.Module.Analytics.Purchases;

namespace VantorixSDK.Module.Analytics.AppMetrica;

/// <summary>The shared purchase names with the second analytics service's own event names.</summary>
public sealed class AppMetricaPurchasesAnalyticsConstants : PurchasesAnalyticsConstants
{
    public override string PurchaseInitEventName => "purchase_click";
    public override string PurchaseSucceedEventName => "purchase_success";
    public override string PurchaseErrorEventName => "purchase_failed";
}
