using Engine.Core;
using VazezeZezureduv.Progress;

namespace Game.Gameplay.Shell;

/// <summary>The marks the level picker shows for one difficulty.</summary>
public sealed class DifficutyBadgeEntry
{
    public LevelDifficultyType difficulty;
    public List<SceneObject?> Obj = [];
}
