/*
 * Plays the largest level headless under its pilot and times each engine step, then times a bare
 * copy of the same work and prints the two side by side. The copy is taken once, just after the
 * level starts: rigid bodies and colliders become a Jitter2 world, transforms a flat node array,
 * and the active animators' clips a list of tracks. It keeps that starting load for all its
 * frames, since no body, node or track is removed from it later. Taking the copy needs a live
 * level, but running it does not, so the bare run comes after the level is disposed.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Game.Gameplay.Collectables;
using Game.Gameplay.Pigeons;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bench;

/// <summary>
/// One headless frame of the largest level in play (its collectables, its pigeons, the creature steered
/// by the level pilot, eating and growing) against the same work done without the engine: the level's
/// colliders built with their real shapes in bare Jitter2 and stepped at the same fixed step (trigger
/// overlaps found around the awake bodies), the world matrices of as many transforms
/// composed down their trees, and the animators' clips sampled, so the ratio is the engine's overhead.
/// </summary>
public static class LevelFrameBench
{
    private const int Frames = 10_000;
    /// <summary>
    /// Only the bare world steps by this constant, so it has to agree with the engine's own fixed
    /// step for the comparison to hold.
    /// </summary>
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
            // Taken before the first measured step, while every collectable is still uneaten and
            // the bodies stand at their starting places.
            bare = BareLevel.Of(level.Runtime);
            Console.WriteLine($"level {number} ({level.LevelManager.LevelName}): {collectables.Count} collectables, {pigeons} pigeons, 1 creature; "
                + $"{bare.Bodies} bodies, {bare.Shapes} collider shapes ({bare.Triggers} triggers), {bare.Transforms} transforms, {bare.Tracks} animation tracks");
            var topLevel = 1;
            // This counter covers the current thread alone, while the collection count below
            // covers the whole process.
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
            // The floor of 1 avoids dividing by zero when the game ends before a frame is
            // measured.
            var perFrame = (GC.GetAllocatedBytesForCurrentThread() - bytesBefore) / (double)Math.Max(1, samples);
            var won = !Game.Gameplay.Level.GameManager.GameInProgress;
            Console.WriteLine($"  allocated {perFrame:F0} bytes a frame, the pilot's planning included; {GC.CollectionCount(0) - gcsBefore} gen-0 collections");
            Console.WriteLine($"  {samples} frames in play ({samples * PlayableLevel.FrameTime:F0} s): the pilot ate {level.Eaten} of {collectables.Count}, "
                + $"the creature grew to level {topLevel}{(won ? ", and the level was won" : "")}");
        }

        var plain = Measure.Run(bare.Frame, Frames, warmup: 200);
        Measure.Print("level frame", frame, "the same colliders (bare Jitter2), transforms and clips", plain);
    }

    /// <summary>The level's work as plain data: a Jitter2 world of its bodies, its transform trees and its animators' clips.</summary>
    private sealed class BareLevel
    {
        private readonly World _world = new() { Gravity = new JVector(0f, -9.81f, 0f) };
        /// <summary>
        /// Keyed by the shape that was actually added to a body, wrapper included. The filter and
        /// the overlap search index it directly, so a shape added to the world without an entry
        /// here would throw.
        /// </summary>
        private readonly Dictionary<RigidBodyShape, (int Layer, int Include, bool Trigger)> _shapes = [];
        /// <summary>
        /// Bodies made from rigidbodies, kinematic ones included. Static bodies are left out, so
        /// overlaps are searched only from these.
        /// </summary>
        private readonly List<RigidBody> _moving = [];
        private readonly List<IDynamicTreeProxy> _candidates = [];
        /// <summary>
        /// One mask per layer: bit b of entry a is set when layers a and b ignore each other. If
        /// layer 3 ignores layer 5, entry 3 has the bit worth 32 set.
        /// </summary>
        private readonly uint[] _ignored = new uint[32];
        /// <summary>
        /// A running total over all steps. A pair of awake moving bodies adds two per step, one
        /// from each side.
        /// </summary>
        private int _overlaps;
        /// <summary>
        /// Time not yet simulated. What is left after the fixed steps carries over to the next
        /// frame.
        /// </summary>
        private float _accumulator;
        /// <summary>
        /// Parents stand before their children, which lets one forward pass compose the matrices.
        /// </summary>
        private Node[] _nodes = [];
        private Matrix4x4[] _worldMatrices = [];
        private (AnimationTrack Track, float Length)[] _tracks = [];
        private float[] _sampled = [];
        private float _time;

        /// <summary>
        /// Counts rigidbodies only; the static bodies made for colliders without one are not
        /// included.
        /// </summary>
        public int Bodies { get; private set; }
        public int Shapes => _shapes.Count;
        public int Triggers { get; private set; }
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
            var bare = new BareLevel();
            var nodes = new List<Node>();
            foreach (var scene in runtime.Scenes.LoadedScenes)
                foreach (var root in scene.RootObjects)
                    Add(root.Transform, -1, nodes);
            bare._nodes = [.. nodes];
            bare._worldMatrices = new Matrix4x4[nodes.Count];

            bare.BuildBodies();

            var tracks = new List<(AnimationTrack, float)>();
            foreach (var animator in SceneObject.FindAllOfType<Animator>())
            {
                if (!animator.IsActiveAndEnabled || animator.Controller is not { } controller) continue;
                var layer = controller.BaseLayer;
                // An animator whose current state name is not found falls back to the layer's
                // default state; with no clip there either, it adds no tracks.
                var clip = (layer.FindState(animator.CurrentStateName) ?? layer.DefaultState)?.Clip;
                if (clip is null) continue;
                // The length later divides the time in a remainder, and a zero there would give
                // NaN, hence the small floor.
                foreach (var t in clip.Tracks) tracks.Add((t, Math.Max(clip.Length, 1e-3f)));
            }
            bare._tracks = [.. tracks];
            bare._sampled = new float[tracks.Count];
            return bare;
        }

        // The level's colliders as the engine maps them: each one's shape at its lossy scale (a mesh
        // collider as its bounds' box), on its rigid body, or on a static body of its own where it has
        // none; triggers and layer pairs the matrix ignores kept out of the solver.
        private void BuildBodies()
        {
            for (var a = 0; a < 32; a++)
                for (var b = 0; b < 32; b++)
                    if (PhysicsLayers.GetIgnoreLayerCollision(a, b)) _ignored[a] |= 1u << b;
            // The filter reads the shape table when it is called, so it can be set before the
            // table is filled.
            _world.BroadPhaseFilter = new LayerFilter(this);

            var bodies = new Dictionary<Rigidbody, RigidBody>();
            foreach (var rb in SceneObject.FindAllOfType<Rigidbody>())
            {
                if (!rb.IsActiveAndEnabled) continue;
                var b = _world.CreateRigidBody();
                b.MotionType = rb.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
                b.Position = J(rb.Transform.Position);
                b.Orientation = J(rb.Transform.Rotation);
                b.AffectedByGravity = rb.UseGravity;
                // Treats the sleep threshold as energy per unit of mass, half the speed squared,
                // and solves for speed: 0.005 gives the root of 0.01, which is 0.1. The same
                // number serves for both thresholds of the pair.
                var threshold = MathF.Sqrt(2f * rb.SleepThreshold);
                b.DeactivationThreshold = (threshold, threshold);
                bodies[rb] = b;
                _moving.Add(b);
                Bodies++;
            }
            foreach (var c in SceneObject.FindAllOfType<Collider>())
            {
                if (!c.IsActiveAndEnabled) continue;
                var t = c.Transform;
                var scale = Vector3.Abs(t.LossyScale);
                var (shape, localRotation) = ShapeOf(c, scale);
                // Inactive owners are found too, but only enabled ones have an entry in the map,
                // so a collider under a disabled rigidbody takes the static branch.
                var owner = c.GetComponentInParent<Rigidbody>(includeInactive: true);
                RigidBody body;
                Vector3 offset;
                Quaternion rotation;
                if (owner is not null && bodies.TryGetValue(owner, out var ownerBody))
                {
                    var bt = owner.Transform;
                    // Offsets are wanted in the body's own unscaled frame: subtract its position,
                    // then undo its rotation. For a body at (1, 0, 0) turned 90 degrees about Y, a
                    // centre at (1, 0, -2) becomes (2, 0, 0).
                    var inverse = Quaternion.Inverse(bt.Rotation);
                    (offset, rotation) = ReferenceEquals(bt, t)
                        ? (c.Center * scale, localRotation)
                        : (Vector3.Transform(t.TransformPoint(c.Center) - bt.Position, inverse), Quaternion.Normalize(inverse * t.Rotation * localRotation));
                    body = ownerBody;
                }
                else
                {
                    body = _world.CreateRigidBody();
                    body.MotionType = MotionType.Static;
                    body.Position = J(t.Position);
                    body.Orientation = J(t.Rotation);
                    (offset, rotation) = (c.Center * scale, localRotation);
                }
                // The wrapper is added only when the shape is moved or turned, so a centred one
                // avoids the extra layer of transformation.
                if (offset != Vector3.Zero || rotation != Quaternion.Identity)
                    shape = new TransformedShape(shape, J(offset), JMatrix.CreateFromQuaternion(J(rotation)));
                // Mass is left alone while shapes are still being added; the loop at the end sets
                // it once each body has its full set.
                body.AddShape(shape, MassInertiaUpdateMode.Preserve);
                _shapes[shape] = (c.SceneObject.Layer, c.IncludeLayers, c.IsTrigger);
                if (c.IsTrigger) Triggers++;
            }
            // Inertia is derived from the attached shapes, so a body without any is skipped.
            foreach (var (rb, b) in bodies)
                if (b.Shapes.Count > 0) b.SetMassInertia(rb.Mass);
        }

        /// <summary>
        /// Expects a scale without negative parts. The returned rotation turns the shape from its
        /// own axis to the collider's; the caller combines it with the offset.
        /// </summary>
        private static (RigidBodyShape, Quaternion) ShapeOf(Collider c, Vector3 scale)
        {
            // Keeps flattened or zero-sized colliders from producing a degenerate shape.
            static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
            switch (c)
            {
                case SphereCollider s:
                    // A sphere cannot stretch, so the largest axis decides: radius 0.5 at scale
                    // (1, 3, 2) becomes 1.5.
                    return (new SphereShape(Positive(s.Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)))), Quaternion.Identity);
                case CapsuleCollider k:
                    // The capsule shape lies along Y, so directions 0 and 2 need a quarter turn to
                    // lie along X or Z. Height follows the scale of its own axis, radius the
                    // larger of the other two.
                    var (axis, across, rotation) = k.Direction switch
                    {
                        0 => (scale.X, MathF.Max(scale.Y, scale.Z), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2)),
                        2 => (scale.Z, MathF.Max(scale.X, scale.Y), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2)),
                        _ => (scale.Y, MathF.Max(scale.X, scale.Z), Quaternion.Identity),
                    };
                    var radius = Positive(k.Radius * across);
                    // The shape takes the length between the cap centres, not the full height:
                    // height 2 with radius 0.5 gives 1. A height below the diameter gives 0, which
                    // is a sphere.
                    return (new CapsuleShape(radius, MathF.Max(0f, k.Height * axis - 2f * radius)), rotation);
                default:
                    // Any other collider kind gets a unit cube, scaled like the rest.
                    var size = c switch { BoxCollider b => b.Size, MeshCollider m => m.Size, _ => Vector3.One };
                    return (new BoxShape(Positive(size.X * scale.X), Positive(size.Y * scale.Y), Positive(size.Z * scale.Z)), Quaternion.Identity);
            }
        }

        /// <summary>
        /// An include mask on either side overrides the ignore matrix. With layers 8 and 9 ignoring
        /// each other, an include mask of 512 on the layer 8 collider still lets the pair through.
        /// </summary>
        private bool Interact(int layerA, int includeA, int layerB, int includeB) =>
            (_ignored[layerA] & (1u << layerB)) == 0 || (includeA & (1 << layerB)) != 0 || (includeB & (1 << layerA)) != 0;

        // Trigger overlaps around every awake body, as a game on bare Jitter2 would find them each step.
        private void FindTriggerOverlaps()
        {
            foreach (var body in _moving)
            {
                // A sleeping body starts no search, yet it can still be found from the side of an
                // awake one.
                if (!body.IsActive) continue;
                foreach (var shape in body.Shapes)
                {
                    var (layer, include, trigger) = _shapes[shape];
                    // The query appends to the list, so the previous shape's candidates must go
                    // first.
                    _candidates.Clear();
                    _world.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
                    foreach (var proxy in _candidates)
                    {
                        if (proxy is not RigidBodyShape other || ReferenceEquals(other.RigidBody, body)) continue;
                        var o = _shapes[other];
                        // Reads as: skip when neither side is a trigger, or when the layers do not
                        // interact. Solid pairs are left to the solver.
                        if (!trigger && !o.Trigger || !Interact(layer, include, o.Layer, o.Include)) continue;
                        var ob = other.RigidBody!;
                        // The tree compares bounding boxes only, so the exact shapes are tested
                        // before a pair counts.
                        if (NarrowPhase.Overlap(shape, other, body.Orientation, ob.Orientation, body.Position, ob.Position)) _overlaps++;
                    }
                }
            }
        }

        private sealed class LayerFilter(BareLevel level) : IBroadPhaseFilter
        {
            public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
            {
                if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return false;
                var a = level._shapes[sa];
                var b = level._shapes[sb];
                // Refusing triggers here keeps them from getting contacts; their overlaps are
                // found separately after each step.
                return !a.Trigger && !b.Trigger && level.Interact(a.Layer, a.Include, b.Layer, b.Include);
            }
        }

        private static JVector J(Vector3 v) => new(v.X, v.Y, v.Z);

        private static JQuaternion J(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

        /// <summary>
        /// Writes a node before descending into its children, so its index is already fixed when
        /// they record it as their parent. Inactive objects are not filtered out.
        /// </summary>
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
            // Runs as many steps as the stored time covers: 0.045 gives two and leaves 0.005,
            // while less than 0.02 gives none.
            while (_accumulator >= FixedStep)
            {
                // Single-threaded, so the work stays on the thread being timed.
                _world.Step(FixedStep, multiThread: false);
                FindTriggerOverlaps();
                _accumulator -= FixedStep;
            }
            // Parents come before their children, so one pass composes every world matrix.
            for (var i = 0; i < _nodes.Length; i++)
            {
                ref readonly var n = ref _nodes[i];
                // System.Numerics multiplies row vectors, so the order reads left to right: scale,
                // rotate, translate, then the parent's matrix on the right.
                var local = Matrix4x4.CreateScale(n.Scale) * Matrix4x4.CreateFromQuaternion(n.Rotation) * Matrix4x4.CreateTranslation(n.Position);
                _worldMatrices[i] = n.Parent < 0 ? local : local * _worldMatrices[n.Parent];
            }
            _time += dt;
            // The remainder loops each clip on its own length: at time 4, a clip of 1.5 is sampled
            // at 1.
            for (var i = 0; i < _tracks.Length; i++)
                _sampled[i] = _tracks[i].Track.Evaluate(_time % _tracks[i].Length);
        }
    }
}
