/*
 * Tests the flocks: single PigeonBehavior birds, the PigeonGroupController that steers them by
 * writing their targets, and the PigeonZoneSpawner that keeps a set of flocks going. Flock builds
 * a controller directly, without a spawner. RunBehavior then stops the controller's own routines,
 * runs one chosen behaviour and returns its duration with the successive sets of targets. Birds
 * without a player do not move, so in those tests the targets show the flock's decisions alone.
 * The last test runs the whole chain from the spawner down.
 */
using System.Numerics;
using Engine.Core;
using Game.Gameplay.Pigeons;
using Kind = Game.Gameplay.Pigeons.PigeonGroupBehaviorType;
using State = Game.Gameplay.Pigeons.PigeonBehavior.PigeonState;

namespace Game.Tests.Gameplay.Pigeons;

public sealed class PigeonFlockTests : IDisposable
{
    private static readonly Vector3 ZoneCentre = new(0f, 0f, 0f);
    private const float ZoneRadius = 25f;

    private readonly PigeonWorld _world = new();
    private readonly SceneObject _template = Template();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The template carries the behaviour and no model, so these tests cover movement and state,
    /// not looks.
    /// </summary>
    private static SceneObject Template()
    {
        var t = SceneObject.CreateTemplate("Pigeon");
        t.AddComponent<PigeonBehavior>();
        return t;
    }

    private Transform Creature(Vector3 at, float scale = 1f)
    {
        var t = new SceneObject("Creature").Transform;
        t.Position = at;
        t.LocalScale = new Vector3(scale);
        return t;
    }

    /// <summary>A flock at <paramref name="entry"/> whose pigeons have no player, so only the flock moves their targets.</summary>
    private PigeonGroupController Flock(Vector3 entry, int count = 3, Action<PigeonGroupController>? onFinished = null)
    {
        var o = new SceneObject("PigeonGroup");
        // The object is placed before Setup runs, and later checks measure scattering and fly-out
        // from this position.
        o.Transform.Position = entry;
        var group = o.AddComponent<PigeonGroupController>();
        group.Setup(_template, count, null, ZoneCentre, ZoneRadius, onFinished);
        return group;
    }

    /// <summary>Runs one behaviour on its own; returns its length and each pass's targets.</summary>
    private (float Seconds, List<Vector3[]> Passes) RunBehavior(PigeonGroupController group, Kind kind, float limit = 120f)
    {
        // The flock may have started its own sequence during the warm-up frames. Left running, it
        // would write targets too and its passes would mix with those of the behaviour under test.
        group.StopAllRoutines();
        var passes = new List<Vector3[]>();
        // ToArray takes a snapshot. A lazy query would read the live targets at each comparison
        // and never show a difference.
        var last = group.pigeons.Select(p => p.targetPosition).ToArray();
        var start = _world.Now;
        var routine = group.StartRoutine(group.CoBehavior(kind));
        void Record()
        {
            var now = group.pigeons.Select(p => p.targetPosition).ToArray();
            // A pass is a frame in which at least one target changed, so several pigeons
            // redirected in the same frame count once.
            if (!now.SequenceEqual(last)) passes.Add(now);
            last = now;
        }
        // Catches targets that the routine sets as soon as it is started, before any frame is
        // stepped.
        Record();
        // Record runs ahead of the IsRunning check, so a change made in the routine's final frame
        // is still counted.
        Assert.True(_world.RunUntil(() => { Record(); return !routine.IsRunning; }, limit), $"{kind} did not end");
        return (_world.Now - start, passes);
    }

    [Fact]
    public void A_pigeon_without_a_player_stays_frozen()
    {
        var group = Flock(new Vector3(30f, 0f, 0f));
        _world.Run(0.1f);
        var pigeon = group.pigeons[0];
        // A turned pose is used because a pigeon reset to the identity rotation would otherwise go
        // unnoticed.
        pigeon.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(1f, 0f, 0f);
        var pose = (pigeon.Transform.Position, pigeon.Transform.Rotation, pigeon.Transform.LocalScale, pigeon.currentState);

        _world.Run(2f);

        Assert.Equal(pose, (pigeon.Transform.Position, pigeon.Transform.Rotation, pigeon.Transform.LocalScale, pigeon.currentState));
    }

