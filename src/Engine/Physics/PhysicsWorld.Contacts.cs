using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    private struct Pair
    {
        public long Key;
        public Collider A;
        public Collider B;
        public Rigidbody? OwnerA;
        public Rigidbody? OwnerB;
        public Vector3 Point;
        public Vector3 NormalTowardsA;
        public Vector3 VelocityOfBRelativeToA;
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
        FindSolidPairs();
        FindTriggerPairs();
        DispatchSolid();
        DispatchTriggers();
    }

    private void FindSolidPairs()
    {
        _solidNext.Clear();
        _solidKeysNext.Clear();
        foreach (var rb in _bodies)
        {
            var body = rb.Body!;
            foreach (var arbiter in body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0) continue;
                if (!_byShape.TryGetValue(data.Key.Key1, out var a) || !_byShape.TryGetValue(data.Key.Key2, out var b)) continue;
                if (!Usable(a) || !Usable(b) || a.IsTrigger || b.IsTrigger || !Interact(a, b)) continue;
                if (a.Owner is not { IsKinematic: false } && b.Owner is not { IsKinematic: false }) continue;
                var key = KeyOf(a, b);
                if (!_solidKeysNext.Add(key)) continue;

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
                var aOnBody1 = ReferenceEquals(a.Shape!.RigidBody, body1);
                var first = a.Id < b.Id ? a : b;
                var second = ReferenceEquals(first, a) ? b : a;
                var firstOnBody1 = ReferenceEquals(first, a) ? aOnBody1 : !aOnBody1;
                _solidNext.Add(new Pair
                {
                    Key = key,
                    A = first,
                    B = second,
                    OwnerA = first.Owner,
                    OwnerB = second.Owner,
                    Point = point,
                    NormalTowardsA = firstOnBody1 ? -normalFrom1 : normalFrom1,
                    VelocityOfBRelativeToA = VelocityOf(second) - VelocityOf(first),
                });
            }
        }
    }

    // Velocities as they were coming into the step: the speed of an impact, not what the solver left.
    private static Vector3 VelocityOf(Collider c) => c.Owner?.PreStepVelocity ?? Vector3.Zero;

    private void FindTriggerPairs()
    {
        _triggersNext.Clear();
        _triggerKeysNext.Clear();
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

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        var ba = a.RigidBody!;
        var bb = b.RigidBody!;
        return NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position);
    }

    private void DispatchSolid()
    {
        foreach (var p in _solid)
            if (!_solidKeysNext.Contains(p.Key)) SendCollision(p, Phase.Exit);
        foreach (var p in _solidNext)
            SendCollision(p, _solidKeys.Contains(p.Key) ? Phase.Stay : Phase.Enter);
        (_solid, _solidNext) = (_solidNext, _solid);
        (_solidKeys, _solidKeysNext) = (_solidKeysNext, _solidKeys);
    }

    private void DispatchTriggers()
    {
        foreach (var p in _triggers)
            if (!_triggerKeysNext.Contains(p.Key)) SendTrigger(p, Phase.Exit);
        foreach (var p in _triggersNext)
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
        Gather(self, owner, _collisionHandlers);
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
        Gather(self, owner, _triggerHandlers);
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

    // The collider's own object hears first, then the object of the body that carries it.
    private static void Gather<T>(Collider c, Rigidbody? owner, List<T> into) where T : class
    {
        if (c.SceneObject.IsAlive) c.SceneObject.CollectComponents(into);
        if (owner is not null && owner.IsAlive && !ReferenceEquals(owner.SceneObject, c.SceneObject))
            owner.SceneObject.CollectComponents(into);
    }

    private static void Report(object handler, Phase phase, Exception e)
    {
        Log.Error($"Contact callback ({phase}) of {handler} failed: {e.Message}", handler);
        Log.Exception(e, handler);
    }
}
