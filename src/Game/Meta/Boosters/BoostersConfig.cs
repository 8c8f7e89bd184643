namespace VazezeZezureduv.Boosters;

/// <summary>The configured boosters; the list order is the display and search order.</summary>
public sealed class BoostersConfig
{
    public List<BoosterEntryConfig> BoostersList = [];
}
