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
    public OffersConfigMainDaily OffersConfigMainDaily = new();
    public OffersConfigMainPermanent OffersConfigMainPermanent = new();
    public OffersConfigEnterLevel OffersConfigEnterLevel = new();
    public OffersConfigLoseHasLives OffersConfigLoseHasLives = new();
    public OffersConfigLoseNoLives OffersConfigLoseNoLives = new();
    public OffersLoseBonusConfig LoseBonusConfig = new();

    private List<OffersConfig> _offersConfigList = [];

    /// <summary>The five offer sections: main daily, main permanent, lose with lives, lose without lives, enter level.</summary>
    public IReadOnlyList<OffersConfig> OffersConfigList => _offersConfigList;

    public void Setup()
    {
        _offersConfigList = [OffersConfigMainDaily, OffersConfigMainPermanent, OffersConfigLoseHasLives, OffersConfigLoseNoLives, OffersConfigEnterLevel];
        foreach (var section in _offersConfigList) section.Setup();
    }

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
        Setup();
        foreach (var (name, section) in OffersSectionsByName())
        {
            for (var i = 0; i < section._productList.Count; i++)
            {
                if (section._productList[i] is not { } product) return ($"StoreConfig.{name}._productList[{i}]", "a product cannot be null");
                if (string.IsNullOrEmpty(product.ProductId)) return ($"StoreConfig.{name}._productList[{i}].ProductId", "a product needs a store id");
                if (product._rewardConfig is null) return ($"StoreConfig.{name}._productList[{i}]._rewardConfig", "a product needs a reward (it may be empty)");
            }
            var pools = section switch
            {
                OffersConfigWithPool withPool => [("_offersPool", withPool._offersPool)],
                OffersConfigEnterLevel enterLevel => enterLevel._poolByBoosterIdList.Select((e, i) => ($"_poolByBoosterIdList[{i}].Pool", e?.Pool)).ToList(),
                _ => new List<(string, OffersIdPoolWrapper?)>(),
            };
            foreach (var (poolName, pool) in pools)
            {
                var ids = pool?._defaultOffersIdPool ?? [];
                for (var i = 0; i < ids.Count; i++)
                {
                    if (GetProductConfig(ids[i]?.ProductId ?? "") is null)
                        return ($"StoreConfig.{name}.{poolName}._defaultOffersIdPool[{i}].ProductId", $"no product has the id \"{ids[i]?.ProductId}\"");
                }
            }
        }
        return null;
    }

    /// <summary>
    /// The first product with that id (ordinal): the store's own list first, then the offer sections
    /// in their order; none when no list has it.
    /// </summary>
    public StoreProductConfig? GetProductConfig(string productId)
    {
        if (ProductList.Find(p => string.Equals(p.ProductId, productId, StringComparison.Ordinal)) is { } product) return product;
        foreach (var section in SectionsInOrder())
            if (section.TryGetProductConfig(productId, out var offer)) return offer;
        return null;
    }

    /// <summary>Every product in list order, then the offer sections' products; an id listed twice is handed over twice.</summary>
    public List<ProductPurchaseConfig> GetProductPurchaseList()
    {
        var list = ProductList.Select(p => new ProductPurchaseConfig(p.ProductId, p.ProductType)).ToList();
        foreach (var section in SectionsInOrder()) section.FillWithProducts(list);
        return list;
    }

    // Read from the fields, so a section swapped after Setup is still the one looked up.
    private IEnumerable<OffersConfig> SectionsInOrder() => OffersSectionsByName().Select(s => s.Section);

    private IEnumerable<(string Name, OffersConfig Section)> OffersSectionsByName() =>
    [
        (nameof(OffersConfigMainDaily), OffersConfigMainDaily),
        (nameof(OffersConfigMainPermanent), OffersConfigMainPermanent),
        (nameof(OffersConfigLoseHasLives), OffersConfigLoseHasLives),
        (nameof(OffersConfigLoseNoLives), OffersConfigLoseNoLives),
        (nameof(OffersConfigEnterLevel), OffersConfigEnterLevel),
    ];
}
