namespace VazezeZezureduv.Boosters;

/// <summary>The configured boosters; the list order is the display and search order.</summary>
public sealed class BoostersConfig
{
    /// <summary>Below this level number the game screen hides its booster content.</summary>
    public int MinLevelNumberToShowBoostersContent = 2;

    public List<BoosterEntryConfig> BoostersList = [];
}
