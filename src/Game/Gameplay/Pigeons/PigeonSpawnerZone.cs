using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Gameplay.Pigeons;

/// <summary>Places wander-zone pigeons in small groups around itself when the scene starts.</summary>
public sealed class PigeonSpawnerZone : Behaviour
{
    public SceneObject? pigeonPrefab;
    public int groupCount = 4;
    public int pigeonsPerGroupMin = 3;
    public int pigeonsPerGroupMax = 6;
    public float spawnRadius = 20f;
    public PigeonWanderZone? wanderZone;
    public PigeonSettingsSO? settings;
    public float minStartHeight = 1.5f;
    public float maxStartHeight = 3f;
    public List<PigeonBrain> spawnedPigeons = [];

    /// <summary>
    /// A spawner at <paramref name="position"/> (under <paramref name="parent"/> when given) with a
    /// wander zone on the same object, default settings and the primitive pigeon, ready to spawn
    /// when the scene runs. Change its fields before its first frame to tune it.
    /// </summary>
    public static PigeonSpawnerZone Create(Vector3 position, Transform? parent = null, PigeonSettingsSO? settings = null)
    {
        var o = parent is null ? new SceneObject("PigeonSpawnerZone") : new SceneObject("PigeonSpawnerZone", parent);
        o.Transform.Position = position;
        var zone = o.AddComponent<PigeonWanderZone>();
        var spawner = o.AddComponent<PigeonSpawnerZone>();
        spawner.wanderZone = zone;
        spawner.settings = settings ?? new PigeonSettingsSO();
        spawner.pigeonPrefab = CreatePigeonTemplate();
        return spawner;
    }

    /// <summary>The primitive pigeon with its brain, animator driver, body and reaction trigger.</summary>
    public static SceneObject CreatePigeonTemplate()
    {
        var root = PigeonModel.CreateTemplate("WanderPigeon");
        root.Layer = PhysicsLayers.IgnoreRaycast;
        root.AddComponent<PigeonAnimator>();
        root.AddComponent<PigeonBrain>();
        var body = root.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        var volume = root.AddComponent<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 0.5f;
        volume.Center = new Vector3(0f, 0.3f, 0f);
        root.AddComponent<PigeonReactionTrigger>();
        return root;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < groupCount; i++) SpawnGroup();
    }

    // The pigeons have no parent, so they go with the spawner rather than outlive the level.
    protected override void OnDestroy()
    {
        foreach (var pigeon in spawnedPigeons)
            if (pigeon.Alive()) SceneObject.Destroy(pigeon.SceneObject);
        spawnedPigeons.Clear();
    }

    private void SpawnGroup()
    {
        if (pigeonPrefab is null) return;
        var random = RandomSource.Shared;
        var size = random.Range(pigeonsPerGroupMin, pigeonsPerGroupMax + 1);
        var origin = Transform.Position;
        var c = random.InsideUnitCircle * spawnRadius;
        var centre = new Vector3(origin.X + c.X, origin.Y, origin.Z + c.Y);
        for (var i = 0; i < size; i++)
        {
            var offset = random.InsideUnitCircle * 2f;
            var height = origin.Y + random.Range(minStartHeight, maxStartHeight);
            var position = new Vector3(centre.X + offset.X, height, centre.Z + offset.Y);
            var pigeon = SceneObject.Instantiate(pigeonPrefab, position, Quaternion.Identity);
            var brain = pigeon.GetComponent<PigeonBrain>();
            if (brain is null) continue;
            brain.wanderZone = wanderZone;
            brain.settings = settings;
            brain.player = Transform;
            if (settings is not null) pigeon.Transform.LocalScale = new Vector3(settings.maxScale);
            spawnedPigeons.Add(brain);
        }
    }
}
