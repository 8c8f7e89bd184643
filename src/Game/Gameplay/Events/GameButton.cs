/*
 * Identifies which button was pressed when GameEvent.GameButtonPress is raised, with explicitly
 * fixed numeric values.
 */
namespace Game.Gameplay.Events;

/// <summary>The gameplay's own buttons.</summary>
public enum GameButton
{
    Play = 0,
    Pause = 1,
    Home = 2,
    Resume = 3,
    Restart = 4,
    KeepPlayingKeep = 5,
    KeepPlayingGiveUp = 6,
    ContinueOnLevelCompleteScreen = 7,
    ContinueOnTryHarderScreen = 8,
}
