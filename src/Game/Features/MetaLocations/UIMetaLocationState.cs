namespace VazezeZezureduv.MetaLocations;

/// <summary>What the meta-locations screen offers for the displayed location.</summary>
public enum UIMetaLocationState
{
    None = 0,
    ActiveHasCurrency = 1,
    ActiveNoCurrency = 2,
    InactiveUnlocked = 3,
    InactiveLocked = 4,
    ActiveCompleted = 5,
}
