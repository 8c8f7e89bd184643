namespace VazezeZezureduv.WinStreak;

/// <summary>The win-streak section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class WinStreakConfig
{
}
