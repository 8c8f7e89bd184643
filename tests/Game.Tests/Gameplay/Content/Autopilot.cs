/*
 * Simulates a level with arithmetic alone, without stepping physics. Play reads positions, reaches
 * and levels from the template once, then repeats a cycle of choosing a meal, travelling to it,
 * eating and growing. It stops when the targets are gone, time runs out or nothing edible is left;
 * Flat and Footprint supply the ground positions and reaches it measures with.
 */
using System.Numerics;
using Engine.Physics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Level;

namespace Game.Tests.Gameplay.Content;

/// <summary>
/// A paper run of a level by a good player: from the start point it keeps heading for the edible, visible
/// object that pays the most experience per metre, and for the targets once all of them are edible.
/// Steering round obstacles is left out, so callers leave a margin. Distances are on the ground plane.
/// </summary>
internal static class Autopilot
{
    public const float CreatureRadius = 0.5f;

    public readonly record struct Run(bool Won, float Seconds, int Level, int Eaten);

    public static Run Play(LevelTemplate template, LevelPack pack, PlayerSizeConfig growth, float timeLimit)
    {
        var variant = template.Root.GetComponent<LevelDescriptor>()!.GetLevelConfig(pack.startPointIndex)!;
        var targets = variant.targets.Select(t => t.target!).ToHashSet();
        var left = template.Root.GetComponentsInChildren<Collectable>(includeInactive: true)
            .Select(c => (c, pos: Flat(c.Transform.Position), reach: Footprint(c))).ToList();
        var here = Flat(variant.startPoint!.Position);
        int level = 1, eaten = 0;
        float progress = 0, time = 0;
        var max = growth.SizeSettings.Count;

        while (targets.Count > 0 && time <= timeLimit)
        {
            // The top level reuses the entry below it: with a Count of 5, levels 4 and 5 both read
            // entry 4.
            var entry = growth.SizeSettings[Math.Clamp(level, 1, Math.Max(1, max - 1))];
            var radius = CreatureRadius * entry.Scale;
            var chaseTargets = targets.All(t => t.collectableFromLevel <= level);
            var best = -1;
            var bestScore = float.MinValue;
            for (var i = 0; i < left.Count; i++)
            {
                var (c, pos, reach) = left[i];
                if (c.collectableFromLevel > level || c.minLevel > level || c.maxLevel < level) continue;
                if (chaseTargets && !targets.Contains(c)) continue;
                var distance = MathF.Max(0f, Vector2.Distance(here, pos) - reach - radius);
                // Adding 2 keeps the division finite at zero distance and stops touching crumbs
                // from winning: 9 experience at 1 metre scores 3, 1 experience at 0 metres only
                // 0.5.
                var score = chaseTargets ? -distance : c.experience / (distance + 2f);
                if (score > bestScore) (best, bestScore) = (i, score);
            }
            if (best < 0) return new Run(false, time, level, eaten);

            var (meal, at, r) = left[best];
            var travel = MathF.Max(0f, Vector2.Distance(here, at) - r - radius);
            time += travel / entry.Speed;
            // Stops at the object's edge, not its centre: 10 metres away with radii 1 and 0.5,
            // travel is 8.5 and the fraction 0.85. The lower bound avoids dividing by zero when
            // both points coincide.
            here = Vector2.Lerp(here, at, travel / MathF.Max(1e-3f, Vector2.Distance(here, at)));
            left.RemoveAt(best);
            targets.Remove(meal);
            eaten++;
            if (level < max)
            {
                progress += meal.experience;
                // One meal can pay for several levels, and the remainder carries over.
                while (level < max && progress >= growth.ExperiencePerLevel(level))
                {
                    progress -= growth.ExperiencePerLevel(level);
                    level++;
                }
            }
        }
        // The last meal may have overrun the limit, so time is checked again.
        return new Run(targets.Count == 0 && time <= timeLimit, time, level, eaten);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    /// <summary>
    /// Takes half the longer side of the first collider, so a 1.8 by 3.8 box counts as 1.9 in every
    /// direction.
    /// </summary>
    private static float Footprint(Collectable c) => c.colliders.FirstOrDefault() switch
    {
        BoxCollider b => MathF.Max(b.Size.X, b.Size.Z) / 2,
        SphereCollider s => s.Radius,
        CapsuleCollider k => k.Radius,
        _ => 0.3f,
    };
}
