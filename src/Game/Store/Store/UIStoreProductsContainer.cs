using Engine.Core;

namespace VazezeZezureduv.Store;

/// <summary>One row of the store list: a fixed number of product tiles in slot order.</summary>
public sealed class UIStoreProductsContainer : Behaviour
{
    public const string PurchasePlaceStore = "store";

    internal UIStoreProduct[] _products = [];

    /// <summary>The product tiles of the row, left to right.</summary>
    public void SetUp(UIStoreProduct[] products) => _products = products;

    public int ProductsCount => _products.Length;

    public void SetupProduct(int index, StoreProductConfig? productConfig, bool isInsideScreen)
    {
        if (index < 0 || index >= _products.Length || _products[index] is not { } tile) return;
        if (productConfig is null)
        {
            // A store group naming an unknown product is a configuration error; its slot stays empty.
            Engine.Diagnostics.Log.Error($"Store: slot {index} of {SceneObject.Name} names no known product; the tile is hidden.", this);
            tile.SceneObject.SetActive(false);
            return;
        }
        tile.Setup(productConfig, PurchasePlaceStore, isInsideScreen);
    }

    public void SetupFx(int index, bool isInsideScreen)
    {
        if (index >= 0 && index < _products.Length && _products[index]?._fxSortingOrder is { } fx) fx.Setup(isInsideScreen);
    }
}
