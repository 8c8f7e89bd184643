using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Pigeons;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bench;

/// <summary>
/// One headless frame of the largest level in play (its collectables, its pigeons, the creature steered
/// by the level pilot, eating and growing) against the same work done without the engine: the level's
/// bodies stepped in bare Jitter2 at the same fixed step, the world matrices of as many transforms
/// composed down their trees, and the animators' clips sampled, so the ratio is the engine's overhead.
/// </summary>
public static class LevelFrameBench
{
    private const int Frames = 10_000;
    private const float FixedStep = 0.02f;

    public static void Run()
    {
        // The JIT warms up on a play of its own, so the measured play is whole, from its start.
        using (var warm = new PlayableLevel())
        {
            warm.StartLevel(warm.LargestLevelNumber(), untimed: true);
            Measure.WarmUp(() => warm.Step(), 200);
        }

        BareLevel bare;
        Measure.Result frame;
        using (var level = new PlayableLevel())
        {
            var number = level.LargestLevelNumber();
            level.StartLevel(number, untimed: true);
            var collectables = SceneObject.FindAllOfType<Collectable>();
            var pigeons = SceneObject.FindAllOfType<PigeonBrain>().Count + SceneObject.FindAllOfType<PigeonBehavior>().Count;
            bare = BareLevel.Of(level.Runtime);
            Console.WriteLine($"level {number} ({level.LevelManager.LevelName}): {collectables.Count} collectables, {pigeons} pigeons, 1 creature; "
                + $"{bare.Bodies} bodies, {bare.Transforms} transforms, {bare.Tracks} animation tracks");
            var topLevel = 1;
            var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            var gcsBefore = GC.CollectionCount(0);
            // The pilot plans outside the clock: the figure is the game's frame, not the player's thinking.
            (frame, var samples) = Measure.RunWhile(() => level.Runtime.Step(PlayableLevel.FrameTime),
                () => Game.Gameplay.Level.GameManager.GameInProgress, Frames,
                untimed: () =>
                {
                    topLevel = Math.Max(topLevel, level.Player.Growth.CurrentLevel);
                    level.Steer();
                });
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Math.Max(1, samples);
            var won = !Game.Gameplay.Level.GameManager.GameInProgress;
            Console.WriteLine($"  allocated {perFrame:F0} bytes a frame, the pilot's planning included; {GC.CollectionCount(0) - gcsBefore} gen-0 collections");
            Console.WriteLine($"  {samples} frames in play ({samples * PlayableLevel.FrameTime:F0} s): the pilot ate {level.Eaten} of {collectables.Count}, "
                + $"the creature grew to level {topLevel}{(won ? ", and the level was won" : "")}");
        }

        var plain = Measure.Run(bare.Frame, Frames, warmup: 200);
        Measure.Print("level frame", frame, "the same bodies, transforms and clips, no engine", plain);
    }

    /// <summary>The level's work as plain data: a Jitter2 world of its bodies, its transform trees and its animators' clips.</summary>
    private sealed class BareLevel
    {
        private World _world = null!;
        private float _accumulator;
        private Node[] _nodes = [];
        private Matrix4x4[] _worldMatrices = [];
        private (AnimationTrack Track, float Length)[] _tracks = [];
        private float[] _sampled = [];
        private float _time;

        public int Bodies { get; private set; }
        public int Transforms => _nodes.Length;
        public int Tracks => _tracks.Length;

        // A transform as the loop sees it: its parent's index (or −1) and its local placement.
        private struct Node
        {
            public int Parent;
            public Vector3 Position;
            public Quaternion Rotation;
            public Vector3 Scale;
        }

        public static BareLevel Of(Runtime runtime)
        {
            var bare = new BareLevel { _world = new World() };
            var nodes = new List<Node>();
            foreach (var scene in runtime.Scenes.LoadedScenes)
                foreach (var root in scene.RootObjects)
                    Add(root.Transform, -1, nodes);
            bare._nodes = [.. nodes];
            bare._worldMatrices = new Matrix4x4[nodes.Count];

            foreach (var body in SceneObject.FindAllOfType<Rigidbody>())
            {
                if (!body.IsActiveAndEnabled) continue;
                var b = bare._world.CreateRigidBody();
                var extents = body.GetComponent<Collider>()?.Bounds.Extents ?? new Vector3(0.5f);
                b.AddShape(new SphereShape(Math.Max(0.05f, Math.Max(extents.X, Math.Max(extents.Y, extents.Z)))));
                var p = body.Transform.Position;
                b.Position = new JVector(p.X, p.Y, p.Z);
                b.MotionType = body.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
                b.AffectedByGravity = body.UseGravity;
                bare.Bodies++;
            }

            var tracks = new List<(AnimationTrack, float)>();
            foreach (var animator in SceneObject.FindAllOfType<Animator>())
            {
                if (!animator.IsActiveAndEnabled || animator.Controller is not { } controller) continue;
                var layer = controller.BaseLayer;
                var clip = (layer.FindState(animator.CurrentStateName) ?? layer.DefaultState)?.Clip;
                if (clip is null) continue;
                foreach (var t in clip.Tracks) tracks.Add((t, Math.Max(clip.Length, 1e-3f)));
            }
            bare._tracks = [.. tracks];
            bare._sampled = new float[tracks.Count];
            return bare;
        }

        private static void Add(Transform t, int parent, List<Node> nodes)
        {
            var index = nodes.Count;
            nodes.Add(new Node { Parent = parent, Position = t.LocalPosition, Rotation = t.LocalRotation, Scale = t.LocalScale });
            foreach (var child in t.Children) Add(child, index, nodes);
        }

        public void Frame()
        {
            const float dt = PlayableLevel.FrameTime;
            _accumulator += dt;
            while (_accumulator >= FixedStep)
            {
                _world.Step(FixedStep, multiThread: false);
                _accumulator -= FixedStep;
            }
            // Parents come before their children, so one pass composes every world matrix.
            for (var i = 0; i < _nodes.Length; i++)
            {
                ref readonly var n = ref _nodes[i];
                var local = Matrix4x4.CreateScale(n.Scale) * Matrix4x4.CreateFromQuaternion(n.Rotation) * Matrix4x4.CreateTranslation(n.Position);
                _worldMatrices[i] = n.Parent < 0 ? local : local * _worldMatrices[n.Parent];
            }
            _time += dt;
            for (var i = 0; i < _tracks.Length; i++)
                _sampled[i] = _tracks[i].Track.Evaluate(_time % _tracks[i].Length);
        }
    }
}
