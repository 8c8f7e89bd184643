namespace Platform.Store;

/// <summary>One line of the test store's ledger.</summary>
public sealed record StoreTransaction(string TransactionId, string ProductId, StoreProductKind Kind, StoreTransactionState State, string Receipt, DateTime PurchaseTimeUtc);
