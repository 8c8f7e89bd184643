namespace VantorixSDK.Module.Analytics;

[Flags]
public enum PurchaseEventsMask
{
    PurchaseClick = 1,
    PurchaseSuccess = 2,
    PurchaseFailed = 4,
}
