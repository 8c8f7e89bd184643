using VazezeZezureduv.Rewards;

namespace VazezeZezureduv.DailyReward;

/// <summary>The days of one week in order; a day's rewards are granted together, and the last day is the week's main prize.</summary>
public sealed class DailyRewardWeekPrizeConfig
{
    public List<UIRewardSegmentsConfig> RewardList = [];
}
