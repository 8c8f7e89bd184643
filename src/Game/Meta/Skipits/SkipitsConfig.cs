namespace VazezeZezureduv.Skipits;

/// <summary>The skip-ticket section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class SkipitsConfig
{
}
