using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.DailyReward;

/// <summary>One chest: its reward and the count of claimed days at which it is ready in the first month.</summary>
public sealed class DailyRewardMonthPrizeItem
{
    public RewardConfig Reward = new();
    public int DayNumber;
}
