/*
 * Setup draws a behaviour, spawns the pigeons as children and starts CoFlockCycle, which runs
 * entry, behaviour, linger and exit one after another. The phases steer by giving live pigeons
 * points through FlyToExternalPoint or LandAtPosition and then waiting a drawn or fixed time; none
 * checks for arrival. Between orders each PigeonBehavior moves by its own rules, so the flock
 * loosens until the next order. The object must be in place before Setup, since its position is
 * both where the pigeons spawn and what sets the direction of the exit.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Gameplay.Pigeons;

/// <summary>
/// One flock: flies into its zone, performs one group behaviour, lingers, flies out and is
/// destroyed with its pigeons, telling its spawner when it is done.
/// </summary>
public sealed class PigeonGroupController : Behaviour
{
    private const string CycleTag = "PigeonFlock";

    public PigeonGroupBehaviorType behaviorType;
    public List<PigeonBehavior> pigeons = [];
    public Transform? player;
    public Vector3 zoneCenter;
    public float zoneRadius;
    public Action<PigeonGroupController>? onFinishedCallback;

    /// <summary>Creates <paramref name="count"/> pigeons around this object and starts the flock's cycle.</summary>
    public void Setup(SceneObject pigeonPrefab, int count, Transform? player, Vector3 zoneCenter, float zoneRadius, Action<PigeonGroupController>? onFinished)
    {
        ArgumentNullException.ThrowIfNull(pigeonPrefab);
        this.player = player;
        onFinishedCallback = onFinished;
        this.zoneCenter = zoneCenter;
        this.zoneRadius = zoneRadius;
        var random = RandomSource.Shared;
        // A new behaviour needs this bound raised and its own arm in CoBehavior, whose default
        // runs the spiral.
        behaviorType = (PigeonGroupBehaviorType)random.Range(0, 6);
        var origin = Transform.Position;
        for (var i = 0; i < count; i++)
        {
            var c = random.InsideUnitCircle;
            var position = origin + new Vector3(c.X * 2f, random.Range(3f, 6f), c.Y * 2f);
            // Parented to the flock, so destroying the flock object at the end takes the pigeons
            // with it.
            var pigeon = SceneObject.Instantiate(pigeonPrefab, position, Quaternion.Identity, Transform).GetComponent<PigeonBehavior>();
            if (pigeon is null) continue;
            pigeon.player = player;
            pigeons.Add(pigeon);
        }
        StartRoutine(CoFlockCycle(), CycleTag);
    }

    private IEnumerator CoFlockCycle()
    {
        yield return CoFlyIntoZone();
        yield return CoBehavior(behaviorType);
        // No orders are given while lingering; the pigeons fly and land by their own rules for 60
        // to 90 seconds.
        yield return Wait.Seconds(RandomSource.Shared.Range(60f, 90f));
        yield return CoFlyOutAndDespawn();
    }

    internal IEnumerator CoBehavior(PigeonGroupBehaviorType type) => type switch
    {
        PigeonGroupBehaviorType.StaticPerching => CoStaticPerching(),
        PigeonGroupBehaviorType.PatrolFlying => CoPatrolFlying(),
        PigeonGroupBehaviorType.PlayerFollowing => CoPlayerFollowing(),
        PigeonGroupBehaviorType.ReactiveTakeoff => CoReactiveTakeoff(),
        PigeonGroupBehaviorType.IdleOnGround => CoIdleOnGround(),
        _ => CoSpiralGlide(),
    };

    internal IEnumerator CoFlyIntoZone()
    {
        var random = RandomSource.Shared;
        var s = random.InsideUnitSphere;
        foreach (var pigeon in Live())
        {
            var c = random.InsideUnitCircle;
            // The draw s is shared by the flock and c is per pigeon: with a radius of 10 all head
            // for one point within 5 of the centre, each up to 1.5 to the side.
            pigeon.FlyToExternalPoint(zoneCenter + s * (0.5f * zoneRadius) + new Vector3(c.X * 1.5f, 0f, c.Y * 1.5f));
        }
        yield return Wait.Seconds(3);
    }

    private IEnumerator CoStaticPerching()
    {
        var random = RandomSource.Shared;
        var total = random.Range(40f, 60f);
        var elapsed = 0f;
        while (elapsed < total)
        {
            foreach (var pigeon in Live())
            {
                var c = random.InsideUnitCircle;
                // X and Z follow the zone, while the height is a world value between 1.2 and 2,
                // whatever zoneCenter.Y is.
                var perch = new Vector3(zoneCenter.X + c.X * 0.6f * zoneRadius, 1.2f + random.Range(0f, 0.8f), zoneCenter.Z + c.Y * 0.6f * zoneRadius);
                if (random.Value < 0.5f) pigeon.FlyToExternalPoint(perch);
                else pigeon.LandAtPosition(perch);
            }
            var pause = random.Range(5f, 10f);
            yield return Wait.Seconds(pause);
            // Counts the wait just taken: with a total of 42 and pauses of 8, the sixth round ends
            // the phase at 48.
            elapsed += pause;
        }
    }

    private IEnumerator CoPatrolFlying()
    {
        var random = RandomSource.Shared;
        var duration = random.Range(10f, 16f);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            // One point and one height per round keep the flock together; e only spreads the
            // pigeons by up to 1.2.
            var c = random.InsideUnitCircle;
            var h = random.Range(2f, 4f);
            foreach (var pigeon in Live())
            {
                var e = random.InsideUnitCircle;
                pigeon.FlyToExternalPoint(new Vector3(
                    zoneCenter.X + c.X * 0.8f * zoneRadius + e.X * 1.2f,
                    h,
                    zoneCenter.Z + c.Y * 0.8f * zoneRadius + e.Y * 1.2f));
            }
            yield return Wait.Seconds(random.Range(3f, 6f));
            // The clock advances by a second, independent draw, not by the wait just taken.
            elapsed += random.Range(3f, 6f);
        }
    }

    private IEnumerator CoPlayerFollowing()
    {
        var random = RandomSource.Shared;
        var duration = random.Range(6f, 12f);
        var elapsed = 0f;
        while (elapsed < duration)
        {
            // Without a live player the round gives no orders, but the clock still runs, so the
            // phase ends.
            if (player.Alive())
            {
                var p = player!.Position;
                foreach (var pigeon in Live())
                {
                    var e = random.InsideUnitCircle;
                    pigeon.FlyToExternalPoint(new Vector3(p.X + e.X * 1.2f, p.Y + random.Range(2.5f, 4f), p.Z + e.Y * 1.2f));
                }
            }
            yield return Wait.Seconds(random.Range(3f, 5f));
            elapsed += random.Range(3f, 5f);
        }
    }

    private IEnumerator CoReactiveTakeoff()
    {
        var random = RandomSource.Shared;
        foreach (var pigeon in Live())
        {
            var e = random.InsideUnitCircle;
            pigeon.FlyToExternalPoint(new Vector3(zoneCenter.X + e.X * 4f, 0.2f, zoneCenter.Z + e.Y * 4f));
        }
        var watch = random.Range(5f, 10f);
        var elapsed = 0f;
        // Looks once a second: a watch of 7.3 gives at most eight checks, at 0 to 7 seconds.
        while (elapsed < watch)
        {
            // Measured from the flock's entry point, not from the pigeons.
            if (player.Alive() && Vector3.Distance(player!.Position, Transform.Position) < 4f)
            {
                var origin = Transform.Position;
                foreach (var pigeon in Live()) pigeon.FlyToExternalPoint(origin + random.OnUnitSphere * 8f);
                yield return Wait.Seconds(4);
                // Ends only this phase; CoFlockCycle goes on to the linger.
                yield break;
            }
            yield return Wait.Seconds(1);
            elapsed += 1f;
        }
        yield return Wait.Seconds(4);
    }

    private IEnumerator CoIdleOnGround()
    {
        var random = RandomSource.Shared;
        foreach (var pigeon in Live())
        {
            var e = random.InsideUnitCircle;
            pigeon.FlyToExternalPoint(new Vector3(zoneCenter.X + e.X * 0.4f * zoneRadius, 0.2f, zoneCenter.Z + e.Y * 0.4f * zoneRadius));
        }
        yield return Wait.Seconds(random.Range(8f, 12f));
    }

    private IEnumerator CoSpiralGlide()
    {
        var random = RandomSource.Shared;
        var angle = 0f;
        var elapsed = 0f;
        do
        {
            // Each step turns 30 degrees on a circle of radius 6. Four waits of 2.5 seconds fill
            // the 10, so the angles are 30, 60, 90 and 120; at 90 the point lies 6 along Z at
            // height 3.5, before the scatter.
            angle += 30f * MathEx.Deg2Rad;
            foreach (var pigeon in Live())
            {
                var s = random.InsideUnitSphere;
                pigeon.FlyToExternalPoint(new Vector3(
                    zoneCenter.X + MathF.Cos(angle) * 6f + s.X * 1.2f,
                    2.5f + MathF.Sin(angle) + s.Y * 1.2f,
                    zoneCenter.Z + MathF.Sin(angle) * 6f + s.Z * 1.2f));
            }
            yield return Wait.Seconds(2.5);
            elapsed += 2.5f;
        }
        while (elapsed < 10f);
    }

    internal IEnumerator CoFlyOutAndDespawn()
    {
        var random = RandomSource.Shared;
        var origin = Transform.Position;
        var outward = origin - zoneCenter;
        var length = outward.Length();
        // Points from the zone centre through the entry point: a centre at X 0 and an entry at X
        // 10 send the flock to about X 25. If both coincide, the pigeons gather just above the
        // entry point.
        var dir = length < 1e-5f ? Vector3.Zero : outward / length;
        foreach (var pigeon in Live())
        {
            var c = random.InsideUnitCircle;
            pigeon.FlyToExternalPoint(origin + dir * 15f + new Vector3(c.X * 2f, 3f, c.Y * 2f));
        }
        yield return Wait.Seconds(6);
        // Called before Destroy, so the receiver is handed a flock that has not yet been
        // destroyed.
        onFinishedCallback?.Invoke(this);
        SceneObject.Destroy(SceneObject);
    }

    /// <summary>
    /// Pigeons can be destroyed while a phase waits, so each pass checks them again; entries of
    /// dead ones stay in the list.
    /// </summary>
    private IEnumerable<PigeonBehavior> Live()
    {
        foreach (var pigeon in pigeons)
            if (pigeon.Alive()) yield return pigeon;
    }
}
