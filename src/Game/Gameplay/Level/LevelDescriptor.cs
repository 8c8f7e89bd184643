using Engine.Core;
using Game.Gameplay.Collectables;

namespace Game.Gameplay.Level;

/// <summary>Sits at the root of a level template and lists the level's variants.</summary>
public sealed class LevelDescriptor : Component
{
    public List<LevelConfig> levelConfigs = [];

    /// <exception cref="ArgumentException">The level has no variants.</exception>
    public Transform? GetStartPoint(int index)
    {
        if (levelConfigs.Count == 0) throw new ArgumentException($"Level '{Name}' has no configs.", nameof(index));
        return levelConfigs[Math.Clamp(index, 0, levelConfigs.Count - 1)]?.startPoint;
    }

    public LevelConfig? GetLevelConfig(int index) =>
        levelConfigs.Count == 0 ? null : levelConfigs[Math.Clamp(index, 0, levelConfigs.Count - 1)];

    /// <summary>"No configs" when the level has no variant; else none.</summary>
    public string? Validate() => levelConfigs.Count == 0 ? "No configs" : null;
}
