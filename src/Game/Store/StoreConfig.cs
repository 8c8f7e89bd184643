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

    /// <summary>The first rule the configuration breaks, as (member, message); none when it keeps them all.</summary>
    public (string Member, string Message)? FindError()
    {
        for (var i = 0; i < ProductList.Count; i++)
        {
            if (ProductList[i] is not { } product) return ($"StoreConfig.ProductList[{i}]", "a product cannot be null");
            if (string.IsNullOrEmpty(product.ProductId)) return ($"StoreConfig.ProductList[{i}].ProductId", "a product needs a store id");
            if (product._rewardConfig is null) return ($"StoreConfig.ProductList[{i}]._rewardConfig", "a product needs a reward (it may be empty)");
        }
        for (var g = 0; g < StoreGroupList.Count; g++)
        {
            var entries = StoreGroupList[g]?.EntryList ?? [];
            for (var e = 0; e < entries.Count; e++)
            {
                if (entries[e] is { Type: StoreGroupEntryType.Product } entry && GetProductConfig(entry.ProductId) is null)
                    return ($"StoreConfig.StoreGroupList[{g}].EntryList[{e}].ProductId", $"no product has the id \"{entry.ProductId}\"");
            }
        }
        return null;
    }

    /// <summary>The first listed product with that id (ordinal); none when no product has it.</summary>
    public StoreProductConfig? GetProductConfig(string productId) =>
        ProductList.Find(p => string.Equals(p.ProductId, productId, StringComparison.Ordinal));

    /// <summary>Every product in list order; an id listed twice is handed over twice.</summary>
    public List<ProductPurchaseConfig> GetProductPurchaseList() =>
        ProductList.Select(p => new ProductPurchaseConfig(p.ProductId, p.ProductType)).ToList();
}
