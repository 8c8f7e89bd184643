/*
 * Keeps the current level pack and answers configuration queries from it, falling back to the
 * default configs for player size. LevelSettingsUpdate delivers a new pack, which is stored and
 * then announced through LevelSettingsUpdated.
 */
using Engine.Core;
using Game.Gameplay.Config;
using Game.Gameplay.Events;

namespace Game.Gameplay.Level;

/// <summary>Hands the current level's configuration, with the fallbacks and the art, to the rest of the gameplay.</summary>
public sealed class DependencyManager : Behaviour
{
    public static DependencyManager? Instance { get; private set; }

    public DefaultConfigs? defaultConfigs;
    public ArtConfig? artConfig;
    /// <summary>
    /// Null when no pack is in play, such as after an unload; player size then comes from the
    /// defaults.
    /// </summary>
    private LevelPack? _levelSettings;

    public DefaultConfigs? DefaultConfigs => defaultConfigs;
    public ArtConfig? ArtConfig => artConfig;
    public PlayerSizeConfig? PlayerSizeConfig => GetPlayerSizeConfig();
    public LevelBoosterConfig? LevelBoosterConfig => GetLevelBoosterConfig();

    /// <summary>The current pack's growth table, else the default one.</summary>
    public PlayerSizeConfig? GetPlayerSizeConfig() => _levelSettings?.PlayerSizeConfig ?? defaultConfigs?.PlayerSizeConfig;

    /// <summary>
    /// Has no default: the result is null without a pack.
    /// </summary>
    public LevelBoosterConfig? GetLevelBoosterConfig() => _levelSettings?.levelBoosterConfig;

    public void OnLevelSettingsUpdate(LevelPack? newLevelPack, int levelNumber)
    {
        // Stored before the event, so listeners that query this object get the new pack's values.
        _levelSettings = newLevelPack;
        GameEvent.LevelSettingsUpdated?.Invoke(newLevelPack, levelNumber);
    }

    protected override void OnCreate()
    {
        Instance = this;
        GameEvent.LevelSettingsUpdate += OnLevelSettingsUpdate;
    }

    protected override void OnDestroy() => GameEvent.LevelSettingsUpdate -= OnLevelSettingsUpdate;
}
