using Newtonsoft.Json;

namespace VazezeZezureduv.LuckySpin;

/// <summary>The wheel's segments in wheel order, one per wheel item.</summary>
public sealed class LuckySpinRewardSegmentsConfig
{
    [JsonProperty] internal List<LuckySpinRewardSegment> _rewards = [];

    public List<LuckySpinRewardSegment> Rewards => _rewards;
}
