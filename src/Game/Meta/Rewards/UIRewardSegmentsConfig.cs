using Newtonsoft.Json;

namespace VazezeZezureduv.Rewards;

/// <summary>A list of prizes with their pictures, in display order.</summary>
public sealed class UIRewardSegmentsConfig
{
    [JsonProperty] internal List<RewardWithCustomSprite> _rewards = [];

    public List<RewardWithCustomSprite> Rewards => _rewards;
}
