using Newtonsoft.Json;
namespace VazezeZezureduv.Store;

/// <summary>The offer after a level won with a booster: one pool per booster.</summary>
public sealed class OffersConfigEnterLevel : OffersConfig
{
    public sealed class BoosterIdWrapper
    {
        public string BoosterId = "";
    }

    public sealed class PoolByBoosterId
    {
        public BoosterIdWrapper BoosterId = new();
        public OffersIdPoolWrapper Pool = new();
    }

    [JsonProperty] internal List<PoolByBoosterId> _poolByBoosterIdList = [];
    /// <summary>Least number of levels between two shows.</summary>
    public int RequiredLevelsInterval = 3;

    public override void Setup()
    {
        foreach (var entry in _poolByBoosterIdList) entry?.Pool?.Setup();
    }

    /// <summary>The next offer of that booster's pool; a booster without a pool gives none.</summary>
    public bool TryGetNextOffer(string? boosterId, int previousOfferIndex, out string? resultProductId, out int resultCurrentOfferIndex)
    {
        var entry = _poolByBoosterIdList.Find(e => e?.BoosterId is not null && string.Equals(e.BoosterId.BoosterId, boosterId, StringComparison.Ordinal));
        if (entry?.Pool is { } pool) return pool.TryGetNextOffer(previousOfferIndex, out resultProductId, out resultCurrentOfferIndex);
        return TryGetNextOffer(previousOfferIndex, out resultProductId, out resultCurrentOfferIndex);
    }
}
