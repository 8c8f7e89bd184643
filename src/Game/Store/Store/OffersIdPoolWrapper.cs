using Engine.Mathematics;
using Newtonsoft.Json;

namespace VazezeZezureduv.Store;

/// <summary>A pool of offer product ids and the order in which they are picked.</summary>
public sealed class OffersIdPoolWrapper
{
    public enum PoolPickOrderType
    {
        None = 0,
        OneByOne = 1,
        Random = 2,
    }

    public sealed class ProductIdWrapper
    {
        public string ProductId = "";
    }

    [JsonProperty] internal List<ProductIdWrapper> _defaultOffersIdPool = [];
    [JsonIgnore] internal OffersIdPoolProvider? _offersIdPoolProvider;
    [JsonProperty] internal PoolPickOrderType _defaultPoolPickOrder = PoolPickOrderType.OneByOne;
    [JsonIgnore] internal PoolPickOrderProvider? _poolPickOrderProvider;
    [JsonIgnore] internal List<string> _defaultOffersIdAsStringPool = [];

    public void Setup()
    {
        _defaultOffersIdAsStringPool.Clear();
        foreach (var entry in _defaultOffersIdPool) _defaultOffersIdAsStringPool.Add(entry?.ProductId ?? "");
    }

    /// <summary>A game's own providers of the ids and of the pick order; none keeps what the section says.</summary>
    public void SetProviders(OffersIdPoolProvider? offersIdPoolProvider, PoolPickOrderProvider? poolPickOrderProvider)
    {
        _offersIdPoolProvider = offersIdPoolProvider;
        _poolPickOrderProvider = poolPickOrderProvider;
    }

    // Providers are asked anew on every pick, so a game can change them while it runs.
    public List<string> GetCurrentOffersIdPool() => _offersIdPoolProvider?.GetOffersIdPool() ?? _defaultOffersIdAsStringPool;

    public PoolPickOrderType GetCurrentPoolPickOrder() => _poolPickOrderProvider?.GetPoolPickOrder() ?? _defaultPoolPickOrder;

    /// <summary>
    /// The next id after <paramref name="previousOfferIndex"/>: cyclic in list order (a saved index at
    /// or past the end of a shrunk pool wraps), or uniformly drawn. No ids, or order None: no offer.
    /// </summary>
    public bool TryGetNextOffer(int previousOfferIndex, out string? resultProductId, out int resultCurrentOfferIndex)
    {
        resultProductId = null;
        resultCurrentOfferIndex = previousOfferIndex;
        var ids = GetCurrentOffersIdPool();
        if (ids is not { Count: > 0 }) return false;
        int index;
        switch (GetCurrentPoolPickOrder())
        {
            case PoolPickOrderType.OneByOne:
                // A negative saved index other than -1 cannot come from a pick; treat it as "never picked".
                index = previousOfferIndex < 0 ? 0 : (int)((previousOfferIndex + 1L) % ids.Count);
                break;
            case PoolPickOrderType.Random:
                index = RandomSource.Shared.Range(0, ids.Count);
                break;
            default:
                return false;
        }
        resultCurrentOfferIndex = index;
        resultProductId = ids[index];
        return true;
    }
}
