/*
 * Maps the outcome of a purchase or restore to a text for the player. The fields hold localisation
 * terms, which are looked up on each call, so nothing translated is stored here.
 */
namespace VazezeZezureduv.Store;

/// <summary>The store's result texts, as localisation terms.</summary>
public sealed class UIStoreConfig
{
    public string _localizedPurchaseSuccess = "Purchase successful!";
    public string _localizedPurchaseFailed = "Purchase failed";
    public string _localizedRestoreSuccess = "Purchases restored";
    public string _localizedRestoreFailed = "Nothing to restore";
    public string _localizedNoInternet = "No internet connection";
    public string _localizedAuthenticationRequired = "Sign in to the store to buy";

    /// <summary>
    /// A result type without an arm of its own gives an empty text instead of the exception that a
    /// switch expression without a default would throw, so a new type needs an arm here to have a
    /// message.
    /// </summary>
    public string GetPopupMessage(PurchaseResultMessageType type) => type switch
    {
        PurchaseResultMessageType.PurchaseSuccess => Localize(_localizedPurchaseSuccess),
        PurchaseResultMessageType.PurchaseFailed => Localize(_localizedPurchaseFailed),
        PurchaseResultMessageType.RestorePurchasesSuccess => Localize(_localizedRestoreSuccess),
        PurchaseResultMessageType.RestorePurchasesFailed => Localize(_localizedRestoreFailed),
        PurchaseResultMessageType.NoInternet => Localize(_localizedNoInternet),
        PurchaseResultMessageType.AuthenticationRequired => Localize(_localizedAuthenticationRequired),
        _ => "",
    };

    private static string Localize(string term) => Engine.Localisation.Localisation.Get(term);
}
