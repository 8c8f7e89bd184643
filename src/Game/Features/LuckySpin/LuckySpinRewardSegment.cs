using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.LuckySpin;

/// <summary>A segment of the wheel: its prize, its weight on a free spin and on an advert spin.</summary>
public sealed class LuckySpinRewardSegment : RewardWithCustomSprite
{
    public int Weight;
    public int RewardWeight;
}
