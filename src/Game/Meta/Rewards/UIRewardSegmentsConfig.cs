using Newtonsoft.Json;

namespace VazezeZezureduv.Rewards;

/// <summary>A list of prizes, each with its picture, in the order a feature lays them out.</summary>
public sealed class UIRewardSegmentsConfig
{
    [JsonProperty] internal List<RewardWithCustomSprite> _rewards = [];

    public List<RewardWithCustomSprite> Rewards => _rewards;
}
