namespace Platform.Store;

/// <summary>One line of the test store's ledger; <c>Origin</c> names the scenario entry that paid it, if one did.</summary>
public sealed record StoreTransaction(string TransactionId, string ProductId, StoreProductKind Kind, StoreTransactionState State, string Receipt, DateTime PurchaseTimeUtc, string Origin = "");