    [Fact]
    public void A_pigeon_starts_off_toward_the_creature_and_grows_to_its_size()
    {
        var creature = Creature(new Vector3(4f, 0f, 4f), scale: 2f);
        var o = SceneObject.Instantiate(_template, new Vector3(0f, 3f, 0f), Quaternion.Identity);
        var pigeon = o.GetComponent<PigeonBehavior>()!;
        pigeon.player = creature;
        // A far-off target makes the redirection visible: after one frame it must have been
        // replaced by a point close to the creature.
        pigeon.targetPosition = new Vector3(100f, 0f, 0f);
        _world.Run(PigeonWorld.Frame);

        Assert.Contains(pigeon.currentState, new[] { State.Flapping, State.Gliding });
        var offset = pigeon.targetPosition - creature.Position;
        var r = new Vector2(offset.X, offset.Z).Length();
        Assert.InRange(r, 1f - 1e-4f, 3f + 1e-4f);
        // The height above the creature grows with the horizontal distance r: at r = 2 it must lie
        // between 2 and 5. The small margins absorb float rounding.
        Assert.InRange(offset.Y, r - 1e-3f, 2.5f * r + 1e-3f);

        _world.Run(2f);
        Assert.Equal(2f, pigeon.Transform.LocalScale.X, 2);
    }

    [Fact]
    public void A_landed_pigeon_idles_for_its_duration_then_takes_off()
    {
        var creature = Creature(new Vector3(0f, 0f, 0f));
        var pigeon = SceneObject.Instantiate(_template, new Vector3(0f, 2f, 0f), Quaternion.Identity).GetComponent<PigeonBehavior>()!;
        pigeon.player = creature;
        _world.Run(PigeonWorld.Frame);

        // Never given a perch: it lands at the world origin.
        pigeon.FlyToExternalPoint(new Vector3(0f, 2f, 0f));
        pigeon.LandAtPosition(pigeon.landingTarget);
        Assert.Equal(Vector3.Zero, pigeon.targetPosition);
        Assert.True(_world.RunUntil(() => pigeon.currentState == State.Idle, 10f));
        Assert.True(pigeon.Transform.Position.Length() < 0.2f);
        // The timer may already have counted down by one frame when the Idle state is first seen,
        // so the lower bound gives way by that much.
        Assert.InRange(pigeon.stateTimer, 4.5f - PigeonWorld.Frame, 5.5f);

        // The remaining time is read at touchdown and then compared with the measured wait, so the
        // check holds whatever duration was drawn.
        var idleFor = pigeon.stateTimer;
        var landed = _world.Now;
        Assert.True(_world.RunUntil(() => pigeon.currentState is State.Flapping or State.Gliding, 10f));
        Assert.InRange(_world.Now - landed, idleFor - PigeonWorld.Frame, idleFor + PigeonWorld.Frame * 2);
        Assert.True(pigeon.velocity.Y > 0f, "no lift at take-off");
    }

    [Fact]
    public void A_spiral_glide_makes_four_passes_at_thirty_degree_steps_in_ten_seconds()
    {
        var group = Flock(new Vector3(35f, 0f, 0f));
        _world.Run(0.1f);

        var (seconds, passes) = RunBehavior(group, Kind.SpiralGlide);

        Assert.InRange(seconds, 10f, 10f + 2 * PigeonWorld.Frame);
        Assert.Equal(4, passes.Count);
        for (var i = 0; i < 4; i++)
        {
            // Pass i aims at (i + 1) * 30 degrees. For the first, 30 degrees gives cosine 0.866
            // and sine 0.5, so the ring point is about (5.2, 3, 3). The zone centre is the origin,
            // so no offset is added.
            var a = (i + 1) * 30f * MathF.PI / 180f;
            var ring = new Vector3(MathF.Cos(a) * 6f, 2.5f + MathF.Sin(a), MathF.Sin(a) * 6f);
            // Each pigeon's target may stray from the shared ring point by up to 1.2 in any
            // direction.
            Assert.All(passes[i], t => Assert.True(Vector3.Distance(t, ring) <= 1.2f + 1e-4f, $"pass {i + 1}: {t}"));
        }
    }

