using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal struct Pair
    {
        public long Key;
        public Collider A;
        public Collider B;
        public Rigidbody? OwnerA;
        public Rigidbody? OwnerB;
        public Vector3 Point;
        public Vector3 NormalTowardsA;
        public Vector3 VelocityOfBRelativeToA;
        public long Order;
    }

    private List<Pair> _solid = [];
    private List<Pair> _solidNext = [];
    private HashSet<long> _solidKeys = [];
    private HashSet<long> _solidKeysNext = [];
    private List<Pair> _triggers = [];
    private List<Pair> _triggersNext = [];
    private HashSet<long> _triggerKeys = [];
    private HashSet<long> _triggerKeysNext = [];
    private readonly List<ICollisionHandler> _collisionHandlers = [];
    private readonly List<ITriggerHandler> _triggerHandlers = [];

    private static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void UpdateContacts()
    {
        var rebuild = _structure != _seenStructure;
        _seenStructure = _structure;
        FindSolidPairs(rebuild);
        FindTriggerPairs(rebuild);
        DispatchSolid();
        DispatchTriggers();
    }

    private void FindSolidPairs(bool rebuild)
    {
        _solidNext.Clear();
        _solidKeysNext.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var found = rb.FoundPairs ??= [];
            if (rebuild || rb.LookStep == _step || TouchesLooked(found))
            {
                // Awake (or near something awake): read the solver's contacts afresh.
                found.Clear();
                foreach (var arbiter in rb.Body!.Contacts) Read(arbiter, found);
            }
            // A sleeping body's contacts are as the solver left them at its last look.
            foreach (ref var p in CollectionsMarshal.AsSpan(found))
            {
                var a = p.A;
                var b = p.B;
                if (!Usable(a) || !Usable(b) || a.IsTrigger || b.IsTrigger || !Interact(a, b)) continue;
                if (a.Owner is not { IsKinematic: false } && b.Owner is not { IsKinematic: false }) continue;
                if (!_solidKeysNext.Add(p.Key)) continue;
                p.VelocityOfBRelativeToA = VelocityOf(b) - VelocityOf(a);
                _solidNext.Add(p);
            }
        }
    }

    private bool TouchesLooked(List<Pair> found)
    {
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(found))
            if (p.OwnerA is { } oa && oa.LookStep == _step || p.OwnerB is { } ob && ob.LookStep == _step) return true;
        return false;
    }

    // Every touching contact of the arbiter, before filtering: the filters are applied each step.
    private void Read(Arbiter arbiter, List<Pair> into)
    {
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0) return;
        if (!_byShape.TryGetValue(data.Key.Key1, out var a) || !_byShape.TryGetValue(data.Key.Key2, out var b)) return;

        // The solver's normal points from body 1 towards body 2.
        ref var contact = ref data.Contact0;
        if ((data.UsageMask & ContactData.MaskContact0) == 0)
        {
            if ((data.UsageMask & ContactData.MaskContact1) != 0) contact = ref data.Contact1;
            else if ((data.UsageMask & ContactData.MaskContact2) != 0) contact = ref data.Contact2;
            else contact = ref data.Contact3;
        }
        var body1 = arbiter.Body1;
        var point = (body1.Position + contact.RelativePosition1).ToV();
        var normalFrom1 = contact.Normal.ToV();
        var aOnBody1 = a.Shape is { } sa && ReferenceEquals(sa.RigidBody, body1);
        var first = a.Id < b.Id ? a : b;
        var second = ReferenceEquals(first, a) ? b : a;
        var firstOnBody1 = ReferenceEquals(first, a) ? aOnBody1 : !aOnBody1;
        into.Add(new Pair
        {
            Key = KeyOf(a, b),
            A = first,
            B = second,
            OwnerA = first.Owner,
            OwnerB = second.Owner,
            Point = point,
            NormalTowardsA = firstOnBody1 ? -normalFrom1 : normalFrom1,
        });
    }

    // Velocities as they were coming into the step: the speed of an impact, not what the solver left.
    private static Vector3 VelocityOf(Collider c) => c.Owner?.PreStepVelocity ?? Vector3.Zero;

    private void FindTriggerPairs(bool rebuild)
    {
        _triggersNext.Clear();
        _triggerKeysNext.Clear();
        if (_triggerCount == 0) { }
        else if (rebuild) FindAllTriggerPairs();
        else FindMovedTriggerPairs();
        foreach (var c in _movedScenery) c.SceneryMoved = false;
        _movedScenery.Clear();
    }

    private void FindAllTriggerPairs()
    {
        for (var i = 0; i < _colliders.Count; i++)
        {
            var t = _colliders[i];
            if (!t.IsTrigger || !Usable(t)) continue;
            var shape = t.Shape!;
            var box = shape.WorldBoundingBox;
            _candidates.Clear();
            _world.DynamicTree.Query(_candidates, box);
            foreach (var proxy in _candidates)
            {
                if (proxy is not RigidBodyShape other || !_byShape.TryGetValue(other.ShapeId, out var o)) continue;
                if (ReferenceEquals(o, t) || !Usable(o)) continue;
                if (t.Owner is null && o.Owner is null) continue;
                if (ReferenceEquals(shape.RigidBody, other.RigidBody) || !Interact(t, o)) continue;
                var key = KeyOf(t, o);
                if (_triggerKeysNext.Contains(key) || !Overlaps(shape, other)) continue;
                _triggerKeysNext.Add(key);
                var (first, second) = t.Id < o.Id ? (t, o) : (o, t);
                _triggersNext.Add(new Pair { Key = key, A = first, B = second, OwnerA = first.Owner, OwnerB = second.Owner });
            }
        }
    }

    // Only what moved can start or stop overlapping: pairs of unmoved colliders stand as they were,
    // and every moved collider looks around itself. Pairs keep the order the full pass gives them,
    // led by the trigger that comes first in the registry.
    private void FindMovedTriggerPairs()
    {
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(_triggers))
        {
            if (Moved(p.A) || Moved(p.B) || !MayTrigger(p.A, p.B) || !_triggerKeysNext.Add(p.Key)) continue;
            var kept = p;
            kept.Order = OrderOf(p.A, p.B);
            _triggersNext.Add(kept);
        }
        foreach (var rb in _live)
            foreach (var shape in rb.Body!.Shapes)
                if (_byShape.TryGetValue(shape.ShapeId, out var c)) LookAround(c);
        foreach (var c in _movedScenery)
            if (ReferenceEquals(c.World, this)) LookAround(c);
        if (_triggersNext.Count > 1) _triggersNext.Sort(ByOrder);
    }

    private static readonly Comparison<Pair> ByOrder = (x, y) => x.Order.CompareTo(y.Order);

    private bool Moved(Collider c) => c.Owner is { } rb ? rb.LookStep == _step : c.SceneryMoved;

    private bool MayTrigger(Collider a, Collider b) =>
        (a.IsTrigger || b.IsTrigger) && Usable(a) && Usable(b) && (a.Owner is not null || b.Owner is not null)
        && !ReferenceEquals(a.Shape!.RigidBody, b.Shape!.RigidBody) && Interact(a, b);

    // The full pass reaches a pair from its first trigger in the registry, then from the second.
    private static long OrderOf(Collider a, Collider b)
    {
        var (lead, other) = !b.IsTrigger || a.IsTrigger && a.RegistryIndex < b.RegistryIndex ? (a, b) : (b, a);
        return ((long)lead.RegistryIndex << 32) | (uint)other.RegistryIndex;
    }

    private void LookAround(Collider m)
    {
        if (!Usable(m)) return;
        var shape = m.Shape!;
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, shape.WorldBoundingBox);
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape other || !_byShape.TryGetValue(other.ShapeId, out var o)) continue;
            if (ReferenceEquals(o, m) || !MayTrigger(m, o)) continue;
            var key = KeyOf(m, o);
            if (_triggerKeysNext.Contains(key)) continue;
            var order = OrderOf(m, o);
            var lead = (int)(order >> 32) == m.RegistryIndex ? m : o;
            var follow = ReferenceEquals(lead, m) ? o : m;
            // As in the full pass: tested from the leading trigger, then from the other if it is one.
            if (!Overlaps(lead.Shape!, follow.Shape!) && !(follow.IsTrigger && Overlaps(follow.Shape!, lead.Shape!))) continue;
            _triggerKeysNext.Add(key);
            var (first, second) = m.Id < o.Id ? (m, o) : (o, m);
            _triggersNext.Add(new Pair { Key = key, A = first, B = second, OwnerA = first.Owner, OwnerB = second.Owner, Order = order });
        }
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody!;
        var bb = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    private void DispatchSolid()
    {
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(_solid))
            if (!_solidKeysNext.Contains(p.Key)) SendCollision(p, Phase.Exit);
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(_solidNext))
            SendCollision(p, _solidKeys.Contains(p.Key) ? Phase.Stay : Phase.Enter);
        (_solid, _solidNext) = (_solidNext, _solid);
        (_solidKeys, _solidKeysNext) = (_solidKeysNext, _solidKeys);
    }

    private void DispatchTriggers()
    {
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(_triggers))
            if (!_triggerKeysNext.Contains(p.Key)) SendTrigger(p, Phase.Exit);
        foreach (ref readonly var p in CollectionsMarshal.AsSpan(_triggersNext))
            SendTrigger(p, _triggerKeys.Contains(p.Key) ? Phase.Stay : Phase.Enter);
        (_triggers, _triggersNext) = (_triggersNext, _triggers);
        (_triggerKeys, _triggerKeysNext) = (_triggerKeysNext, _triggerKeys);
    }

    private enum Phase { Enter, Stay, Exit }

    private void SendCollision(in Pair p, Phase phase)
    {
        SendCollisionTo(p.A, p.OwnerA, p.B, p.Point, p.NormalTowardsA, p.VelocityOfBRelativeToA, phase);
        SendCollisionTo(p.B, p.OwnerB, p.A, p.Point, -p.NormalTowardsA, -p.VelocityOfBRelativeToA, phase);
    }

    private void SendCollisionTo(Collider self, Rigidbody? owner, Collider other, Vector3 point, Vector3 normal, Vector3 relative, Phase phase)
    {
        _collisionHandlers.Clear();
        GatherCollisionHandlers(self, owner);
        if (_collisionHandlers.Count == 0) return;
        var collision = new Collision(self, other, point, normal, relative);
        foreach (var h in _collisionHandlers)
        {
            if (h is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: h.OnCollisionEnter(collision); break;
                    case Phase.Stay: h.OnCollisionStay(collision); break;
                    default: h.OnCollisionExit(collision); break;
                }
            }
            catch (Exception e) { Report(h, phase, e); }
        }
    }

    private void SendTrigger(in Pair p, Phase phase)
    {
        SendTriggerTo(p.A, p.OwnerA, p.B, phase);
        SendTriggerTo(p.B, p.OwnerB, p.A, phase);
    }

    private void SendTriggerTo(Collider self, Rigidbody? owner, Collider other, Phase phase)
    {
        _triggerHandlers.Clear();
        GatherTriggerHandlers(self, owner);
        foreach (var h in _triggerHandlers)
        {
            if (h is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                switch (phase)
                {
                    case Phase.Enter: h.OnTriggerEnter(other); break;
                    case Phase.Stay: h.OnTriggerStay(other); break;
                    default: h.OnTriggerExit(other); break;
                }
            }
            catch (Exception e) { Report(h, phase, e); }
        }
    }

    // The collider's own object hears first, then the object of the body that carries it. Written
    // out per handler type: a plain interface test is far cheaper than a shared generic one, and
    // this runs for every pair on every step.
    private void GatherCollisionHandlers(Collider c, Rigidbody? owner)
    {
        var o = c.SceneObject;
        if (o.IsAlive) CollectCollisionHandlers(o);
        if (owner is not null && owner.IsAlive && !ReferenceEquals(owner.SceneObject, o)) CollectCollisionHandlers(owner.SceneObject);
    }

    private void CollectCollisionHandlers(SceneObject o)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is ICollisionHandler h && !list[i].DestroyRequested) _collisionHandlers.Add(h);
    }

    private void GatherTriggerHandlers(Collider c, Rigidbody? owner)
    {
        var o = c.SceneObject;
        if (o.IsAlive) CollectTriggerHandlers(o);
        if (owner is not null && owner.IsAlive && !ReferenceEquals(owner.SceneObject, o)) CollectTriggerHandlers(owner.SceneObject);
    }

    private void CollectTriggerHandlers(SceneObject o)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is ITriggerHandler h && !list[i].DestroyRequested) _triggerHandlers.Add(h);
    }

    private static void Report(object handler, Phase phase, Exception e)
    {
        Log.Error($"Contact callback ({phase}) of {handler} failed: {e.Message}", handler);
        Log.Exception(e, handler);
    }
}
