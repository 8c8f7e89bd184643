/*
 * Publishes purchase validation results and errors as static events, which only this assembly can
 * raise and which hold their handlers until these unsubscribe.
 */
namespace VantorixSDK.Module.Analytics.AppsFlyer;

public static class AppsFlyerPurchaseConnectorEvents
{
    public static event Action<string>? DidReceivePurchaseRevenueValidationInfo;
    public static event Action<string>? DidReceivePurchaseRevenueError;

    internal static void RaiseValidationInfo(string info) => DidReceivePurchaseRevenueValidationInfo?.Invoke(info);
    internal static void RaiseError(string error) => DidReceivePurchaseRevenueError?.Invoke(error);
}
