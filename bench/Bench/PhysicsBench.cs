using System.Diagnostics;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bench;

/// <summary>
/// Cost of one physics step with 1,000 boxes (900 resting on a ground plane, 100 falling onto them),
/// through the engine's layer and, as the baseline, the same scene stepped in Jitter2 alone.
/// </summary>
public static class PhysicsBench
{
    private const int Resting = 900;
    private const int Falling = 100;
    private const int Warmup = 50;
    private const int Measured = 300;
    private const float Dt = 0.02f;

    public static void Run()
    {
        var baseline = MedianMicros(BuildBare());
        var ours = MedianMicros(BuildEngine(out var runtime));
        runtime.Dispose();
        Console.WriteLine($"physics step, {Resting + Falling} bodies: engine {ours:F0} us, bare Jitter2 {baseline:F0} us, ratio {ours / baseline:F2}");
    }

    private static IEnumerable<Vector3> Places()
    {
        var side = (int)Math.Sqrt(Resting);
        for (var i = 0; i < Resting; i++) yield return new Vector3((i % side) * 1.5f - side * 0.75f, 0.5f, (i / side) * 1.5f - side * 0.75f);
        for (var i = 0; i < Falling; i++) yield return new Vector3((i % 10) * 1.5f - 7.5f, 5f + i / 10 * 1.2f, (i / 10) * 1.5f - 7.5f);
    }

    private static Action BuildBare()
    {
        var world = new World();
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(200f, 1f, 200f));
        ground.Position = new JVector(0f, -0.5f, 0f);
        ground.MotionType = MotionType.Static;
        foreach (var p in Places())
        {
            var body = world.CreateRigidBody();
            body.AddShape(new BoxShape(1f));
            body.Position = new JVector(p.X, p.Y, p.Z);
        }
        return () => world.Step(Dt, multiThread: false);
    }

    private static Action BuildEngine(out Runtime runtime)
    {
        runtime = new Runtime();
        var world = PhysicsWorld.For(runtime);
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
        foreach (var p in Places())
        {
            var o = new SceneObject("Box");
            o.Transform.Position = p;
            o.AddComponent<BoxCollider>();
            o.AddComponent<Rigidbody>();
        }
        return () => world.Simulate(Dt);
    }

    private static double MedianMicros(Action step)
    {
        for (var i = 0; i < Warmup; i++) step();
        var samples = new double[Measured];
        for (var i = 0; i < Measured; i++)
        {
            var start = Stopwatch.GetTimestamp();
            step();
            samples[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(samples);
        return samples[Measured / 2];
    }
}
