namespace Game.Gameplay.Events;

/// <summary>The state of the level in play.</summary>
public enum GameState
{
    NotStarted = 0,
    InProgress = 1,
    Paused = 2,
}
