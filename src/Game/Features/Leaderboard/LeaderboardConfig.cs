using Newtonsoft.Json;
using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.Leaderboard;

/// <summary>The leaderboard section of the meta configuration.</summary>
public sealed class LeaderboardConfig
{
    public int EnableFromLevelNumber = 1;
    public int MaxBotsCountInScroller = 50;
    public LeaderboardBotsGenerateConfig BotsGenerateConfig = new();
    public float DelayChangeScreenToLeaderboardInSec;
    public float DelayShowTutorialFirstTimeInSec;
    [JsonProperty] internal LeaderboardWeeklyRewards[] _weeklyRewards = [];

    public IReadOnlyList<LeaderboardWeeklyRewards> WeeklyRewards => _weeklyRewards;

    /// <summary>The reward of a place (from 0) in the contest of <paramref name="seed"/>; the last tier holds for every later place.</summary>
    public RewardConfig GetReward(int place, int seed)
    {
        if (_weeklyRewards.Length == 0) return new RewardConfig();
        return _weeklyRewards[Math.Clamp(place, 0, _weeklyRewards.Length - 1)].GetReward(place, seed);
    }

    /// <summary>Mends values that would crash the leaderboard and returns what it mended.</summary>
    public List<string> Validate()
    {
        var fixes = BotsGenerateConfig.Validate();
        if (MaxBotsCountInScroller < 1) { fixes.Add($"maxBotsCountInScroller {MaxBotsCountInScroller} is below 1; 1 row"); MaxBotsCountInScroller = 1; }
        if (_weeklyRewards.Length == 0 && BotsGenerateConfig.BotsCount > 0) fixes.Add("weeklyRewards is empty; the contest pays nothing");
        for (var i = 0; i < _weeklyRewards.Length; i++)
            if (_weeklyRewards[i]._rewards.Length == 0) fixes.Add($"weeklyRewards[{i}] has no reward; the place pays nothing");
        return fixes;
    }
}
