using Game.Gameplay.Level;
using VazezeZezureduv.Progress;

namespace Game.Gameplay.Config;

/// <summary>The difficulty of a level number, read from the level manager's levels.</summary>
public sealed class LevelDifficultyConfigYomzi : ValueByLevelNumberConfigDifficultyType
{
    /// <summary><see cref="LevelDifficultyType.Regular"/> without levels or for a number below 1.</summary>
    public override LevelDifficultyType GetValueByLevelNumber(int levelNumber)
    {
        var levels = LevelManager.Instance?.LevelsConfig;
        if (levels is null || levels.LevelCount == 0 || levelNumber < 1) return LevelDifficultyType.Regular;
        return levels.GetLevelPack(levelNumber - 1)?.difficulty ?? LevelDifficultyType.Regular;
    }
}
