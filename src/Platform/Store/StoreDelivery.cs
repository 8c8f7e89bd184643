namespace Platform.Store;

/// <summary>
/// A paid transaction handed to the game. <see cref="Receipt"/> is the signed envelope
/// <c>{"Store":..., "TransactionID":..., "Payload":"{\"json\":...,\"signature\":...}"}</c>.
/// </summary>
public sealed record StoreDelivery(StoreProduct Product, string TransactionId, string Receipt, bool IsRestored);
