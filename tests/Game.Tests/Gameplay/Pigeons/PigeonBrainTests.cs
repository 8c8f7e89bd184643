/*
 * Checks how a wandering pigeon moves between flying, landing, idling and taking fright, and what
 * its spawner sets up and removes. xUnit builds a new class instance for each test case, so each
 * begins with a new PigeonWorld reseeded to the same value. Most tests get a single bird through
 * OnePigeon, then step the world and sample the bird's public fields after each frame. Some write
 * those fields directly to put the bird into a chosen state.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Gameplay.Pigeons;
using State = Game.Gameplay.Pigeons.PigeonBrain.PigeonState;

namespace Game.Tests.Gameplay.Pigeons;

public sealed class PigeonBrainTests : IDisposable
{
    private readonly PigeonWorld _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// The counts are written after Create but before any frame is stepped, so the first frames
    /// already spawn with them. Equal minimum and maximum leave no random choice: one group gives
    /// exactly one pigeon.
    /// </summary>
    private static PigeonSpawnerZone Spawner(PigeonSettingsSO settings, int groups = 1)
    {
        var spawner = PigeonSpawnerZone.Create(Vector3.Zero, settings: settings);
        spawner.groupCount = groups;
        spawner.pigeonsPerGroupMin = spawner.pigeonsPerGroupMax = 1;
        return spawner;
    }

    private PigeonBrain OnePigeon(PigeonSettingsSO settings)
    {
        var spawner = Spawner(settings);
        _world.Run(PigeonWorld.Frame * 2);
        return Assert.Single(spawner.spawnedPigeons);
    }

    [Fact]
    public void Without_landing_chance_a_pigeon_never_leaves_the_air()
    {
        var brain = OnePigeon(new PigeonSettingsSO { landingChance = 0f });
        var states = new HashSet<State>();
        var lowest = float.MaxValue;
        // 120 seconds are 7680 frames of 1/64 s, and the callback samples after each one, so even
        // a single-frame dip or state change would be caught.
        _world.Run(120f, () =>
        {
            states.Add(brain.currentState);
            lowest = MathF.Min(lowest, brain.Transform.Position.Y);
        });
        Assert.Equal([State.Flying], states);
        Assert.True(lowest > 1f, $"dipped to {lowest}");
    }

    [Fact]
    public void With_certain_landing_a_pigeon_lands_at_a_second_ground_point_idles_and_takes_off_again()
    {
        var settings = new PigeonSettingsSO { landingChance = 1f, minIdleTime = 1f, maxIdleTime = 1f };
        var brain = OnePigeon(settings);
        var changes = new List<State> { brain.currentState };
        Vector3? firstGroundTarget = null;
        _world.Run(180f, () =>
        {
            // Only changes are logged, so neighbouring entries always differ and the list reads as
            // the order of states.
            if (brain.currentState == changes[^1]) return;
            if (brain.currentState == State.Landing && firstGroundTarget is null)
                Assert.True(brain.Transform.Position.Y < 0.5f);
            if (brain.currentState == State.IdleOnGround)
            {
                firstGroundTarget = brain.currentTarget;
                // The third argument is a tolerance, not a number of decimals: heights from -0.15
                // to 0.45 pass.
                Assert.Equal(0.15f, brain.Transform.Position.Y, 0.3f);
            }
            changes.Add(brain.currentState);
        });

        // Seven entries are two full cycles of three plus the start of a third. The loop below
        // compares whole triples only, so a cycle cut short by the end of the run is left out.
        Assert.True(changes.Count >= 7, string.Join(",", changes));
        // Every target is on the ground, so the cycle never includes a flight to the air.
        for (var i = 0; i + 2 < changes.Count; i += 3)
            Assert.Equal([State.Flying, State.Landing, State.IdleOnGround], changes.Skip(i).Take(3));
    }

    [Fact]
    public void Later_glide_and_flap_stretches_take_the_fixed_range_whatever_the_settings()
    {
        var settings = new PigeonSettingsSO
        {
            landingChance = 0f,
            minGlideTime = 10f, maxGlideTime = 10f, minFlapTime = 10f, maxFlapTime = 10f,
        };
        var brain = OnePigeon(settings);
        var flips = new List<float>();
        var gliding = brain.isGliding;
        _world.Run(60f, () =>
        {
            if (brain.isGliding == gliding) return;
            gliding = brain.isGliding;
            flips.Add(_world.Now);
        });

        // The first stretch still obeys the settings' 10 seconds. Flips hold world time, which
        // includes the two frames OnePigeon has already run, hence the slack.
        Assert.InRange(flips[0], 9.9f, 10.2f);
        // Pairing each flip with the next turns n times into n - 1 durations. At 3.5 seconds at
        // most, the 50 seconds left after the first flip hold about 14, comfortably over the 10
        // required.
        var stretches = flips.Zip(flips.Skip(1), (a, b) => b - a).ToList();
        Assert.True(stretches.Count >= 10);
        Assert.All(stretches, s => Assert.InRange(s, 1.5f - PigeonWorld.Frame, 3.5f + PigeonWorld.Frame));
    }

    [Theory]
    [InlineData(State.Flying, State.Flying)]
    [InlineData(State.Landing, State.Landing)]
    [InlineData(State.IdleOnGround, State.ScaredTakeoff)]
    public void Only_a_pigeon_standing_on_the_ground_takes_fright_at_a_touch(State before, State after)
    {
        // A far safe distance keeps the fright going long enough to be seen.
        var brain = OnePigeon(new PigeonSettingsSO { landingChance = 0f, safeDistanceFromPlayer = 1000f, reachDistance = 0f });
        // The pose is forced so that nothing but the touch can end the state: the target lies 100
        // units off with a reach distance of 0, and the idle timer is far longer than the run.
        brain.Transform.Position = new Vector3(3f, 0.15f, 3f);
        brain.currentState = before;
        brain.currentTarget = brain.Transform.Position + new Vector3(100f, 0f, 0f);
        brain.idleTimer = 1000f;
        _world.Run(0.1f);

        var intruder = new SceneObject("Intruder");
        // With radius 0.3 at height 0.3 the sphere spans heights 0 to 0.6, so it covers a pigeon
        // standing at 0.15.
        intruder.Transform.Position = new Vector3(3f, 0.3f, 3f);
        intruder.AddComponent<SphereCollider>().Radius = 0.3f;
        _world.Run(0.1f);

        Assert.Equal(after, brain.currentState);
    }

    [Fact]
    public void A_scared_pigeon_heads_for_the_far_side_of_the_zone_from_its_danger_point()
    {
        var settings = new PigeonSettingsSO { landingChance = 0f, safeDistanceFromPlayer = 1000f };
        var brain = OnePigeon(settings);
        var danger = new SceneObject("Danger").Transform;
        danger.Position = new Vector3(-10f, 0f, 0f);
        // The spawner gives its pigeons its own transform as the player, which sits at the zone
        // centre. Replacing it puts the danger off-centre, so there is a definite direction to
        // flee.
        brain.player = danger;
        brain.currentState = State.IdleOnGround;

        brain.Scare();

        Assert.Equal(State.ScaredTakeoff, brain.currentState);
        var t = brain.currentTarget;
        // Danger at x = -10 makes the way out +X, so the target is 17.5 along X with no sideways
        // part.
        Assert.Equal(0.7f * 25f, t.X, 3);
        Assert.Equal(0f, t.Z, 3);
        Assert.InRange(t.Y, 2f, 5f);
        _world.Run(2f);
        Assert.Equal(State.ScaredTakeoff, brain.currentState);
        Assert.True(brain.Transform.Position.X > 0f);
    }

    [Fact]
    public void A_default_spawner_makes_four_groups_of_three_to_six_pigeons_scaled_up_and_takes_them_with_it()
    {
        var spawner = PigeonSpawnerZone.Create(new Vector3(5f, 0f, 5f));
        _world.Run(PigeonWorld.Frame);

        var pigeons = spawner.spawnedPigeons;
        Assert.InRange(pigeons.Count, 4 * 3, 4 * 6);
        Assert.All(pigeons, p =>
        {
            Assert.Equal(new Vector3(1.3f), p.Transform.LocalScale);
            // Without a parent the pigeons would not go with the spawner through the hierarchy, so
            // the empty search at the end shows that they are removed separately.
            Assert.Null(p.Transform.Parent);
            Assert.Same(spawner.Transform, p.player);
            Assert.Same(spawner.wanderZone, p.wanderZone);
            Assert.InRange(p.Transform.Position.Y, 1.5f, 3f);
        });
        // Despite the name, these are the pigeons' own positions flattened to the ground, so the
        // 22 limit holds for each bird and not for a group's middle.
        var groupCentres = pigeons.Select(p => p.Transform.Position with { Y = 0f }).ToList();
        Assert.All(groupCentres, c => Assert.True(Vector3.Distance(c, new Vector3(5f, 0f, 5f)) <= 22f));

        SceneObject.Destroy(spawner.SceneObject);
        _world.Run(PigeonWorld.Frame);
        Assert.Empty(SceneObject.FindAllOfType<PigeonBrain>());
    }
}
