namespace VazezeZezureduv.WinStreak;

/// <summary>
/// The win-streak score. Until the win streak is built nobody has joined, so no score is added or lost;
/// the members are open so that a stand-in can play a joined player.
/// </summary>
public class WinStreakProgression
{
    public virtual int CurrentScore => 0;

    public virtual bool TryAddScore(int value, out int scoreBefore)
    {
        scoreBefore = CurrentScore;
        return false;
    }

    public virtual bool CanLoseWinStreakProgress(out int scoreCountToLose)
    {
        scoreCountToLose = 0;
        return false;
    }

    public virtual void LoseWinStreakProgress() { }
}
