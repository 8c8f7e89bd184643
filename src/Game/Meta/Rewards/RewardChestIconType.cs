namespace VazezeZezureduv.Rewards;

/// <summary>The chest picture that stands for a reward of several items.</summary>
public enum RewardChestIconType
{
    Wood = 0,
    Silver = 1,
    Gold = 2,
    None = 4,
}
