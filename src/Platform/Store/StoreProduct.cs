namespace Platform.Store;

/// <summary>A product as the store knows it: its local price and, once bought, its last receipt.</summary>
public sealed class StoreProduct(string id, StoreProductKind kind, string isoCurrencyCode, decimal localizedPrice, bool availableToPurchase)
{
    public string Id { get; } = id;
    public StoreProductKind Kind { get; } = kind;
    public string IsoCurrencyCode { get; } = isoCurrencyCode;
    public decimal LocalizedPrice { get; } = localizedPrice;
    public bool AvailableToPurchase { get; } = availableToPurchase;
    public string? Receipt { get; internal set; }
    public string? TransactionId { get; internal set; }
    public bool HasReceipt => Receipt is not null;

    public string LocalizedPriceString => $"{IsoCurrencyCode} {LocalizedPrice.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture)}";
}
