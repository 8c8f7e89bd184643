namespace VazezeZezureduv.Coins;

/// <summary>The coins section of the meta configuration.</summary>
public sealed class CoinsConfig
{
    /// <summary>The balance given on the very first start.</summary>
    public int InitialCoinsCount;
}
