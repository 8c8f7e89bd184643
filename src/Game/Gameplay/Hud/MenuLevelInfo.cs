using Game.Gameplay.Boosters;
using Game.Gameplay.Config;
using Game.Gameplay.Level;

namespace Game.Gameplay.Hud;

/// <summary>What the menu views show of a level number: its timer and the time booster's extra seconds.</summary>
internal static class MenuLevelInfo
{
    /// <summary>The level's timer when the level manager knows a timed pack for it; none otherwise.</summary>
    public static TimerConfig? Timer(int levelNumber)
    {
        if (LevelManager.Instance?.LevelsConfig is not { LevelCount: > 0 } levels || levelNumber < 1) return null;
        var timer = levels.GetLevelPack(levelNumber - 1)?.completionCondition?.Timer;
        return timer is { LevelHasTimer: true } ? timer : null;
    }

    /// <summary>Time-booster level × seconds per upgrade of the booster manager's current level; 0 without one.</summary>
    public static int BoosterBonus() =>
        LevelBoosterManager.Instance?.CurrentBoosterState is ({ } settings, { enableTimeBooster: true, timeBoosterConfig: { } time })
            ? settings.TimeBoostLevel * time.timePerUpgrade
            : 0;
}
