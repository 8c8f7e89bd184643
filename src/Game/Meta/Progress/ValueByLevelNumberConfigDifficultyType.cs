using Common;

namespace VazezeZezureduv.Progress;

/// <summary>A difficulty table by level number; the game supplies the concrete table.</summary>
public abstract class ValueByLevelNumberConfigDifficultyType : ValueByLevelNumberConfig<LevelDifficultyType>;
