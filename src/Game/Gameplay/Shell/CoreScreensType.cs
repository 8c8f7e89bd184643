/*
 * Names the screens that CoreUiController.SetScreen switches between, showing entries whose type
 * matches.
 */
namespace Game.Gameplay.Shell;

public enum CoreScreensType
{
    MainScreen = 0,
    GameScreen = 1,
    WinScreen = 2,
    PauseScreen = 3,
    TryHarderScreen = 4,
    KeepPlaying = 5,
}
