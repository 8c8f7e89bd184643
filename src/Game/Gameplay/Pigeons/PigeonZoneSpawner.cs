using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Gameplay.Pigeons;

/// <summary>Keeps <see cref="maxGroups"/> pigeon flocks alive around its zone, sending a new one as each leaves.</summary>
public sealed class PigeonZoneSpawner : Behaviour
{
    private const float SpawnInterval = 1.5f;
    private const float EntryDistanceOutsideZone = 10f;

    public SceneObject? pigeonPrefab;
    public int maxGroups = 6;
    public float zoneRadius = 25f;
    public int minPigeonsPerGroup = 3;
    public int maxPigeonsPerGroup = 7;
    public Transform? player;
    public List<PigeonGroupController> activeGroups = [];

    /// <summary>
    /// A spawner at <paramref name="position"/> (under <paramref name="parent"/> when given) that
    /// sends primitive pigeons after <paramref name="player"/>. Change its fields before its first
    /// frame to tune it.
    /// </summary>
    public static PigeonZoneSpawner Create(Vector3 position, Transform? player, Transform? parent = null)
    {
        var o = parent is null ? new SceneObject("PigeonZoneSpawner") : new SceneObject("PigeonZoneSpawner", parent);
        o.Transform.Position = position;
        var spawner = o.AddComponent<PigeonZoneSpawner>();
        spawner.player = player;
        spawner.pigeonPrefab = CreatePigeonTemplate();
        return spawner;
    }

    /// <summary>The primitive pigeon with its flock behaviour.</summary>
    public static SceneObject CreatePigeonTemplate()
    {
        var root = PigeonModel.CreateTemplate("FlockPigeon");
        var animator = root.GetComponent<Engine.Animation.Animator>();
        root.AddComponent<PigeonBehavior>().animator = animator;
        return root;
    }

    protected override void OnStart()
    {
        // The first flock comes at once, so they all appear exactly an interval apart.
        for (var i = 0; i < maxGroups; i++)
        {
            if (i == 0) SpawnGroup();
            else StartRoutine(CoSpawnAfter(i * SpawnInterval));
        }
    }

    // Flocks are not children of the spawner; they go with it rather than outlive the level.
    protected override void OnDestroy()
    {
        foreach (var group in activeGroups)
            if (group.Alive()) SceneObject.Destroy(group.SceneObject);
        activeGroups.Clear();
    }

    private IEnumerator CoSpawnAfter(float delay)
    {
        yield return Wait.Seconds(delay);
        SpawnGroup();
    }

    private void SpawnGroup()
    {
        if (pigeonPrefab is null) return;
        var random = RandomSource.Shared;
        var c = random.InsideUnitCircle;
        var length = c.Length();
        var dir = length < 1e-5f ? Vector2.Zero : c / length;
        var centre = Transform.Position;
        var entry = centre + new Vector3(dir.X, 0f, dir.Y) * (zoneRadius + EntryDistanceOutsideZone);

        var flock = new SceneObject("PigeonGroup");
        flock.Transform.Position = entry;
        var group = flock.AddComponent<PigeonGroupController>();
        group.Setup(pigeonPrefab, random.Range(minPigeonsPerGroup, maxPigeonsPerGroup), player, centre, zoneRadius, OnGroupFinished);
        activeGroups.Add(group);
    }

    private void OnGroupFinished(PigeonGroupController group)
    {
        activeGroups.Remove(group);
        // A spawner that has gone with its level sends no more flocks.
        if (IsAlive) SpawnGroup();
    }
}
