namespace VazezeZezureduv.GameScreen;

/// <summary>A component under the game screen that follows the screen being shown and hidden.</summary>
public interface IUIOnGameScreenWithContext
{
    void OnEnableGameScreen(object? uiContext);
    void OnDisableGameScreen();
}
