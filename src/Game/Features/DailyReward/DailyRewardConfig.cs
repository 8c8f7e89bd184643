namespace VazezeZezureduv.DailyReward;

/// <summary>The daily-reward section of the meta configuration.</summary>
public sealed class DailyRewardConfig
{
    public bool IsDailyRewardEnabled;
    public int EnableFromLevelNumber;
    /// <summary>Levels after the last popup before the button's mark shows again; -1 shows it whenever a claim is open.</summary>
    public int NotificationMarkIntervalLevels = -1;
    public DailyRewardSegmentsConfig SegmentsConfig = new();
}
