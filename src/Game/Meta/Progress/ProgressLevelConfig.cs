using Newtonsoft.Json;

namespace VazezeZezureduv.Progress;

/// <summary>The level thresholds of the meta game and the difficulty of each level number.</summary>
public sealed class ProgressLevelConfig
{
    /// <summary>At application start, a saved level below this goes straight into the level; from it on the main screen opens.</summary>
    public int ShowMainScreenOnAppStartFromLeveNumber = 3;

    /// <summary>After a win, from this completed level on the main screen opens; negative never opens it.</summary>
    public int ShowMainScreenAfterWinFromCompletedLeveNumber = 5;

    /// <summary>The difficulty table; the game sets it from its level list, content files never do.</summary>
    [JsonIgnore]
    public ValueByLevelNumberConfigDifficultyType? LevelDifficultyConfig;

    public LevelDifficultyType GetLevelDifficultyType(int levelNumber) =>
        LevelDifficultyConfig?.GetValueByLevelNumber(levelNumber) ?? LevelDifficultyType.Regular;
}
