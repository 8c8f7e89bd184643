namespace VazezeZezureduv.WinStreak;

/// <summary>One segment of the track: the points from just above the milestone below up to its own milestone.</summary>
public sealed class WinStreakUIProgressData(int scoreFrom, int scoreTo)
{
    public int ScoreFrom { get; } = scoreFrom;
    public int ScoreTo { get; } = scoreTo;

    public int EntriesCount => ScoreTo - ScoreFrom + 1;

    public bool IsFinish => ScoreFrom < 0;

    public bool IsScoreInsideRange(int score) => ScoreFrom <= score && score <= ScoreTo;

    public bool IsShowReward(int score) => ScoreFrom - 1 <= score && score < ScoreTo;

    public int GetFillNumber(int score) => score - ScoreFrom + 1;

    public float GetFillPercent(int score) => EntriesCount > 0 ? (float)(score - ScoreFrom + 1) / EntriesCount : 0f;
}
