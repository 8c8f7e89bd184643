/*
 * Pairs a level difficulty with a count, as plain mutable data.
 */
using VazezeZezureduv.Progress;

namespace VazezeZezureduv.BattlePass;

public sealed class CountByDifficultyType
{
    public LevelDifficultyType DifficultyType;
    public int Count;
}
