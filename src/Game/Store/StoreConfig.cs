namespace VazezeZezureduv.Store;

/// <summary>The store section of the meta configuration: products, store groups and the store's level gates.</summary>
public sealed class StoreConfig
{
    public bool IsFeatureEnabled;
    public int EnableFromLevelNumber;
    public string GooglePlayAppPublicKey = "";
    public List<StoreProductConfig> ProductList = [];
    public List<StoreGroupConfig> StoreGroupList = [];
    public bool IsNoAdsGroupEnabled;
    public int EnableNoAdsGroupFromLevelNumber;
    public int BlockOffersAfterPurchaseDurationInMin = 2880;

    public void Setup() { }

    /// <summary>The first listed product with that id (ordinal); none when no product has it.</summary>
    public StoreProductConfig? GetProductConfig(string productId) =>
        ProductList.Find(p => string.Equals(p.ProductId, productId, StringComparison.Ordinal));

    /// <summary>Every product in list order; an id listed twice is handed over twice.</summary>
    public List<ProductPurchaseConfig> GetProductPurchaseList() =>
        ProductList.Select(p => new ProductPurchaseConfig(p.ProductId, p.ProductType)).ToList();
}
