/*
 * Logs the purchase connector's answers and raises them as AppsFlyerPurchaseConnectorEvents, where
 * the rest of the SDK can pick them up.
 */
using Engine.Core;

namespace VantorixSDK.Module.Analytics.AppsFlyer;

/// <summary>Receives the purchase connector's validation answers.</summary>
public sealed class PurchaseConnectorListener : Behaviour
{
    public void DidReceivePurchaseRevenueValidationInfo(string info)
    {
        // An empty answer is dropped without a log line; errors below are passed on even when
        // empty.
        if (string.IsNullOrEmpty(info)) return;
        Vantorix.Logger.LogInfo("AppsFlyerPurchaseConnectorEvents: didReceivePurchaseRevenueValidationInfo: " + info);
        AppsFlyerPurchaseConnectorEvents.RaiseValidationInfo(info);
    }

    public void DidReceivePurchaseRevenueError(string error)
    {
        Vantorix.Logger.LogInfo("AppsFlyerPurchaseConnectorEvents: didReceivePurchaseRevenueError: " + error);
        AppsFlyerPurchaseConnectorEvents.RaiseError(error);
    }
}
