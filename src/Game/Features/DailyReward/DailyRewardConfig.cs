namespace VazezeZezureduv.DailyReward;

/// <summary>The daily-reward section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class DailyRewardConfig
{
}
