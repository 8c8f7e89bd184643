namespace VazezeZezureduv.DailyReward;

/// <summary>The calendar: the chests of a month and the days of each week, indexed by the saved week.</summary>
public sealed class DailyRewardSegmentsConfig
{
    public DailyRewardMonthPrizeConfig MonthPrizeConfig = new();
    public List<DailyRewardWeekPrizeConfig> WeekPrizeConfigs = [];

    /// <summary>The first rule the calendar breaks, as a member path and a message; none when it is whole.</summary>
    public (string Member, string Message)? FindError()
    {
        var chests = MonthPrizeConfig.RewardList;
        if (chests.Count == 0) return ("MonthPrizeConfig.RewardList", "a month needs at least one chest");
        if (WeekPrizeConfigs.Count < chests.Count)
            return ("WeekPrizeConfigs", $"{WeekPrizeConfigs.Count} weeks are fewer than the {chests.Count} chests of a month");
        for (var i = 0; i < WeekPrizeConfigs.Count; i++)
            if (WeekPrizeConfigs[i]?.RewardList is not { Count: > 0 })
                return ($"WeekPrizeConfigs[{i}].RewardList", "a week needs at least one day");
        for (var i = 0; i < chests.Count; i++)
        {
            var previous = i == 0 ? 0 : chests[i - 1].DayNumber;
            // Equal or falling day numbers would leave a progress step of no length.
            if (chests[i].DayNumber <= previous)
                return ($"MonthPrizeConfig.RewardList[{i}].DayNumber", $"{chests[i].DayNumber} is not above {previous}");
        }
        return null;
    }
}
