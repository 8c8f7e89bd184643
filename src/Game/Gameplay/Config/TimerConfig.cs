/*
 * Pairs a level's timer switch with its length in whole seconds.
 */
namespace Game.Gameplay.Config;

public sealed class TimerConfig
{
    public bool LevelHasTimer;
    /// <summary>Seconds.</summary>
    public int Time;
}
