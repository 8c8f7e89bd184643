namespace VazezeZezureduv.Coins;

/// <summary>The coins section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class CoinsConfig
{
}
