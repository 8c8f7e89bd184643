using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Level;

namespace Game.Tests.Gameplay.Scenarios;

/// <summary>
/// Steers the joystick through a level the way a good player would: it keeps heading for the edible
/// object that pays the most experience per metre along a straight line that no solid object blocks,
/// and for the level's targets once all of them are edible. A meal it cannot reach is left alone for a while.
/// </summary>
internal sealed class Pilot(GameplayRun run)
{
    private const int ReplanFrames = 30;
    private const int StuckCheckFrames = 45;
    private const int SkipFrames = 240;

    private readonly Dictionary<Collectable, int> _skipUntil = [];

    public List<string> Eaten { get; } = [];

    /// <summary>Plays until the level is won or <paramref name="maxFrames"/> have run; true on a win.</summary>
    public bool PlayToWin(int maxFrames)
    {
        var level = run.Scene.LevelManager;
        var variant = level.CurrentLevel!.GetLevelConfig(level.CurrentLevelPack!.startPointIndex)!;
        var targets = variant.targets.Select(t => t.target!).ToHashSet();
        Collectable? meal = null;
        var checkFrom = run.CreaturePosition;
        for (var frame = 0; frame < maxFrames; frame++)
        {
            if (run.Wins.Count > 0) break;
            if (meal is not null && meal.State != CollectableState.NotCollected) Eaten.Add(meal.SceneObject.Name);
            if (meal is null || meal.State != CollectableState.NotCollected || frame % ReplanFrames == 0)
                meal = Choose(targets, frame);
            if (meal is null) { run.Release(); run.Step(); continue; }

            var to = meal.Transform.Position - run.CreaturePosition;
            run.Steer(new Vector2(to.X, to.Z));
            run.Step();

            if (frame % StuckCheckFrames == StuckCheckFrames - 1)
            {
                if (Vector3.Distance(checkFrom, run.CreaturePosition) < 0.3f && meal.State == CollectableState.NotCollected)
                {
                    _skipUntil[meal] = frame + SkipFrames;
                    meal = null;
                }
                checkFrom = run.CreaturePosition;
            }
        }
        run.Release();
        return run.Wins.Count > 0;
    }

    private Collectable? Choose(HashSet<Collectable> targets, int frame)
    {
        var level = run.CreatureLevel;
        var here = Flat(run.CreaturePosition);
        var radius = 0.45f * run.Scene.Player.Root.LocalScale.X + 0.15f;
        var all = run.Scene.LevelManager.CurrentLevel!.SceneObject.GetComponentsInChildren<Collectable>();
        var blockers = run.Scene.LevelManager.CurrentLevel.SceneObject.GetComponentsInChildren<Collider>()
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
