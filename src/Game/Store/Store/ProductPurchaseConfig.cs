using Platform.Store;

namespace VazezeZezureduv.Store;

/// <summary>One catalogue entry handed to the purchase service.</summary>
public sealed record ProductPurchaseConfig(string ProductId, StoreProductKind ProductType);