    [Theory]
    [InlineData(Kind.StaticPerching, 40f, 70f)]
    [InlineData(Kind.PatrolFlying, 6f, 36f)]
    [InlineData(Kind.PlayerFollowing, 6f, 20f)]
    [InlineData(Kind.IdleOnGround, 8f, 12f)]
    [InlineData(Kind.ReactiveTakeoff, 9f, 14f)]
    public void Each_behaviour_ends_within_its_time_span(Kind kind, float min, float max)
    {
        for (var seed = 1; seed <= 4; seed++)
        {
            // Reseeding before the flock is built gives each round its own reproducible draws, so
            // four samples of the random length are tested per behaviour.
            Engine.Mathematics.RandomSource.Shared.Reseed(seed);
            var group = Flock(new Vector3(35f, 0f, 0f));
            // About 58 units from the entry point, farther than the creature that fails to scatter
            // a flock in the reactive test, so ReactiveTakeoff runs its full watch.
            group.player = Creature(new Vector3(-20f, 0f, -20f));
            _world.Run(0.1f);
            var (seconds, _) = RunBehavior(group, kind);
            Assert.InRange(seconds, min, max + 2 * PigeonWorld.Frame);
            // The world and its clock carry on between seeds. RunBehavior measures from its own
            // start time, so the rounds do not disturb each other's durations.
            SceneObject.Destroy(group.SceneObject);
        }
    }

    [Fact]
    public void Perching_lands_some_pigeons_on_perches_in_the_zone()
    {
        var group = Flock(new Vector3(35f, 0f, 0f), count: 6);
        _world.Run(0.1f);
        var landings = new List<Vector3>();
        group.StopAllRoutines();
        group.StartRoutine(group.CoBehavior(Kind.StaticPerching));
        // 40 seconds is the shortest length accepted for this behaviour above, so it should be
        // running for the whole sampling window. A pigeon adds its perch once per landing frame,
        // and the repeats do no harm.
        _world.Run(40f, () =>
        {
            foreach (var p in group.pigeons)
                if (p.currentState == State.Landing) landings.Add(p.landingTarget);
        });

        // Needed because Assert.All passes on an empty list.
        Assert.NotEmpty(landings);
        Assert.All(landings, perch =>
        {
            Assert.InRange(perch.Y, 1.2f, 2f);
            // The zone is centred on the origin, so the horizontal length is the distance from its
            // centre: at most 0.6 * 25 = 15.
            Assert.True(new Vector2(perch.X, perch.Z).Length() <= 0.6f * ZoneRadius + 1e-3f);
        });
    }

    [Theory]
    [InlineData(35f, 0f, true)]   // at the flock's entry point
    [InlineData(0f, 0f, false)]   // among the pigeons on the ground at the zone centre
    public void A_reactive_flock_scatters_only_when_the_creature_comes_near_its_entry_point(float x, float z, bool scatters)
    {
        var entry = new Vector3(35f, 0f, 0f);
        var group = Flock(entry);
        group.player = Creature(new Vector3(x, 0f, z));
        _world.Run(0.1f);

        var (seconds, passes) = RunBehavior(group, Kind.ReactiveTakeoff);

        // A creature already near scatters the flock before its first wait, so one pass shows either way.
        var pass = Assert.Single(passes);
        if (scatters)
        {
            // A scatter at the very start skips the watch and leaves only the closing four
            // seconds.
            Assert.InRange(seconds, 4f, 4f + 2 * PigeonWorld.Frame);
            Assert.All(pass, t => Assert.Equal(8f, Vector3.Distance(t, entry), 3));
        }
        else
        {
            Assert.All(pass, t => Assert.Equal(0.2f, t.Y, 4));
            // Whole seconds of watching, then four more.
            Assert.InRange(seconds, 9f, 14f + 2 * PigeonWorld.Frame);
            // A watch that ends on whole seconds leaves just a few frames of excess: 9.03 passes,
            // 9.5 fails.
            var fraction = seconds - MathF.Floor(seconds);
            Assert.True(fraction < 0.1f, $"ended at {seconds}");
        }
    }

