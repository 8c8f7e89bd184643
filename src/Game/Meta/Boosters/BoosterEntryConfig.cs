namespace VazezeZezureduv.Boosters;

/// <summary>One configured booster.</summary>
public sealed class BoosterEntryConfig
{
    public string BoosterId = "";
}
