namespace Game.Gameplay.Level;

/// <summary>The creature's total progress: its level plus the fraction of the current level's experience.</summary>
public interface IPlayerProgress
{
    float TotalProgress { get; }
}
