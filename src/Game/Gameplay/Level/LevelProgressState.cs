namespace Game.Gameplay.Level;

/// <summary>The targets left in the level and the icon shown with their count.</summary>
public sealed record LevelProgressState(string? icon, int counter);
