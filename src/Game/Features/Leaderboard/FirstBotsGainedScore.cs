namespace VazezeZezureduv.Leaderboard;

/// <summary>Weekly points gained by the first country bot and the first world bot.</summary>
public record struct FirstBotsGainedScore(int CountryGainedScore, int WorldGainedScore);
