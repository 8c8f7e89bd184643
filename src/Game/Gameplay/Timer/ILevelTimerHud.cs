namespace Game.Gameplay.Timer;

/// <summary>The game-screen HUD as the level timer sees it: the countdown and the timer object.</summary>
public interface ILevelTimerHud
{
    /// <summary>Shows the time left; below 0 is the closing phase (00:00 and the time-up message).</summary>
    void UpdateGraphics(float currentTime);

    /// <summary>Shows or hides the timer object.</summary>
    void EnableTimer(bool isEnabled);

    /// <summary>Tells the player that the running clock just gained <paramref name="seconds"/>.</summary>
    void ShowTimeGain(int seconds);
}
