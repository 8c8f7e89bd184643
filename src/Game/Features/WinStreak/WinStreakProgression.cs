namespace VazezeZezureduv.WinStreak;

/// <summary>The win-streak score. Until the win streak is built nobody has joined, so no score is added or lost.</summary>
public class WinStreakProgression
{
    public int CurrentScore => 0;

    public bool TryAddScore(int value, out int scoreBefore)
    {
        scoreBefore = CurrentScore;
        return false;
    }

    public bool CanLoseWinStreakProgress(out int scoreCountToLose)
    {
        scoreCountToLose = 0;
        return false;
    }

    public void LoseWinStreakProgress() { }
}
