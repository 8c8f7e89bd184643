/*
 * Stands in for the level loader in tests by building scene trees from delegates registered under
 * a content key. Add or AddSimple registers a level, Fail makes a key throw, and Build counts the
 * request, runs the delegate and wraps its result. One lock guards the builders, the failing keys
 * and the counts, so tests can change them while a load runs on another thread. Simple makes the
 * small level that AddSimple uses.
 */
using Engine.Content;
using Engine.Core;
using Game.Gameplay.Collectables;
using Game.Gameplay.Level;

namespace Support;

/// <summary>Level templates built in code, by content key. Each load builds a fresh tree; a key set to fail throws.</summary>
public sealed class CodeLevelTemplates : ILevelTemplateBuilder
{
    private readonly Dictionary<string, Func<SceneObject>> _builders = new(StringComparer.Ordinal);
    private readonly HashSet<string> _failing = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> _builds = new(StringComparer.Ordinal);

    /// <summary>
    /// Adding a key again replaces its builder. The delegate runs once per successful load, so a
    /// load gets a new tree only if the delegate creates one; a delegate that returns a captured
    /// object hands out that same object each time.
    /// </summary>
    public CodeLevelTemplates Add(string key, Func<SceneObject> build)
    {
        lock (_builders) _builders[key] = build;
        return this;
    }

    /// <summary>A level with one variant: a start point and <paramref name="targets"/> target collectables.</summary>
    public CodeLevelTemplates AddSimple(string key, int targets = 1) => Add(key, () => Simple(key, targets));

    /// <summary>
    /// The key need not have been added first, and a failing key throws even if it has a builder.
    /// Passing false lets it load again.
    /// </summary>
    public void Fail(string key, bool fail = true)
    {
        lock (_builders) { if (fail) _failing.Add(key); else _failing.Remove(key); }
    }

    /// <summary>How often the loader built this key.</summary>
    public int Builds(string key)
    {
        // Gives 0 for a key that was never requested.
        lock (_builders) return _builds.GetValueOrDefault(key);
    }

    public LevelTemplate Build(string key, ContentStore store)
    {
        Func<SceneObject>? build;
        lock (_builders)
        {
            // Counted before the checks below, so loads that fail and requests for unknown keys
            // are included in Builds.
            _builds[key] = _builds.GetValueOrDefault(key) + 1;
            if (_failing.Contains(key)) throw new ContentException($"Level '{key}' is broken.", key);
            if (!_builders.TryGetValue(key, out build)) throw new ContentException($"No level '{key}'.", key);
        }
        // The delegate runs after the lock is released, so a slow build does not block other
        // threads that use this object.
        return new LevelTemplate(build());
    }

    /// <summary>
    /// Targets are created once and listed by each variant. With 2 targets and 2 variants there are
    /// two configs, with icons ending in _0 and _1, and both refer to the same two collectables.
    /// Zero variants leaves the descriptor without a config.
    /// </summary>
    public static SceneObject Simple(string name, int targets, int variants = 1)
    {
        var root = SceneObject.CreateTemplate(name);
        var descriptor = root.AddComponent<LevelDescriptor>();
        var collectables = new List<Collectable>();
        for (var i = 0; i < targets; i++)
        {
            var o = new SceneObject($"Target{i}", root.Transform);
            var c = o.AddComponent<Collectable>();
            c.id = $"target{i}";
            c.experience = 1;
            // Targets become collectable one level apart: Target0 from level 1, Target1 from level
            // 2.
            c.collectableFromLevel = i + 1;
            collectables.Add(c);
        }
        for (var v = 0; v < variants; v++)
        {
            var start = new SceneObject($"Start{v}", root.Transform);
            // Start points sit one unit apart along X, so a test can tell from the position which
            // variant was chosen.
            start.Transform.LocalPosition = new System.Numerics.Vector3(v, 0, -10);
            var config = new LevelConfig { startPoint = start.Transform, levelTargetIcon = $"sprites/{name}_{v}" };
            foreach (var c in collectables) config.targets.Add(new LevelTarget { target = c });
            descriptor.levelConfigs.Add(config);
        }
        return root;
    }
}
