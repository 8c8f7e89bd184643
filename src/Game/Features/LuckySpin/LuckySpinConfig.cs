namespace VazezeZezureduv.LuckySpin;

/// <summary>The lucky-spin section of the meta configuration.</summary>
public sealed class LuckySpinConfig
{
    public bool IsLuckySpinEnabled;
    public int EnableFromLevelNumber;
    public int FreeCooldownInSec;
    /// <summary>Main-screen visits since the last opening from the button after which the button shows its mark.</summary>
    public int NotificationMarkIntervalLevels;
    /// <summary>Spins that start no cooldown; the one that uses the last of them does, when free.</summary>
    public int StartFreeSpinsCount = 1;
    public LuckySpinRewardSegmentsConfig SegmentsConfig = new();
    /// <summary>Segments won on the first spins of a save, in order.</summary>
    public List<int> ForceRewardSegmentsIndexes = [];

    /// <summary>The first rule the wheel breaks, as a member path and a message; none when it is whole.</summary>
    public (string Member, string Message)? FindError()
    {
        var rewards = SegmentsConfig.Rewards;
        if (rewards.Count == 0) return ("SegmentsConfig.Rewards", "the wheel needs at least one segment");
        for (var i = 0; i < rewards.Count; i++)
            if (rewards[i] is not { Weight: >= 0, RewardWeight: >= 0 })
                return ($"SegmentsConfig.Rewards[{i}]", "a segment needs weights of 0 or more");
        for (var i = 0; i < ForceRewardSegmentsIndexes.Count; i++)
            if (ForceRewardSegmentsIndexes[i] < 0 || ForceRewardSegmentsIndexes[i] >= rewards.Count)
                return ($"ForceRewardSegmentsIndexes[{i}]", $"{ForceRewardSegmentsIndexes[i]} is not a segment of the {rewards.Count}");
        if (FreeCooldownInSec < 0) return ("FreeCooldownInSec", $"{FreeCooldownInSec} is below 0");
        return null;
    }
}
