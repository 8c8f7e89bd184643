using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.BattlePass;

/// <summary>One step of the track: the stars from the previous step to it, and its two rewards.</summary>
public sealed class StepConfig
{
    public int StarsRequiredCount;
    public RewardChestIconType ChestIconTypeRegular = RewardChestIconType.None;
    public RewardConfig RewardRegular = new();
    public RewardChestIconType ChestIconTypePremium = RewardChestIconType.None;
    public RewardConfig RewardPremium = new();
}
