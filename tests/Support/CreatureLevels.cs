using System.Numerics;
using Engine.Content;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;
using Game.Gameplay.Collectables;
using Game.Gameplay.Config;
using Game.Gameplay.Level;

namespace Support;

/// <summary>Growth tables and small walkable levels built in code for the creature's scenarios.</summary>
public static class CreatureLevels
{
    /// <summary>One entry per level, entry 0 unused: (scale, speed, experience to leave that level).</summary>
    public static PlayerSizeConfig Table(params (float scale, float speed, int exp)[] entries) => new()
    {
        SizeSettings = entries.Select(e => new SizeEntry { Scale = e.scale, Speed = e.speed, ExperienceForNextLevel = e.exp }).ToList(),
        DefaultCameraOffset = new Vector3(0f, 9f, -7f),
        NormalizedCameraPosition = AnimationCurve.Linear(1f, 1f, 9f, 1.16f),
        Fov = AnimationCurve.Linear(1f, 45f, 9f, 53f),
        OutlineRadius = AnimationCurve.Linear(1f, 3f, 9f, 11f),
        CameraAngle = 40f,
    };

    /// <summary>Five levels: 8, 15, 28 and 45 experience to leave levels 1 to 4.</summary>
    public static PlayerSizeConfig DefaultGrowth() =>
        Table((1f, 5f, 0), (1f, 5f, 8), (1.3f, 5.5f, 15), (1.7f, 6f, 28), (2.2f, 6.5f, 45));

    public static DefaultConfigs Defaults(PlayerSizeConfig? growth = null) => new()
    {
        playerSizeConfig = new AssetReference<PlayerSizeConfig>("growth/test"),
        PlayerSizeConfig = growth ?? DefaultGrowth(),
        fullReward = 50,
        rewardProgressMultiplier = AnimationCurve.Linear(1f, 0f, 9f, 0.5f),
    };

    /// <summary>An item to place in a level: where, from which player level it is edible, and its worth.</summary>
    public sealed record Item(string Id, Vector3 Position, int FromLevel, int Experience = 2, bool Target = false, float Size = 0.5f);

    /// <summary>A flat level with the start point at the origin facing +Z and the given items.</summary>
    public static SceneObject Level(string name, params Item[] items)
    {
        var root = SceneObject.CreateTemplate(name);
        var descriptor = root.AddComponent<LevelDescriptor>();
        var start = new SceneObject("Start", root.Transform);
        var config = new LevelConfig { startPoint = start.Transform, levelTargetIcon = "sprites/" + name };
        foreach (var item in items)
        {
            var c = AddItem(root.Transform, item);
            if (item.Target) config.targets.Add(new LevelTarget { target = c });
        }
        descriptor.levelConfigs.Add(config);
        return root;
    }

    public static Collectable AddItem(Transform parent, Item item)
    {
        var o = new SceneObject(item.Id, parent);
        o.Transform.LocalPosition = item.Position;
        var content = new SceneObject("Content", o.Transform);
        content.AddComponent<MeshFilter>().Mesh = Primitives.Box(item.Size);
        content.AddComponent<MeshRenderer>().SharedMaterial = new Material(item.Id);
        var box = o.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, item.Size / 2f, 0f);
        box.Size = new Vector3(item.Size);
        var rb = o.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        rb.UseGravity = false;
        var c = o.AddComponent<Collectable>();
        c.id = item.Id;
        c.experience = item.Experience;
        c.collectableFromLevel = item.FromLevel;
        c.content = content;
        c.colliders.Add(box);
        c.rb = rb;
        return c;
    }

    /// <summary>A harness over one code-built level with the creature added.</summary>
    public static GameHarness Harness(SceneObject level, PlayerSizeConfig? growth = null)
    {
        var templates = new CodeLevelTemplates().Add("levels/" + level.Name, () => level);
        var h = new GameHarness(GameHarness.Packs(0, "levels/" + level.Name), templates, defaults: Defaults(growth));
        h.AddCreature();
        return h;
    }
}
