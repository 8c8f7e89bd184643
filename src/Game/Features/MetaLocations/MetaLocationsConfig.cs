namespace VazezeZezureduv.MetaLocations;

/// <summary>The meta-locations section of the meta configuration.</summary>
public sealed class MetaLocationsConfig
{
    /// <summary>The level number from which the meta locations open.</summary>
    public int MetaUnlocksFromLevelNumber = 8;

    /// <summary>Levels completed below this number pay no meta currency.</summary>
    public int MinCompletedLevelNumberToAddCurrencyAfterWin = 7;
}
