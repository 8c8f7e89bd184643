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

    // The copier points component fields at the copies but not those inside plain records, so the
    // variants are copied here with their references moved to the same place in this tree.
    protected override void OnCloned()
    {
        base.OnCloned();
        var originals = levelConfigs;
        var sourceRoot = FindSourceRoot(originals);
        levelConfigs = new List<LevelConfig>(originals.Count);
        foreach (var v in originals)
        {
            if (v is null) { levelConfigs.Add(null!); continue; }
            var copy = new LevelConfig
            {
                startPoint = Map(v.startPoint, sourceRoot),
                levelTargetIcon = v.levelTargetIcon,
            };
            foreach (var t in v.targets)
            {
                copy.targets.Add(t is null ? null! : new LevelTarget
                {
                    target = Map(t.target, sourceRoot),
                    useOtherTransform = t.useOtherTransform,
                    targetTransform = Map(t.targetTransform, sourceRoot),
                });
            }
            levelConfigs.Add(copy);
        }
    }

    // The descriptor this one was copied from shares its variant objects until they are copied above.
    private static Transform? FindSourceRoot(List<LevelConfig> variants)
    {
        foreach (var v in variants)
        {
            if (v is null) continue;
            IEnumerable<Component?> refs = [v.startPoint, .. v.targets.SelectMany(t => new Component?[] { t?.target, t?.targetTransform })];
            foreach (var r in refs)
            {
                if (r is null) continue;
                for (var t = r.Transform; t is not null; t = t.Parent)
                    if (t.SceneObject.GetComponent<LevelDescriptor>() is { } d && d.levelConfigs.Any(c => ReferenceEquals(c, v)))
                        return t;
            }
        }
        return null;
    }

    private T? Map<T>(T? reference, Transform? sourceRoot) where T : Component
    {
        if (reference is null || sourceRoot is null) return reference;
        var path = new List<int>();
        var t = reference.Transform;
        while (t is not null && !ReferenceEquals(t, sourceRoot))
        {
            path.Add(IndexInParent(t));
            t = t.Parent;
        }
        if (t is null) return reference; // outside the copied tree: keep it
        var mine = Transform;
        for (var i = path.Count - 1; i >= 0; i--)
        {
            if (path[i] < 0 || path[i] >= mine.Children.Count) return null;
            mine = mine.Children[path[i]];
        }
        if (reference is Transform) return mine as T;
        var index = IndexOfComponent(reference);
        var candidates = mine.SceneObject.GetComponents<T>();
        return index >= 0 && index < candidates.Count ? candidates[index] : null;
    }

    private static int IndexInParent(Transform t)
    {
        var parent = t.Parent;
        if (parent is null) return -1;
        for (var i = 0; i < parent.Children.Count; i++)
            if (ReferenceEquals(parent.Children[i], t)) return i;
        return -1;
    }

    private static int IndexOfComponent<T>(T component) where T : Component
    {
        var list = component.SceneObject.GetComponents<T>();
        for (var i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i], component)) return i;
        return -1;
    }
}
