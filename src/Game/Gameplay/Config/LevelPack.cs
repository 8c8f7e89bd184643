using Engine.Content;
using Game.Gameplay.Level;
using Newtonsoft.Json;
using VazezeZezureduv.Progress;

namespace Game.Gameplay.Config;

/// <summary>One level: its template, difficulty, start variant and configurations.</summary>
public sealed class LevelPack
{
    [JsonRequired] public LevelDifficultyType difficulty;
    [JsonRequired] public AssetReference<LevelTemplate> level;
    public int startPointIndex;
    public LevelCompletionConfig? completionCondition;
    public LevelBoosterConfig? levelBoosterConfig;
    /// <summary>Key of the level's growth table; none means the default one.</summary>
    public AssetReference<PlayerSizeConfig> playerSizeConfig;
    public LevelTutorialConfig? tutorialConfig;

    /// <summary>The growth table named by <see cref="playerSizeConfig"/>, read when the configuration is loaded.</summary>
    public PlayerSizeConfig? PlayerSizeConfig { get; set; }
}
