using Newtonsoft.Json;
using VazezeZezureduv.Features;

namespace VazezeZezureduv.ChainOffer;

/// <summary>A chain offer's switches and its pool of chains. Its active phase has no time limit: it ends with the last claim.</summary>
public class ChainOfferConfig : IActivationConfig
{
    public bool IsFeatureEnabled;
    public int EnableFromLevelNumber;
    public int InactiveStateDurationInSec;
    [JsonProperty] internal List<ChainOfferEntryListConfig> _offersPool = [];

    public int OffersPoolSize => _offersPool.Count;

    /// <summary>The chain at <paramref name="index"/>, wrapped round the pool; an empty one when the pool is empty.</summary>
    public ChainOfferEntryListConfig GetOfferEntryList(int index)
    {
        var size = OffersPoolSize;
        if (size == 0) return Empty;
        var i = index % size;
        return _offersPool[i < 0 ? i + size : i] ?? Empty;
    }

    public bool GetIsFeatureEnabled() => IsFeatureEnabled;
    public int GetEnableFromLevelNumber() => EnableFromLevelNumber;
    public int GetActiveStateDurationInSec() => -1;
    public int GetInactiveStateDurationInSec() => InactiveStateDurationInSec;

    private static readonly ChainOfferEntryListConfig Empty = new();
}
