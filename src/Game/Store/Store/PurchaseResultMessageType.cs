/*
 * Names the outcomes of a purchase or a restore, None being the default.
 */
namespace VazezeZezureduv.Store;

public enum PurchaseResultMessageType
{
    None = 0,
    PurchaseSuccess = 1,
    PurchaseFailed = 2,
    RestorePurchasesSuccess = 3,
    RestorePurchasesFailed = 4,
    NoInternet = 5,
    AuthenticationRequired = 6,
}
