using Engine.Core;
using Game.Gameplay.Content;
using Game.Gameplay.Events;
using Game.Gameplay.Level;
using Game.Gameplay.Pigeons;

namespace Game.Gameplay.Scenes;

/// <summary>
/// Puts pigeons into every level the level manager builds: at each pigeon-zone marker a wander-zone
/// spawner and a flock spawner that follows the creature. The spawners sit under their marker, so
/// they and their pigeons go with the level.
/// </summary>
public sealed class LevelPigeons : Behaviour
{
    public Transform? player;

    // A city block is smaller than the spawners' open-field defaults: fewer, closer birds. Flock
    // pigeons gather round the creature, so each zone sends one small flock; with one small wander
    // group beside it a zone holds at most eight birds.
    public float wanderRadius = 9f;
    public int wanderGroups = 1;
    public int wanderPerGroupMin = 2;
    public int wanderPerGroupMax = 4;
    public float flockZoneRadius = 12f;
    public int flockGroups = 1;
    public int flockPerGroupMin = 2;
    /// <summary>Exclusive, as the flock spawner draws it.</summary>
    public int flockPerGroupMax = 5;

    /// <summary>The most pigeons one zone can hold at a time.</summary>
    public int MostPerZone => wanderGroups * wanderPerGroupMax + flockGroups * (flockPerGroupMax - 1);

    protected override void OnCreate()
    {
        GameEvent.LevelLoaded += OnLevelLoaded;
        GameEvent.ReloadFinished += PlaceInCurrentLevel;
    }

    protected override void OnDestroy()
    {
        GameEvent.LevelLoaded -= OnLevelLoaded;
        GameEvent.ReloadFinished -= PlaceInCurrentLevel;
    }

    private void OnLevelLoaded(int levelIndex) => PlaceInCurrentLevel();

    private void PlaceInCurrentLevel()
    {
        if (LevelManager.Instance?.CurrentLevel is not { } level) return;
        if (level.Transform.Find(CityLevelBuilder.PigeonZonesName) is not { } zones) return;
        foreach (var marker in zones.Children.ToArray()) Place(marker);
    }

    public void Place(Transform marker)
    {
        var wander = PigeonSpawnerZone.Create(marker.Position, marker);
        wander.wanderZone!.zoneRadius = wanderRadius;
        wander.spawnRadius = wanderRadius * 0.6f;
        wander.groupCount = wanderGroups;
        wander.pigeonsPerGroupMin = wanderPerGroupMin;
        wander.pigeonsPerGroupMax = wanderPerGroupMax;

        var flocks = PigeonZoneSpawner.Create(marker.Position, player, marker);
        flocks.zoneRadius = flockZoneRadius;
        flocks.maxGroups = flockGroups;
        flocks.minPigeonsPerGroup = flockPerGroupMin;
        flocks.maxPigeonsPerGroup = flockPerGroupMax;
    }
}
