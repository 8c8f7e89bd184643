using Game.Gameplay.Config;
using Game.Gameplay.Saves;

namespace Game.Gameplay.Growth;

/// <summary>Where growth and movement read the in-level boosters; the scene's booster manager plugs itself in.</summary>
public static class BoosterStateSource
{
    public static IBoosterState? Instance;

    /// <summary>The current pair, or none without a source.</summary>
    public static (BoostSettings? settings, LevelBoosterConfig? config)? Current => Instance?.CurrentBoosterState;
}
