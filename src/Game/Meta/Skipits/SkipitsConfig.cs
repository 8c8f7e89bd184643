namespace VazezeZezureduv.Skipits;

/// <summary>The skip-ticket section of the meta configuration.</summary>
public sealed class SkipitsConfig
{
    /// <summary>Whether skip tickets are used at all.</summary>
    public bool IsEnabled;

    /// <summary>The first level number at which tickets are used and shown.</summary>
    public int EnableFromLevelNumber;
}
