using Engine.Mathematics;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// The simulated world of one runtime. Each fixed step it teleports bodies whose transforms the
/// game moved, applies pending moves, steps the solver, writes moved dynamic bodies back to their
/// transforms, and reports contacts and trigger overlaps as the difference from the last step.
/// </summary>
/// <remarks>
/// Contact rules: a solid pair is reported while the solver holds a touching contact and at least
/// one side is a dynamic body; a trigger pair while the volumes overlap and at least one side has a
/// rigid body (two pieces of scenery never trigger each other). A pair that becomes filtered out,
/// disabled or destroyed reports exit on the next step, to the behaviours still alive.
/// </remarks>
public sealed partial class PhysicsWorld : IEngineSystem, IDisposable
{
    // Below this the solver's change of a resting body is noise: the body keeps its exact pose.
    private const float RestingDriftSquared = 1e-12f;
    private const float RestingTurn = 1e-10f;
    // A dynamic move that lands this close to its target counts as unobstructed and lands exactly.
    private const float MoveArrivalSquared = 1e-8f;

    private readonly World _world;
    private readonly Lifecycle _lifecycle;
    private readonly List<Collider> _colliders = [];
    // Colliders whose transform is not their body's own: scenery and colliders on child objects.
    // The rest are looked at with their body, when its transform moves.
    private readonly List<Collider> _watched = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly Dictionary<ulong, Collider> _byShape = [];
    private readonly List<IDynamicTreeProxy> _candidates = [];
    private readonly SphereShape _probe = new(1f);
    // Bodies the per-step passes look at: awake before or after the step, or touched by the game
    // since the last step. A body outside this set sleeps untouched, so its pose and velocity are
    // the ones it had when it was last looked at (or the step after, when it fell asleep).
    private List<Rigidbody> _live = [];
    private List<Rigidbody> _livePrev = [];
    private readonly List<Rigidbody> _touched = [];
    private int _step;
    // Bumped whenever shapes, owners or motion types change; sleeping contact pairs are then rebuilt.
    private int _structure;
    private int _seenStructure = -1;
    private int _triggerCount;
    private readonly List<Collider> _movedScenery = [];
    private readonly List<Collider> _rebuilds = [];
    private int _nextId;
    private bool _disposed;

    private PhysicsWorld(Runtime runtime)
    {
        _lifecycle = runtime.Lifecycle;
        _world = new World
        {
            Gravity = new JVector(0f, -9.81f, 0f),
            BroadPhaseFilter = new LayerFilter(this),
        };
        _rayPre = RayPre;
        _rayPost = RayPost;
    }

