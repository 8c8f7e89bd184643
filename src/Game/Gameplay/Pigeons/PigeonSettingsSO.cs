/*
 * Plain tuning values with no logic; PigeonSpawnerZone hands one instance to the brain of each
 * pigeon it spawns, so they share it by reference.
 */
namespace Game.Gameplay.Pigeons;

/// <summary>Tuning shared by the wander-zone pigeons of one spawner.</summary>
public sealed class PigeonSettingsSO
{
    public float flySpeed = 4f;
    public float landingSpeed = 2f;
    public float scaredFlySpeed = 6f;
    public float reachDistance = 0.25f;
    public float minIdleTime = 4f;
    public float maxIdleTime = 8f;
    public float landingChance = 0.3f;
    public float safeDistanceFromPlayer = 5f;
    public float minScale = 0.8f;
    /// <summary>
    /// PigeonSpawnerZone also uses this as the uniform scale of each new pigeon.
    /// </summary>
    public float maxScale = 1.3f;
    public float scaleLerpSpeed = 0.25f;
    public float flappingSpeedMultiplier = 1f;
    public float glideStartChance = 0.5f;
    public float minGlideTime = 1.5f;
    public float maxGlideTime = 3.5f;
    public float minFlapTime = 1.5f;
    public float maxFlapTime = 3.5f;
}
