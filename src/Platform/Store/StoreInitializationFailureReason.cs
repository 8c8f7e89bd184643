/*
 * Names why store initialization failed; each value is numbered explicitly.
 */
namespace Platform.Store;

public enum StoreInitializationFailureReason
{
    PurchasingUnavailable = 0,
    NoProductsAvailable = 1,
    AppNotKnown = 2,
}
