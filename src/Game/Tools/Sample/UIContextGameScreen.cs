namespace PuzzleSampleProject;

/// <summary>What the sample hands the game screen with a load or a restart.</summary>
public sealed class UIContextGameScreen
{
    /// <summary>The countdown in seconds; 0 for a level without one.</summary>
    public int TimerInSec;
    public string Message = "";
    public GameManager? GameManager;
}
