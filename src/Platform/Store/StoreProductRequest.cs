namespace Platform.Store;

/// <summary>One catalogue entry the game registers: its id, kind and the price it shows until the store's own is known.</summary>
public sealed record StoreProductRequest(string ProductId, StoreProductKind Kind, decimal DefaultPrice = 0.99m);
