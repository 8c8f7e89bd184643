using VazezeZezureduv.Progress;

namespace PuzzleSampleProject;

/// <summary>The sample's difficulty by the last digit of the level number: 5 hard, 7 very hard, 9 super hard.</summary>
public sealed class LevelDifficultyConfigSampleProject : ValueByLevelNumberConfigDifficultyType
{
    public override LevelDifficultyType GetValueByLevelNumber(int levelNumber) => (levelNumber % 10) switch
    {
        5 => LevelDifficultyType.Hard,
        7 => LevelDifficultyType.VeryHard,
        9 => LevelDifficultyType.SuperHard,
        _ => LevelDifficultyType.Regular,
    };
}
