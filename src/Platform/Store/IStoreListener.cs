namespace Platform.Store;

/// <summary>What the store tells the game; every call arrives on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized();

    void OnInitializeFailed(StoreInitializationFailureReason reason, string message);

    /// <summary>Billing could not connect while initialising: the player has to sign in first.</summary>
    void OnBillingDisconnected();

    /// <summary>True confirms the transaction (the store will not deliver it again); false keeps it pending.</summary>
    bool ProcessPurchase(StoreDelivery delivery);

    void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason, string message);

    /// <summary>The payment waits for approval; the transaction is delivered later, maybe in another run.</summary>
    void OnPurchaseDeferred(StoreProduct product);
}
