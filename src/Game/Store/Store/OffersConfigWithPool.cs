using Newtonsoft.Json;
namespace VazezeZezureduv.Store;

/// <summary>An offer section that picks its product from one pool.</summary>
public class OffersConfigWithPool : OffersConfig
{
    [JsonProperty] internal OffersIdPoolWrapper _offersPool = new();

    public override void Setup() => _offersPool.Setup();

    public override bool TryGetNextOffer(int previousOfferIndex, out string? resultProductId, out int resultCurrentOfferIndex) =>
        _offersPool.TryGetNextOffer(previousOfferIndex, out resultProductId, out resultCurrentOfferIndex);
}
