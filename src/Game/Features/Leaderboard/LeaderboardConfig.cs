namespace VazezeZezureduv.Leaderboard;

/// <summary>The leaderboard section of the meta configuration; its settings arrive with the feature.</summary>
public sealed class LeaderboardConfig
{
}
