using Newtonsoft.Json;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Ads;

/// <summary>One interstitial place: whether it shows, and the rewards one of which may follow it.</summary>
public sealed class AdsEntryConfigInter
{
    public bool IsEnabled = true;
    [JsonProperty] internal List<RewardConfig> _rewardsPool = [];

    /// <summary>One reward of the pool, drawn uniformly; false when the pool is empty.</summary>
    public bool TryGetReward(out RewardConfig? resultReward)
    {
        resultReward = null;
        var n = _rewardsPool.Count;
        if (n > 0) resultReward = _rewardsPool[Engine.Mathematics.RandomSource.Shared.Range(0, n)];
        return n > 0;
    }
}