    /// <summary>The world of <paramref name="runtime"/>, made and registered on first use.</summary>
    public static PhysicsWorld For(Runtime runtime)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var world = runtime.GetSystem<PhysicsWorld>();
        if (world is not null) return world;
        world = new PhysicsWorld(runtime);
        runtime.AddSystem(world);
        return world;
    }

    public Vector3 Gravity
    {
        get => _world.Gravity.ToV();
        set => _world.Gravity = value.ToJ();
    }

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    public void OnStage(FrameStage stage, TimeState time)
    {
        if (stage == FrameStage.FixedStep) Simulate(time.FixedDeltaTime);
    }

    /// <summary>Runs one physics step of <paramref name="dt"/> seconds with its contact reports.</summary>
    public void Simulate(float dt)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!(dt > 0f)) return;
        SyncTransforms();
        BeginMoves(dt);
        _world.Step(dt, multiThread: false);
        WriteBack();
        UpdateContacts();
        (_live, _livePrev) = (_livePrev, _live);
    }

    // ---- registration -----------------------------------------------------------

    internal void AddCollider(Collider c)
    {
        if (c.World is not null) return;
        c.World = this;
        c.Tf = c.Transform;
        c.Id = ++_nextId;
        c.RegistryIndex = _colliders.Count;
        _colliders.Add(c);
        c.Owner = FindRegisteredOwner(c);
        Attach(c);
    }

    internal void RemoveCollider(Collider c)
    {
        if (!ReferenceEquals(c.World, this)) return;
        Detach(c);
        MoveLastInto(_colliders, c.RegistryIndex).RegistryIndex = c.RegistryIndex;
        c.World = null;
        c.Owner = null;
        c.RegistryIndex = -1;
    }

    internal void RefreshCollider(Collider c)
    {
        if (!ReferenceEquals(c.World, this)) return;
        Detach(c);
        Attach(c);
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.World is not null) return;
        var t = rb.Transform;
        var body = _world.CreateRigidBody();
        body.Tag = rb;
        body.MotionType = rb.MotionType;
        body.Position = t.Position.ToJ();
        body.Orientation = t.Rotation.ToJ();
        rb.World = this;
        rb.Body = body;
        rb.Tf = t;
        rb.SeenVersion = t.Version;
        _structure++;
        Touch(rb);
        rb.RegistryIndex = _bodies.Count;
        _bodies.Add(rb);
        ApplySettings(rb);
        if (!rb.IsKinematic)
        {
            body.Velocity = rb.Velocity.ToJ();
            body.AngularVelocity = rb.AngularVelocity.ToJ();
        }
        RehomeColliders(rb.SceneObject);
        ApplyMass(rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        if (!ReferenceEquals(rb.World, this) || rb.Body is not { } body) return;
        var velocity = body.Velocity.ToV();
        var angular = body.AngularVelocity.ToV();
        MoveLastInto(_bodies, rb.RegistryIndex).RegistryIndex = rb.RegistryIndex;
        rb.World = null;
        rb.RegistryIndex = -1;
        rb.FoundPairs?.Clear();
        _structure++;
        rb.PendingPosition = null;
        rb.PendingRotation = null;
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            if (ReferenceEquals(c.Owner, rb)) { Detach(c); c.Owner = FindRegisteredOwner(c); Attach(c); }
        }
        _world.Remove(body);
        rb.Body = null;
        rb.Velocity = velocity;
        rb.AngularVelocity = angular;
    }

    internal void ApplySettings(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        Touch(rb);
        if (body.MotionType != rb.MotionType)
        {
            _structure++;
            body.MotionType = rb.MotionType;
            if (rb.IsKinematic)
            {
                // A kinematic body goes only where the game puts it.
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
            }
            ApplyMass(rb);
        }
        body.AffectedByGravity = rb.UseGravity;
        var threshold = MathF.Sqrt(2f * rb.SleepThreshold);
        body.DeactivationThreshold = (threshold, threshold);
        body.AllowedMotion = ToAxes(rb.Constraints);
    }

    internal void ApplyMass(Rigidbody rb)
    {
        if (rb.Body is { } body && body.Shapes.Count > 0)
        {
            body.SetMassInertia(rb.Mass);
            Touch(rb);
        }
    }

    // Short hops keep the body's contacts, so a body resting on the ground and slid along it stays
    // supported in the very next step instead of dropping for one step; long jumps start afresh.
    private const float ShortHopSquared = 0.25f;

    /// <summary>Notes that the game changed <paramref name="rb"/>'s body, so the next step looks at it.</summary>
    internal void Touch(Rigidbody rb)
    {
        if (rb.Touched) return;
        rb.Touched = true;
        _touched.Add(rb);
    }

    private void Look(Rigidbody rb)
    {
        if (rb.LookStep == _step || !ReferenceEquals(rb.World, this)) return;
        rb.LookStep = _step;
        _live.Add(rb);
    }

    private void LookAtAwake()
    {
        foreach (var body in _world.RigidBodies.Active)
            if (body.Tag is Rigidbody rb) Look(rb);
    }

    internal void Teleport(Rigidbody rb)
    {
        if (rb.Body is not { } body) return;
        Touch(rb);
        var t = rb.Tf!;
        var position = t.Position;
        var rotation = t.Rotation;
        rb.SeenVersion = t.Version;
        ref var data = ref body.Data;
        var from = data.Position.ToV();
        if (Vector3.DistanceSquared(from, position) < ShortHopSquared && MathF.Abs(Quaternion.Dot(data.Orientation.ToQ(), rotation)) > 0.999f)
        {
            data.Position = position.ToJ();
            data.Orientation = rotation.ToJ();
            foreach (var shape in body.Shapes) _world.DynamicTree.Update(shape);
            body.SetActivationState(true);
        }
        else
        {
            body.Position = position.ToJ();
            body.Orientation = rotation.ToJ();
        }
    }

    internal static Rigidbody? FindOwner(Collider c) => c.GetComponentInParent<Rigidbody>(includeInactive: true);

    private static Rigidbody? FindRegisteredOwner(Collider c)
    {
        for (var t = c.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Rigidbody>() is { World: not null } rb && rb.IsAlive) return rb;
        return null;
    }

    private void RehomeColliders(SceneObject root)
    {
        foreach (var c in root.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            if (!ReferenceEquals(c.World, this)) continue;
            var owner = FindRegisteredOwner(c);
            if (ReferenceEquals(owner, c.Owner)) continue;
            Detach(c);
            c.Owner = owner;
            Attach(c);
        }
    }

    private void Attach(Collider c)
    {
        var t = c.Transform;
        var scale = Vector3.Abs(t.LossyScale);
        var baseShape = c.BuildShape(scale, out var localRotation);
        Vector3 offset;
        Quaternion rotation;
        JBody body;
        if (c.Owner is { Body: { } ownerBody } owner)
        {
            var bt = owner.Transform;
            var inverse = Quaternion.Inverse(bt.Rotation);
            if (ReferenceEquals(bt, t))
            {
                offset = c.Center * scale;
                rotation = localRotation;
            }
            else
            {
                offset = Vector3.Transform(t.TransformPoint(c.Center) - bt.Position, inverse);
                rotation = Quaternion.Normalize(inverse * t.Rotation * localRotation);
            }
            body = ownerBody;
        }
        else
        {
            body = _world.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Position = t.Position.ToJ();
            body.Orientation = t.Rotation.ToJ();
            c.StaticBody = body;
            offset = c.Center * scale;
            rotation = localRotation;
        }

        RigidBodyShape shape = offset == Vector3.Zero && rotation == Quaternion.Identity
            ? baseShape
            : new TransformedShape(baseShape, offset.ToJ(), JMatrix.CreateFromQuaternion(rotation.ToJ()));
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        c.Shape = shape;
        c.SeenVersion = t.Version;
        c.BuiltScale = scale;
        c.BuiltOffset = offset;
        c.BuiltRotation = c.Owner is { } o && !ReferenceEquals(o.Transform, t) ? Quaternion.Inverse(o.Transform.Rotation) * t.Rotation : Quaternion.Identity;
        Watch(c, c.Owner is { } carrier && ReferenceEquals(carrier.Tf, c.Tf) ? carrier.OwnColliders ??= [] : _watched);
        _byShape[shape.ShapeId] = c;
        _structure++;
        if (c.IsTrigger) { c.CountedTrigger = true; _triggerCount++; }
        if (c.Owner is { } rb) { ApplyMass(rb); Touch(rb); }
    }

    // Removes the item at index by moving the last one into its place; gives the item that moved.
    private static T MoveLastInto<T>(List<T> list, int index)
    {
        var last = list[^1];
        list[index] = last;
        list.RemoveAt(list.Count - 1);
        return last;
    }

    private static void Watch(Collider c, List<Collider> list)
    {
        c.WatchList = list;
        c.WatchIndex = list.Count;
        list.Add(c);
    }

    private static void Unwatch(Collider c)
    {
        if (c.WatchList is not { } list) return;
        MoveLastInto(list, c.WatchIndex).WatchIndex = c.WatchIndex;
        c.WatchList = null;
        c.WatchIndex = -1;
    }

    private void Detach(Collider c)
    {
        Unwatch(c);
        if (c.CountedTrigger) { c.CountedTrigger = false; _triggerCount--; }
        if (c.Shape is { } shape)
        {
            _structure++;
            _byShape.Remove(shape.ShapeId);
            if (c.StaticBody is { } staticBody) _world.Remove(staticBody);
            else if (shape.RigidBody is { } body)
            {
                body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                if (c.Owner is { } rb) ApplyMass(rb);
            }
        }
        c.Shape = null;
        c.StaticBody = null;
    }

    // ---- sync ---------------------------------------------------------------------

    /// <summary>Brings every body in line with transforms the game has written since the last look.</summary>
    internal void SyncTransforms()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            if (rb.Tf!.Version == rb.SeenVersion) continue;
            Teleport(rb);
            if (rb.OwnColliders is not { } own) continue;
            for (var j = 0; j < own.Count; j++)
            {
                var c = own[j];
                if (NeedsRebuild(c)) _rebuilds.Add(c);
                else c.SeenVersion = rb.SeenVersion;
            }
        }
        // A rebuild moves the collider between lists, so it waits for the walk to end.
        foreach (var c in _rebuilds) RefreshCollider(c);
        _rebuilds.Clear();

        for (var i = 0; i < _watched.Count; i++)
        {
            var c = _watched[i];
            var t = c.Tf!;
            if (t.Version == c.SeenVersion) continue;
            if (NeedsRebuild(c)) _rebuilds.Add(c);
            else if (c.StaticBody is { } staticBody)
            {
                staticBody.Position = t.Position.ToJ();
                staticBody.Orientation = t.Rotation.ToJ();
                c.SeenVersion = t.Version;
                if (!c.SceneryMoved) { c.SceneryMoved = true; _movedScenery.Add(c); }
            }
            else c.SeenVersion = t.Version;
        }
        foreach (var c in _rebuilds) RefreshCollider(c);
        _rebuilds.Clear();
    }

    // Scale changes the volume; a child collider's place on its body can change too.
    private static bool NeedsRebuild(Collider c)
    {
        if (c.Shape is null) return true;
        var t = c.Transform;
        if (Vector3.Abs(t.LossyScale) != c.BuiltScale) return true;
        if (c.Owner is not { } owner || ReferenceEquals(owner.Transform, t)) return false;
        var bt = owner.Transform;
        var inverse = Quaternion.Inverse(bt.Rotation);
        var offset = Vector3.Transform(t.TransformPoint(c.Center) - bt.Position, inverse);
        var rotation = inverse * t.Rotation;
        return Vector3.DistanceSquared(offset, c.BuiltOffset) > 1e-10f
            || 1f - MathF.Abs(Quaternion.Dot(rotation, c.BuiltRotation)) > 1e-8f;
    }

    private void BeginMoves(float dt)
    {
        _step++;
        _live.Clear();
        foreach (var rb in _touched)
        {
            rb.Touched = false;
            Look(rb);
        }
        _touched.Clear();
        LookAtAwake();
        foreach (var rb in _live)
        {
            var body = rb.Body!;
            if (rb.PendingRotation is { } rotation)
            {
                body.Orientation = rotation.ToJ();
                rb.PendingRotation = null;
                rb.RotationMoved = true;
            }
            if (rb.PendingPosition is { } target)
            {
                rb.VelocityBeforeMove = rb.IsKinematic ? Vector3.Zero : body.Velocity.ToV();
                body.Velocity = ((target - body.Position.ToV()) / dt).ToJ();
                body.SetActivationState(true);
            }
            Snapshot(rb);
        }
        // Bodies that fell asleep in the last step keep the pose and velocity it left them.
        foreach (var rb in _livePrev)
            if (rb.LookStep != _step && ReferenceEquals(rb.World, this)) Snapshot(rb);
    }

    private static void Snapshot(Rigidbody rb)
    {
        ref var data = ref rb.Body!.Data;
        rb.PreStepPosition = data.Position.ToV();
        rb.PreStepRotation = data.Orientation.ToQ();
        rb.PreStepVelocity = data.Velocity.ToV();
    }

    private void WriteBack()
    {
        // Bodies woken during the step come in with the pose and velocity of their last look.
        LookAtAwake();
        foreach (var rb in _live)
        {
            var body = rb.Body!;
            ref var data = ref body.Data;
            var moved = rb.RotationMoved;
            rb.RotationMoved = false;
            if (rb.PendingPosition is { } target)
            {
                rb.PendingPosition = null;
                if (rb.IsKinematic || Vector3.DistanceSquared(data.Position.ToV(), target) < MoveArrivalSquared)
                    data.Position = target.ToJ();
                body.Velocity = rb.VelocityBeforeMove.ToJ();
                moved = true;
            }
            else
            {
                var position = data.Position.ToV();
                var rotation = data.Orientation.ToQ();
                if (position == rb.PreStepPosition && rotation == rb.PreStepRotation && !moved) continue;
                if (!moved
                    && Vector3.DistanceSquared(position, rb.PreStepPosition) < RestingDriftSquared
                    && 1f - MathF.Abs(Quaternion.Dot(rotation, rb.PreStepRotation)) < RestingTurn)
                {
                    // Resting contact noise: keep the pose the game (or the last real move) gave it.
                    data.Position = rb.PreStepPosition.ToJ();
                    data.Orientation = rb.PreStepRotation.ToJ();
                    continue;
                }
            }
            var t = rb.Tf!;
            t.SetPositionAndRotation(data.Position.ToV(), data.Orientation.ToQ());
            rb.SeenVersion = t.Version;
        }
    }

    private static MotionAxes ToAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }

    // ---- helpers for colliders and bodies ---------------------------------------

    internal Bounds BoundsOf(Collider c)
    {
        // A collider on its body's own transform is brought in line with the body.
        var stale = !ReferenceEquals(c.WatchList, c.Owner?.OwnColliders) && c.Transform.Version != c.SeenVersion;
        if (stale || c.Owner is { } rb && rb.Transform.Version != rb.SeenVersion) SyncTransforms();
        if (c.Shape is not { RigidBody: { } body } shape) return default;
        shape.CalculateBoundingBox(body.Orientation, body.Position, out var box);
        return Bounds.FromMinMax(box.Min.ToV(), box.Max.ToV());
    }

    internal Vector3 ClosestPointOnBody(Rigidbody rb, Vector3 point)
    {
        var found = false;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in _colliders)
        {
            if (!ReferenceEquals(c.Owner, rb)) continue;
            var b = BoundsOf(c);
            min = Vector3.Min(min, b.Min);
            max = Vector3.Max(max, b.Max);
            found = true;
        }
        return found ? Vector3.Clamp(point, min, max) : rb.Position;
    }

    private bool Usable(Collider c) => ReferenceEquals(c.World, this) && c.IsAlive && c.Shape is not null;

    private static bool Interact(Collider a, Collider b) =>
        PhysicsLayers.Interact(a.SceneObject.Layer, a.IncludeLayers, b.SceneObject.Layer, b.IncludeLayers);

    private sealed class LayerFilter(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            if (proxyA is not RigidBodyShape sa || proxyB is not RigidBodyShape sb) return false;
            if (!world._byShape.TryGetValue(sa.ShapeId, out var a) || !world._byShape.TryGetValue(sb.ShapeId, out var b)) return false;
            return !a.IsTrigger && !b.IsTrigger && a.IsAlive && b.IsAlive && Interact(a, b);
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        try { _world.Dispose(); }
        catch (Exception e) { Log.Exception(e); }
    }
}
