namespace VazezeZezureduv.Roulette;

/// <summary>The roulette section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class RouletteConfig
{
}
