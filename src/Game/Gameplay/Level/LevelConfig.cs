using Engine.Core;

namespace Game.Gameplay.Level;

/// <summary>One variant of a level: where the creature starts and what it must eat. The icon is a sprite key.</summary>
[Serializable]
public sealed class LevelConfig
{
    public Transform? startPoint;
    public string? levelTargetIcon;
    public List<LevelTarget> targets = [];

    /// <summary>The lowest first edible level among the set targets; −1 when there is none.</summary>
    public int GetMinCollectableTargetLevel()
    {
        if (targets.Count == 0) return -1;
        var min = 1_000_000;
        foreach (var t in targets)
            if (t?.target is { } c && c.collectableFromLevel < min) min = c.collectableFromLevel;
        return min == 1_000_000 ? -1 : min;
    }
}
