namespace VazezeZezureduv.Lives;

/// <summary>The lives section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class LivesConfig
{
}
