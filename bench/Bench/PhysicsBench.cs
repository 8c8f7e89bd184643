/*
 * Builds two scenes, each once through the engine's scene objects and once directly in Jitter2,
 * and prints the median step time of both sides with their ratio. Each Build method returns one
 * step as a delegate that holds its own world, and MedianMicros warms that delegate up and times
 * it. The engine builders also hand out their Runtime, which Run disposes once the figures are
 * taken. The two builders of a pair share positions and constants and must be changed together, or
 * the ratio compares different work.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bench;

/// <summary>
/// Cost of one physics step through the engine's layer against the same scene stepped in Jitter2
/// alone: 1,000 boxes (900 resting on a ground plane, 100 falling onto them), and a level's worth of
/// kinematic trigger pickups with one dynamic sphere rolling through them and a sphere overlap query
/// each step (the bare run finds the same overlaps with a tree query and overlap tests).
/// </summary>
public static class PhysicsBench
{
    /// <summary>
    /// 900 is 30 x 30, which fills the square grid that Places lays out.
    /// </summary>
    private const int Resting = 900;
    private const int Falling = 100;
    private const int Warmup = 50;
    private const int Measured = 300;
    private const float Dt = 0.02f;
    private const int Pickups = 300;
    private const float PickupSpacing = 2.4f;
    private const float SphereSpeed = 10f;

    public static void Run()
    {
        var baseline = MedianMicros(BuildBare(out var bareAsleep));
        var ours = MedianMicros(BuildEngine(out var runtime, out var ourAsleep));
        // A fair comparison has as many bodies asleep on both sides.
        var asleep = $"asleep after the run: engine {ourAsleep()}, bare {bareAsleep()} of {Resting + Falling}";
        // Disposed only now because the text above has just asked the engine's bodies whether they
        // sleep.
        runtime.Dispose();
        Console.WriteLine($"physics step, {Resting + Falling} bodies: engine {ours:F0} us, bare Jitter2 {baseline:F0} us, ratio {ours / baseline:F2} ({asleep})");

        var bareTriggers = MedianMicros(BuildBareTriggers());
        var ourTriggers = MedianMicros(BuildEngineTriggers(out var triggerRuntime));
        triggerRuntime.Dispose();
        Console.WriteLine($"physics step, {Pickups} kinematic triggers + 1 moving sphere + 1 overlap query: engine {ourTriggers:F1} us, bare Jitter2 {bareTriggers:F1} us, ratio {ourTriggers / bareTriggers:F2}");
    }

    // A 30 x 10 grid of pickups; the sphere runs along the middle row, through every pickup in it.
    private static IEnumerable<Vector3> PickupPlaces()
    {
        // Integer division makes the rows: pickup 0 is at x -36, z 0, pickup 29 at x 33.6 in the
        // same row, and pickup 299 ends row 9 at z 21.6.
        for (var i = 0; i < Pickups; i++) yield return new Vector3((i % 30) * PickupSpacing - 36f, 0.5f, (i / 30) * PickupSpacing);
    }

    /// <summary>
    /// Row 5 lies at z = 5 * 2.4 = 12, and x -40 is 4 units short of that row's first pickup at
    /// -36, so the sphere starts clear of them all.
    /// </summary>
    private static readonly Vector3 SphereStart = new(-40f, 0.5f, 5 * PickupSpacing);

    private static Action BuildBareTriggers()
    {
        var world = new World { Gravity = JVector.Zero };
        var pickups = new HashSet<RigidBodyShape>();
        // The filter keeps a reference to this set, which the loop below fills; it has to be the
        // same instance.
        world.BroadPhaseFilter = new NoPickupContacts(pickups);
        foreach (var p in PickupPlaces())
        {
            var body = world.CreateRigidBody();
            var shape = new SphereShape(0.5f);
            body.AddShape(shape);
            body.Position = new JVector(p.X, p.Y, p.Z);
            body.MotionType = MotionType.Kinematic;
            pickups.Add(shape);
        }
        var sphere = world.CreateRigidBody();
        var sphereShape = new SphereShape(0.5f);
        sphere.AddShape(sphereShape);
        sphere.AffectedByGravity = false;
        sphere.Position = new JVector(SphereStart.X, SphereStart.Y, SphereStart.Z);
        sphere.Velocity = new JVector(SphereSpeed, 0f, 0f);
        // Never added to the world: it only lends its shape to the overlap test. Its radius must
        // match the 2 that the engine's side passes to its query.
        var probe = new SphereShape(2f);
        // Shared by both queries and cleared before each, so its storage is reused from step to
        // step and not allocated inside the timed call.
        var candidates = new List<IDynamicTreeProxy>();
        var overlapping = 0;
        return () =>
        {
            world.Step(Dt, multiThread: false);
            // The moving sphere's trigger overlaps, then the overlap query around it.
            candidates.Clear();
            // The tree compares bounding boxes only, so its answers are candidates and
            // NarrowPhase.Overlap decides. The moving sphere is in the tree too and is skipped by
            // the s != sphereShape test.
            world.DynamicTree.Query(candidates, sphereShape.WorldBoundingBox);
            foreach (var proxy in candidates)
                if (proxy is RigidBodyShape s && s != sphereShape
                    && NarrowPhase.Overlap(sphereShape, s, sphere.Orientation, s.RigidBody!.Orientation, sphere.Position, s.RigidBody.Position)) overlapping++;
            var c = sphere.Position;
            candidates.Clear();
            // The box reaches 2 units from the centre on each axis, but its corners are about 3.46
            // away, so the exact test still has to drop candidates. Nothing excludes the moving
            // sphere here, so it counts itself as one hit.
            world.DynamicTree.Query(candidates, new JBoundingBox(c - new JVector(probe.Radius), c + new JVector(probe.Radius)));
            foreach (var proxy in candidates)
                if (proxy is RigidBodyShape s
                    && NarrowPhase.Overlap(probe, s, JQuaternion.Identity, s.RigidBody!.Orientation, c, s.RigidBody.Position)) overlapping++;
        };
    }

    private sealed class NoPickupContacts(HashSet<RigidBodyShape> pickups) : IBroadPhaseFilter
    {
        /// <summary>
        /// False makes the broad phase drop the pair. A pair with a pickup on either side therefore
        /// makes no contact, and the sphere is not pushed by what stands for a trigger; the step
        /// delegate has to find those overlaps itself.
        /// </summary>
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
            proxyA is RigidBodyShape a && proxyB is RigidBodyShape b && !pickups.Contains(a) && !pickups.Contains(b);
    }

    private static Action BuildEngineTriggers(out Runtime runtime)
    {
        runtime = new Runtime();
        var world = PhysicsWorld.For(runtime);
        world.Gravity = Vector3.Zero;
        foreach (var p in PickupPlaces())
        {
            var o = new SceneObject("Pickup");
            o.Transform.Position = p;
            o.AddComponent<SphereCollider>().IsTrigger = true;
            o.AddComponent<Rigidbody>().IsKinematic = true;
        }
        var creature = new SceneObject("Creature");
        creature.Transform.Position = SphereStart;
        creature.AddComponent<SphereCollider>();
        var body = creature.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(SphereSpeed, 0f, 0f);
        // Allocated once and refilled by each query, so the timed step does not pay for a new
        // array.
        var found = new Collider[64];
        return () =>
        {
            // Simulates first, as the bare step does, so the query is centred on where the body
            // has moved to.
            world.Simulate(Dt);
            world.OverlapSphereNonAlloc(body.Position, 2f, found);
        };
    }

    private static IEnumerable<Vector3> Places()
    {
        // The side is 30, so with gaps of 0.5 between unit boxes the grid runs from -22.5 to 21 on
        // both axes. At height 0.5 the boxes' undersides touch the ground's top at 0.
        var side = (int)Math.Sqrt(Resting);
        for (var i = 0; i < Resting; i++) yield return new Vector3((i % side) * 1.5f - side * 0.75f, 0.5f, (i / side) * 1.5f - side * 0.75f);
        // Ten rows of ten, each row 1.2 higher than the one before because i / 10 is an integer
        // division: box 0 starts at height 5, box 99 at 15.8. Their x and z fall on the resting
        // grid's own points, so each drops straight onto a box.
        for (var i = 0; i < Falling; i++) yield return new Vector3((i % 10) * 1.5f - 7.5f, 5f + i / 10 * 1.2f, (i / 10) * 1.5f - 7.5f);
    }

    private static Action BuildBare(out Func<int> asleep)
    {
        var world = new World();
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(200f, 1f, 200f));
        // Half the slab's thickness of 1 below zero, which puts its top face at height 0.
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        var boxes = new List<RigidBody>();
        foreach (var p in Places())
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1f));
            body.Position = new JVector(p.X, p.Y, p.Z);
            boxes.Add(body);
        }
        // A delegate rather than a number, since the count is wanted after the measured steps. The
        // ground is not in the list, so the count is out of the 1,000 boxes.
        asleep = () => boxes.Count(b => !b.IsActive);
        return () => world.Step(Dt, multiThread: false);
    }

    private static Action BuildEngine(out Runtime runtime, out Func<int> asleep)
    {
        runtime = new Runtime();
        var world = PhysicsWorld.For(runtime);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        // Only a collider and no Rigidbody: the engine's counterpart of the bare scene's static
        // ground.
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        var boxes = new List<Rigidbody>();
        foreach (var p in Places())
        {
            var o = new SceneObject("Box");
            o.Transform.Position = p;
            o.AddComponent<BoxCollider>();
            boxes.Add(o.AddComponent<Rigidbody>());
        }
        asleep = () => boxes.Count(b => b.IsSleeping);
        return () => world.Simulate(Dt);
    }

    private static double MedianMicros(Action step)
    {
        // Warming up also moves the scene on, by at least 50 steps and a second of wall time: at
        // 100 us a step that is about 10,000 steps before the first sample.
        Measure.WarmUp(step, Warmup);
        var samples = new double[Measured];
        // Each call advances the same world, so the samples are 300 successive steps, 6 s of
        // simulated time, and not repeats of one state.
        for (var i = 0; i < Measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(samples);
        // With an even 300 samples, index 150 is the upper of the two middle values.
        return samples[Measured / 2];
    }
}
