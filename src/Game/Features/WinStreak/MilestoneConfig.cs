using Newtonsoft.Json;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.WinStreak;

/// <summary>A checkpoint of the track: its score, its chest picture and the rewards it pays, one per event in turn.</summary>
public sealed class MilestoneConfig
{
    [JsonProperty] internal int _score;
    [JsonProperty] internal RewardChestIconType _chestIconType;
    [JsonProperty] internal List<RewardConfig> _rewardList = [];

    public MilestoneConfig() { }

    public MilestoneConfig(int score) => _score = score;

    public int Score => _score;

    public RewardChestIconType ChestIconType => _chestIconType;

    public IReadOnlyList<RewardConfig> RewardList => _rewardList;

    public bool HasRewards() => _rewardList.Count > 0;

    /// <summary>The reward of the event numbered <paramref name="heldOccasionsCount"/>: the list rotates from one event to the next.</summary>
    public RewardConfig GetRewardConfig(int heldOccasionsCount)
    {
        if (_rewardList.Count == 0) throw new InvalidOperationException($"The milestone at {_score} has no rewards.");
        var n = _rewardList.Count;
        return _rewardList[((heldOccasionsCount % n) + n) % n];
    }
}
