using Newtonsoft.Json;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Leaderboard;

/// <summary>One tier of weekly rewards: the rewards a place's reward is drawn from.</summary>
public sealed class LeaderboardWeeklyRewards
{
    [JsonProperty] internal RewardConfig[] _rewards = [];

    public LeaderboardWeeklyRewards() { }

    public LeaderboardWeeklyRewards(params RewardConfig[] rewards) => _rewards = rewards;

    public IReadOnlyList<RewardConfig> Rewards => _rewards;

    /// <summary>
    /// Places 0 and 1 take the first draw of the contest's stream, place p ≥ 2 the p-th, each draw after
    /// the first preceded by one discarded draw.
    /// </summary>
    public RewardConfig GetReward(int place, int seed)
    {
        var n = _rewards.Length;
        if (n == 0) return new RewardConfig();
        var random = new Random(seed);
        var index = random.Next(0, n);
        for (var k = 2; k <= place; k++)
        {
            random.Next(index);
            index = random.Next(0, n);
        }
        return _rewards[index];
    }
}