    [Fact]
    public void A_flock_flies_out_away_from_the_zone_then_reports_and_goes_with_its_pigeons()
    {
        var entry = new Vector3(35f, 0f, 0f);
        PigeonGroupController? reported = null;
        var group = Flock(entry, onFinished: g => reported = g);
        _world.Run(0.1f);
        // Copied while the flock is alive, so the birds can still be checked after the controller
        // and its list are gone.
        var pigeons = group.pigeons.ToList();
        group.StopAllRoutines();
        group.StartRoutine(group.CoFlyOutAndDespawn());

        // No frame has been stepped yet, so the outward targets must be set as the routine starts.
        // The zone centre is the origin, which makes +X the way out.
        Assert.All(pigeons, p => Assert.True(p.targetPosition.X > entry.X + 12f));
        // Rounded to frames, the two runs end at about 5.91 and 6.11 seconds, which brackets the
        // report at six seconds.
        _world.Run(5.9f);
        Assert.Null(reported);
        _world.Run(0.2f);
        Assert.Same(group, reported);
        Assert.False(group.IsAlive);
        Assert.All(pigeons, p => Assert.False(p.IsAlive));
    }

    [Fact]
    public void A_default_spawner_keeps_six_flocks_of_three_to_six_alive_replacing_each_in_the_same_frame()
    {
        var creature = Creature(new Vector3(2f, 0f, 2f));
        var spawner = PigeonZoneSpawner.Create(Vector3.Zero, creature);
        var seen = new HashSet<PigeonGroupController>();
        var firstAppearances = new List<float>();

        _world.Run(8f, () =>
        {
            foreach (var g in spawner.activeGroups)
                if (seen.Add(g)) firstAppearances.Add(_world.Now);
        });
        Assert.Equal(6, spawner.activeGroups.Count);
        // Six flocks have five gaps of about 1.5 seconds, some 7.5 in all, so the 8-second run is
        // just long enough to see them all arrive.
        var gaps = firstAppearances.Zip(firstAppearances.Skip(1), (a, b) => b - a);
        Assert.All(gaps, gap => Assert.InRange(gap, 1.5f - 1e-3f, 1.5f + 2 * PigeonWorld.Frame));
        Assert.All(spawner.activeGroups, g =>
        {
            Assert.InRange(g.pigeons.Count, 3, 6);
            Assert.Equal(35f, new Vector2(g.Transform.Position.X, g.Transform.Position.Z).Length(), 3);
            Assert.All(g.pigeons, p => Assert.Same(creature, p.player));
        });

        // Long enough for every first flock to finish: each frame the set stays whole.
        _world.Run(200f, () =>
        {
            // Checked after every frame, so a replacement arriving one frame late would show as a
            // count of five.
            Assert.Equal(6, spawner.activeGroups.Count);
            Assert.All(spawner.activeGroups, g => Assert.True(g.IsAlive));
            foreach (var g in spawner.activeGroups) seen.Add(g);
        });
        // Without this the steady count could simply mean that the first six flocks never
        // finished.
        Assert.True(seen.Count > 6, $"only {seen.Count} flocks");

        SceneObject.Destroy(spawner.SceneObject);
        // Longer than the six seconds a flock needs to fly out, so the check holds whether flocks
        // vanish at once or leave first.
        _world.Run(10f);
        Assert.Empty(SceneObject.FindAllOfType<PigeonGroupController>());
        Assert.Empty(SceneObject.FindAllOfType<PigeonBehavior>());
    }
}
