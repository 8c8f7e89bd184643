namespace VazezeZezureduv.Win;

/// <summary>The win-screen section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class WinConfig
{
}
