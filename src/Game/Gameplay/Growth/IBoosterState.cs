using Game.Gameplay.Config;
using Game.Gameplay.Saves;

namespace Game.Gameplay.Growth;

/// <summary>The current level's bought in-level boosters and their config; either may be missing.</summary>
public interface IBoosterState
{
    (BoostSettings? settings, LevelBoosterConfig? config) CurrentBoosterState { get; }
}
