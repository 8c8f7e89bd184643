/*
 * Describes a product to preview and turns it into a StoreProductConfig on request. The two
 * factory methods set the context type, and GetProductConfig branches on it: either a lookup in
 * the running store's configuration, or a new config built from the fields held here. The manual
 * path never asks the store, so it works without a registered StoreService.
 */
using Common.ServiceLocator;
using Engine.Diagnostics;
using VazezeZezureduv.Boosters;

namespace VazezeZezureduv.Store;

/// <summary>A product for the developer's offer previews: one of the store's, by id, or made up from its fields.</summary>
public sealed class ProductContext
{
    /// <summary>
    /// ByProductId is zero, so a context created without either factory method takes the lookup
    /// path with an empty id.
    /// </summary>
    public enum ProductContextType { ByProductId = 0, Manual = 1 }

    internal ProductContextType _contextType;
    internal string _productId = "";
    internal string _title = "";
    internal string _priceString = "";
    internal bool _noAds;
    internal int _coinsCount;
    internal int _livesInfinityInSec;
    internal int _skipitsCount;
    internal bool _isFillWithBoosters;
    internal int _boosterCountToFill;
    internal int _discount;
    internal List<BoosterCountConfig> _boosters = [];

    public static ProductContext ById(string productId) => new() { _contextType = ProductContextType.ByProductId, _productId = productId };

    public static ProductContext Manual(string title, string priceString, bool noAds, int coinsCount, int livesInfinityInSec, int skipitsCount,
        bool isFillWithBoosters, int boosterCountToFill, int discount, List<BoosterCountConfig>? boosters = null) => new()
    {
        _contextType = ProductContextType.Manual,
        _title = title,
        _priceString = priceString,
        _noAds = noAds,
        _coinsCount = coinsCount,
        _livesInfinityInSec = livesInfinityInSec,
        _skipitsCount = skipitsCount,
        _isFillWithBoosters = isFillWithBoosters,
        _boosterCountToFill = boosterCountToFill,
        _discount = discount,
        _boosters = boosters ?? [],
    };

    /// <summary>The product, or null (logged) when the store has no product of that id.</summary>
    public StoreProductConfig? GetProductConfig()
    {
        if (_contextType == ProductContextType.ByProductId)
        {
            // Resolve is called only for a registered service; without one the result is the same
            // null and warning as for an unknown id.
            var product = ServiceLocator.IsRegistered<StoreService>() ? ServiceLocator.Resolve<StoreService>().StoreConfig.GetProductConfig(_productId) : null;
            if (product is null) Log.Warning($"Offer preview: the store has no product \"{_productId}\".");
            return product;
        }
        _boosters.Clear();
        // Adds one entry per booster the service lists, each with the same count: three boosters
        // and a count of 2 give three entries of 2. Without the service nothing is added.
        if (_isFillWithBoosters && ServiceLocator.IsRegistered<BoostersService>())
            foreach (var booster in ServiceLocator.Resolve<BoostersService>().BoostersList)
                _boosters.Add(new BoosterCountConfig { BoosterId = booster.BoosterId, Count = _boosterCountToFill });
        return StoreProductConfig.Create(_title, _priceString, _noAds, _coinsCount, _livesInfinityInSec, _skipitsCount, _boosters, _discount);
    }
}
