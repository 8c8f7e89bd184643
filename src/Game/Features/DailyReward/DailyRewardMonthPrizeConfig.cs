namespace VazezeZezureduv.DailyReward;

/// <summary>The chests of one month, in order; their count is also the number of weeks in a month.</summary>
public sealed class DailyRewardMonthPrizeConfig
{
    public List<DailyRewardMonthPrizeItem> RewardList = [];
}
