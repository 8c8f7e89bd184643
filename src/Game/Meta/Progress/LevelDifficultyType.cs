/*
 * Ranks how hard a level is; Regular also serves when no table is set.
 */
namespace VazezeZezureduv.Progress;

public enum LevelDifficultyType
{
    Regular = 0,
    Hard = 1,
    VeryHard = 2,
    SuperHard = 3,
}
