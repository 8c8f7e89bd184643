using Newtonsoft.Json;
namespace VazezeZezureduv.Store;

/// <summary>The base of every offer section: the products it may sell, its level gate and its cooldown.</summary>
public class OffersConfig
{
    [JsonProperty] internal List<StoreProductConfig> _productList = [];
    /// <summary>A negative value switches the offer kind off.</summary>
    public int ActivateOffersFromLevelNumber;
    public int CooldownDurationInMin;

    public virtual void Setup() { }

    public virtual bool TryGetNextOffer(int previousOfferIndex, out string? resultProductId, out int resultCurrentOfferIndex)
    {
        resultProductId = "";
        resultCurrentOfferIndex = 0;
        return false;
    }

    public bool TryGetProductConfig(string productId, out StoreProductConfig? resultStoreProductConfig)
    {
        resultStoreProductConfig = _productList.Find(p => p is not null && string.Equals(p.ProductId, productId, StringComparison.Ordinal));
        return resultStoreProductConfig is not null;
    }

    /// <summary>Registers this section's products with the purchase service too.</summary>
    public void FillWithProducts(List<ProductPurchaseConfig> resultList)
    {
        foreach (var product in _productList) resultList.Add(new ProductPurchaseConfig(product.ProductId, product.ProductType));
    }
}
