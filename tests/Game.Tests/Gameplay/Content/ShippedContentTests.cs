/*
 * Holds the real level list to its rules, from references and ordering up to whether each level
 * can be won. Packs pairs every pack with its number, the variant it starts from and its template,
 * and most of the tests walk that sequence. Growth supplies the size table used by the experience
 * check and by Autopilot, which plays each level on paper. The last two tests look at single
 * levels instead, for mesh sharing and for a live run in the engine.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Content;
using Game.Gameplay.Level;
using VazezeZezureduv.Progress;
using Xunit.Abstractions;

namespace Game.Tests.Gameplay.Content;

/// <summary>The levels that ship: every pack builds, the list keeps its shape, and each level can be won in its time.</summary>
public class ShippedContentTests(ITestOutputHelper output)
{
    private static IEnumerable<(int Number, LevelPack Pack, LevelConfig Variant, LevelTemplate Template)> Packs() =>
        ShippedLevels.Config.levelsConfig.levels.Select((p, i) =>
            (i + 1, p, ShippedLevels.Template(p).Root.GetComponent<LevelDescriptor>()!.levelConfigs[p.startPointIndex], ShippedLevels.Template(p)));

    /// <summary>
    /// A pack may carry its own growth table; without one the shared default applies.
    /// </summary>
    private static PlayerSizeConfig Growth(LevelPack pack) => pack.PlayerSizeConfig ?? ShippedLevels.Config.defaultConfigs.PlayerSizeConfig!;

    [Fact]
    public void Every_pack_builds_its_variant_with_a_start_point_and_edible_targets()
    {
        foreach (var (number, pack, variant, template) in Packs())
        {
            var descriptor = template.Root.GetComponent<LevelDescriptor>()!;
            Assert.True(pack.startPointIndex < descriptor.levelConfigs.Count, $"level {number}: no variant {pack.startPointIndex}");
            Assert.NotNull(variant.startPoint);
            Assert.NotEmpty(variant.targets);
            // A target must be alive and sit under this template's own root, so a reference into
            // another level's tree fails.
            Assert.All(variant.targets, t => Assert.True(t.target is { IsAlive: true } && t.target.SceneObject.Transform.Root == template.Root.Transform));
            Assert.True(variant.GetMinCollectableTargetLevel() >= 1, $"level {number}: a target is edible from the start");
        }
    }

    [Fact]
    public void The_level_list_keeps_the_content_rules()
    {
        var levels = ShippedLevels.Config.levelsConfig;
        var packs = levels.levels;
        Assert.True(packs.Count >= 12);
        Assert.True(packs.Select(p => p.level.Key).Distinct().Count() >= 4);
        // With 12 packs the value may run from 1 to 10, which rules out the first pack and the
        // last.
        Assert.InRange(levels.RepeatFromElement, 1, packs.Count - 2);
        Assert.Equal(LevelDifficultyType.Regular, packs[0].difficulty);
        Assert.Equal(LevelDifficultyType.SuperHard, packs[^1].difficulty);
        // Compares the enum by its numeric values, so the order of LevelDifficultyType matters.
        // Equal neighbours are allowed.
        for (var i = 1; i < packs.Count; i++) Assert.True(packs[i].difficulty >= packs[i - 1].difficulty, $"level {i + 1} is easier than level {i}");
        // The pattern also fails on a missing condition, so every pack needs a timer of 60 to 150
        // and a reward above zero.
        Assert.All(packs, p => Assert.True(p.completionCondition is { levelHasTimer: true, time: >= 60 and <= 150, fullReward: > 0 }));
        Assert.All(packs.Take(4), p => Assert.NotEmpty(p.tutorialConfig!.tutorialForAttempts));
        Assert.Null(packs[0].levelBoosterConfig);
    }

    [Fact]
    public void Levels_grow_in_objects_and_in_the_size_their_targets_need()
    {
        // Starting from zeros lets the first level pass. Neighbouring levels may tie, so the check
        // after the loop demands that the last one exceeds the first in both measures.
        var previous = (objects: 0, targetLevel: 0);
        var first = previous;
        foreach (var (number, _, variant, template) in Packs())
        {
            var now = (objects: template.Root.GetComponentsInChildren<Collectable>(true).Count,
                targetLevel: variant.targets.Max(t => t.target!.collectableFromLevel));
            Assert.True(now.objects >= previous.objects, $"level {number} has fewer objects than the one before");
            Assert.True(now.targetLevel >= previous.targetLevel, $"level {number} asks for a smaller creature than the one before");
            if (number == 1) first = now;
            previous = now;
        }
        Assert.True(previous.objects > first.objects && previous.targetLevel > first.targetLevel);
    }

    [Fact]
    public void Every_level_offers_enough_experience_below_each_size_on_the_way_to_its_targets()
    {
        foreach (var (number, pack, variant, template) in Packs())
        {
            var growth = Growth(pack);
            var all = template.Root.GetComponentsInChildren<Collectable>(true);
            var needed = 0;
            // Both sums are cumulative. If the first two sizes cost 10 and 20, then at size 2
            // needed is 30 and the objects edible by then must offer at least 45. The spare half
            // means a player need not find every object to grow.
            for (var level = 1; level < variant.targets.Max(t => t.target!.collectableFromLevel); level++)
            {
                needed += growth.ExperiencePerLevel(level);
                var offered = all.Where(c => c.collectableFromLevel <= level).Sum(c => c.experience);
                Assert.True(offered >= 1.5 * needed, $"level {number}: {offered} experience edible at size {level}, {needed} needed to grow past it");
            }
        }
    }

    [Fact]
    public void A_good_player_wins_every_level_well_inside_its_time()
    {
        foreach (var (number, pack, _, template) in Packs())
        {
            var time = pack.completionCondition!.time;
            var run = Autopilot.Play(template, pack, Growth(pack), time);
            output.WriteLine($"level {number} ({pack.level.Key} #{pack.startPointIndex}, {pack.difficulty}): {run.Seconds:0} s of {time} s, {run.Eaten} eaten, size {run.Level}");
            // A loss can mean that time ran out or that nothing edible was left, so this is
            // checked before the margin.
            Assert.True(run.Won, $"level {number}: the autopilot did not win");
            // Steering round obstacles and aiming cost a good player about a third more than the paper run.
            Assert.True(run.Seconds * 1.35f <= time, $"level {number}: {run.Seconds:0} s of {time} s leaves no room");
        }
    }

    [Fact]
    public void Copies_of_an_archetype_share_one_mesh_and_the_kit_material()
    {
        var root = ShippedLevels.Templates["levels/street"].Root;
        var cars = root.GetComponentsInChildren<Collectable>(true).Where(c => c.id == "car").ToList();
        Assert.True(cars.Count > 3);
        var meshes = cars.Select(c => c.meshFilter!.Mesh).Distinct().Count();
        // Copies differ only by palette, so there can be no more car meshes than the kit has car
        // palettes.
        Assert.InRange(meshes, 1, ShippedLevels.Kit.PaletteCount("car"));
        var renderers = root.GetComponentsInChildren<MeshRenderer>(true);
        Assert.All(renderers, r => Assert.Same(ObjectKit.SharedMaterial, r.SharedMaterial));
        // Measures sharing over the whole level. The division is between integers: 100 renderers
        // allow at most 32 different meshes.
        Assert.True(renderers.Select(r => r.Filter!.Mesh).Distinct().Count() < renderers.Count / 3);
    }

    [Fact]
    public void A_built_level_comes_alive_with_its_colliders_and_bodies_in_the_world()
    {
        using var runtime = new Runtime(new RuntimeOptions { Clock = new ManualClock(new DateTime(2025, 1, 1, 0, 0, 0, DateTimeKind.Utc)) });
        // Works on an instance, so the shared template that other tests read is not moved by the
        // simulation.
        var level = SceneObject.Instantiate(ShippedLevels.Templates["levels/park"].Root);
        // Thirty frames make half a second, time for the stacks to come to rest.
        for (var i = 0; i < 30; i++) runtime.Step(1f / 60f);

        var crates = level.GetComponentsInChildren<Collectable>().Where(c => c.id == "crate").ToList();
        Assert.NotEmpty(crates);
        // Stacked physical crates settle on the floor and on each other instead of falling through.
        Assert.All(crates, c => Assert.InRange(c.Transform.Position.Y, 0.3f, 3f));
        Assert.True(level.GetComponentsInChildren<Collider>().Count > 100);
        Assert.NotNull(level.GetComponent<LevelDescriptor>()!.GetStartPoint(0));
    }
}
