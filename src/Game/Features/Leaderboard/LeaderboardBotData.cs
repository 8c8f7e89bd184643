namespace VazezeZezureduv.Leaderboard;

/// <summary>
/// One row of a leaderboard. <see cref="BehaviorIndex"/> −1 marks the player's own row;
/// <see cref="AvatarIndex"/> −1 shows the default avatar.
/// </summary>
public record struct LeaderboardBotData(string ProfileName, int AvatarIndex, int FrameIndex, int StartPoints, int BehaviorIndex,
    bool IsCountry, int CurrentPoints, float PointsGainMultiplier)
{
    public readonly bool IsPlayer => BehaviorIndex == -1;
}
