namespace VazezeZezureduv.Lose;

/// <summary>The lose-flow section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class LoseConfig
{
}
