using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Level;
using Game.Gameplay.Player;

namespace Game.Gameplay.Scenes;

/// <summary>
/// Chooses where to steer through the current level the way a good player would: it keeps heading for
/// the edible object that pays the most experience per metre along a straight line that no solid
/// object blocks, and for the level's targets once all of them are edible. A meal it cannot reach is
/// left alone for a while. Development scripts and tests drive the joystick with it.
/// </summary>
public sealed class LevelPilot(PlayerRig player, LevelManager levels)
{
    private const int ReplanFrames = 30;
    private const int StuckCheckFrames = 45;
    private const int SkipFrames = 240;

    private readonly Dictionary<Collectable, int> _skipUntil = [];
    private HashSet<Collectable>? _targets;
    private Collectable? _meal;
    private Vector3 _checkFrom;
    private int _frame;

    public LevelPilot(GameplayScene scene) : this(scene.Player, scene.LevelManager) { }

    public List<string> Eaten { get; } = [];

    private Vector3 Creature => player.Body.Transform.Position;

    /// <summary>The heading for this frame on the ground plane (x, z), or null when nothing is left to eat.</summary>
    public Vector2? Next()
    {
        var frame = _frame++;
        if (_targets is null)
        {
            var level = levels;
            if (level.CurrentLevel?.GetLevelConfig(level.CurrentLevelPack?.startPointIndex ?? 0) is not { } variant) return null;
            _targets = variant.targets.Select(t => t.target!).ToHashSet();
            _checkFrom = Creature;
        }
        if (_meal is not null && _meal.State != CollectableState.NotCollected) Eaten.Add(_meal.SceneObject.Name);
        if (_meal is null || _meal.State != CollectableState.NotCollected || frame % ReplanFrames == 0)
            _meal = Choose(_targets, frame);

        if (frame % StuckCheckFrames == StuckCheckFrames - 1)
        {
            if (_meal is not null && Vector3.Distance(_checkFrom, Creature) < 0.3f && _meal.State == CollectableState.NotCollected)
            {
                _skipUntil[_meal] = frame + SkipFrames;
                _meal = Choose(_targets, frame);
            }
            _checkFrom = Creature;
        }
        if (_meal is null) return null;
        var to = _meal.Transform.Position - Creature;
        return new Vector2(to.X, to.Z);
    }

    private Collectable? Choose(HashSet<Collectable> targets, int frame)
    {
        var level = player.Growth.CurrentLevel;
        var here = Flat(Creature);
        var radius = 0.45f * player.Root.LocalScale.X + 0.15f;
        if (levels.CurrentLevel is not { } current) return null;
        var all = current.SceneObject.GetComponentsInChildren<Collectable>();
        var blockers = current.SceneObject.GetComponentsInChildren<Collider>()
            .Where(c => c.Enabled && !c.IsTrigger && c.Bounds.Max.Y > 0.1f).ToList();
        var chaseTargets = targets.All(t => t.CollectionAllowed(level));

        Collectable? best = null, bestBlocked = null;
        float bestScore = float.MinValue, bestBlockedScore = float.MinValue;
        foreach (var c in all)
        {
            if (c.State != CollectableState.NotCollected || !c.CollectionAllowed(level)) continue;
            if (c.content is { ActiveInHierarchy: false }) continue;
            if (_skipUntil.TryGetValue(c, out var until) && frame < until) continue;
            if (chaseTargets && !targets.Contains(c)) continue;
            var at = Flat(c.Transform.Position);
            var distance = Vector2.Distance(here, at);
            var score = chaseTargets ? -distance : c.experience / (distance + 2f);
            var clear = blockers.All(b => b.GetComponentInParent<Collectable>() == c || !Crosses(here, at, b.Bounds, radius));
            if (clear && score > bestScore) (best, bestScore) = (c, score);
            if (!clear && score > bestBlockedScore) (bestBlocked, bestBlockedScore) = (c, score);
        }
        return best ?? bestBlocked;
    }

    // Whether the segment from a to b passes through the box grown by r, on the ground plane.
    private static bool Crosses(Vector2 a, Vector2 b, Bounds box, float r)
    {
        Vector2 min = new(box.Min.X - r, box.Min.Z - r), max = new(box.Max.X + r, box.Max.Z + r);
        var d = b - a;
        float t0 = 0f, t1 = 1f;
        for (var axis = 0; axis < 2; axis++)
        {
            var p = axis == 0 ? a.X : a.Y;
            var v = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(v) < 1e-6f)
            {
                if (p < lo || p > hi) return false;
                continue;
            }
            float u0 = (lo - p) / v, u1 = (hi - p) / v;
            if (u0 > u1) (u0, u1) = (u1, u0);
            t0 = MathF.Max(t0, u0);
            t1 = MathF.Min(t1, u1);
            if (t0 > t1) return false;
        }
        return true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
