using Game.Foundation.Prefs;
using Game.Gameplay.Events;

namespace Game.Gameplay.Saves;

/// <summary>
/// The gameplay's saved values, each a view of one preference entry that is written and flushed at
/// once on change. Build a value where it is needed, read or change it, and drop it. The change
/// notice of a value is the hub event's handler list as it is when the value is built.
/// </summary>
public static class Saves
{
    public const string LEVEL_ATTEMPTS_KEY = "LevelAttempts";
    public const string BOOSTER_SETTINGS_KEY = "BoostSettings";
    public const string LEVEL_SIZE_UPGRADES = "LevelSizeUpgrades";
    public const string LEVEL_TIME_UPGRADES = "LevelTimeUpgrades";
    public const string LEVEL_EXP_UPGRADES = "LevelExpUpgrades";
    public const string LEVEL_CROWN_PROGRESS_KEY = "LevelCrownProgress";

    /// <summary>Attempts below this keep the mark id level × 1000 + attempts.</summary>
    public const int AttemptsPerMarkBlock = 1000;

    private static EfficientMultiPrefsFloat? _levelCrownProgress;

    /// <summary>Best progress per level number; built on first use (which reads the entry of id 1).</summary>
    public static EfficientMultiPrefsFloat LevelCrownProgress => _levelCrownProgress ??= new EfficientMultiPrefsFloat(LEVEL_CROWN_PROGRESS_KEY, 0f, null);

    /// <summary>How often the level was started; <see cref="GameEvent.LevelAttempt"/> hears changes.</summary>
    public static MultiPrefsInt LevelAttempts(int levelNumber) =>
        new(LEVEL_ATTEMPTS_KEY, levelNumber, 0, GameEvent.LevelAttempt);

    /// <summary>The level's bought boosters; a fresh record is written the first time a level is asked for.</summary>
    public static MultiPrefsValue<BoostSettings> BoostSettings(int id) =>
        new(BOOSTER_SETTINGS_KEY, id, new BoostSettings(), null);

    /// <summary>The free size booster was taken on this attempt of the level (attempts as counted when it was taken).</summary>
    public static MultiPrefsInt LevelSizeUpgrades(int levelNumber, int attempts) => Mark(LEVEL_SIZE_UPGRADES, levelNumber, attempts);

    public static MultiPrefsInt LevelTimeUpgrades(int levelNumber, int attempts) => Mark(LEVEL_TIME_UPGRADES, levelNumber, attempts);

    public static MultiPrefsInt LevelExpUpgrades(int levelNumber, int attempts) => Mark(LEVEL_EXP_UPGRADES, levelNumber, attempts);

    // Below 1000 attempts the id is level × 1000 + attempts (LevelSizeUpgrades_7002). From 1000 on
    // that id would be the next level's, so those marks live under "{base}_{level}_{attempts}".
    private static MultiPrefsInt Mark(string baseKey, int levelNumber, int attempts)
    {
        if (attempts is >= 0 and < AttemptsPerMarkBlock)
            return new MultiPrefsInt(baseKey, levelNumber * AttemptsPerMarkBlock + attempts, 0, GameEvent.LevelAttemptUpgradeChange);
        return new MultiPrefsInt($"{baseKey}_{levelNumber}", attempts, 0, GameEvent.LevelAttemptUpgradeChange);
    }

    /// <summary>Forgets the cached crown value, for a store swapped underneath (a restart in tests).</summary>
    public static void ResetCache() => _levelCrownProgress = null;
}
