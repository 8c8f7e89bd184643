using Game.Gameplay.Config;
using Game.Gameplay.Saves;

namespace Game.Gameplay.Timer;

/// <summary>The bought in-level boosters of the current level and the level's booster offer; either may be missing.</summary>
public interface IBoosterStateProvider
{
    (BoostSettings? settings, LevelBoosterConfig? config) CurrentBoosterState { get; }
}
