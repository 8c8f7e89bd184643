/*
 * Names why a purchase failed; the enum's default is UserCancelled, not Unknown.
 */
namespace Platform.Store;

public enum StorePurchaseFailureReason
{
    UserCancelled = 0,
    PaymentDeclined = 1,
    ProductUnavailable = 2,
    PurchasingUnavailable = 3,
    ExistingPurchasePending = 4,
    Unknown = 5,
}
