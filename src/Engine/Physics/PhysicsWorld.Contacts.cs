/*
 * Finds which colliders touch or overlap and tells the behaviours on both sides. UpdateContacts
 * drives it: solid pairs are read from the solver's arbiters into Contact objects, trigger pairs
 * come from queries of the solver's tree, and both are compared with what was known before to send
 * enter, stay and exit calls. A change of structure forces a full pass over both kinds, a change
 * in the filters a full pass over the solid pairs; otherwise the work is limited to what the step
 * looked at or moved. The searches must finish before the dispatches, which use the lists they
 * fill.
 */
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
    /// <summary>
    /// A is the collider with the lower Id, the same order KeyOf uses, so a pair has one form
    /// whichever way round it is met. Trigger pairs leave the point, normal and velocity at zero.
    /// </summary>
    internal struct Pair
    {
        public long Key;
        public Collider A;
        public Collider B;
        public Rigidbody? OwnerA;
        public Rigidbody? OwnerB;
        public Vector3 Point;
        public Vector3 NormalTowardsA;
        /// <summary>
        /// Left at zero by the read; DispatchSolid fills it in on its own copy just before sending.
        /// </summary>
        public Vector3 VelocityOfBRelativeToA;
        public long Order;
    }

    // A solid pair as the bodies that carry it last read it from the solver. It lives while either
    // body's last read held it; sides of scenery never read.
    internal sealed class Contact
    {
        public long Key;
        public Rigidbody? OwnerA;
        public Rigidbody? OwnerB;
        public Pair ReadByA;
        public Pair ReadByB;
        // Place in that body's contact list at its last read, or -1 when that read did not hold it.
        public int PlaceA = -1;
        public int PlaceB = -1;
        /// <summary>
        /// Result of the pair filters, taken once when the contact is created. A later filter
        /// change is picked up because UpdateContacts then builds all contacts anew.
        /// </summary>
        public bool Passes;
        public bool Reported;
        /// <summary>
        /// Set when the contact goes into _heard, so that it is not added twice. Exits also read it
        /// to know whether Relative holds the speed of an earlier report.
        /// </summary>
        public bool Heard;
        public int TouchedStep;
        public long Order;
        public Vector3 Relative;

        public bool Held => PlaceA >= 0 || PlaceB >= 0;

        /// <summary>
        /// Contacts are pooled, so whatever the last pair left must be wiped. The step stamp marks
        /// the contact as already touched, because ReadContacts puts it on _solidTouched itself.
        /// </summary>
        public void Reset(long key, Rigidbody? ownerA, Rigidbody? ownerB, int step)
        {
            Key = key;
            OwnerA = ownerA;
            OwnerB = ownerB;
            ReadByA = default;
            ReadByB = default;
            PlaceA = -1;
            PlaceB = -1;
            Passes = false;
            Reported = false;
            Heard = false;
            TouchedStep = step;
            Order = 0;
            Relative = default;
            _claimByA = false;
        }

        // The pair as the body first in the registry that holds it read it, and where it stands.
        public ref Pair Claim => ref _claimByA ? ref ReadByA : ref ReadByB;

        private bool _claimByA;

        // After a read: a pair that is no longer held keeps the claim it had.
        public void Reorder()
        {
            // Call this only while Held: with both places at -1 the claim falls to side B, whose
            // owner may be null. When both bodies hold the pair the lower order wins, so registry
            // index 2, place 5 beats index 3, place 0.
            _claimByA = PlaceA >= 0 && (PlaceB < 0 || OrderOf(OwnerA!, PlaceA) < OrderOf(OwnerB!, PlaceB));
            Order = _claimByA ? OrderOf(OwnerA!, PlaceA) : OrderOf(OwnerB!, PlaceB);
        }

        /// <summary>
        /// The registry index fills the high 32 bits and the place the low ones, so contacts sort
        /// by body first and by place within it: index 3, place 2 gives 3 * 2^32 + 2 = 12884901890.
        /// </summary>
        private static long OrderOf(Rigidbody rb, int place) => ((long)rb.RegistryIndex << 32) | (uint)place;
    }

    /// <summary>
    /// Contacts by pair key. A full pass swaps the two dictionaries, so the old set is still there
    /// to compare with while the new one fills.
    /// </summary>
    private Dictionary<long, Contact> _contacts = [];
    private Dictionary<long, Contact> _contactsSpare = [];
    // Reported pairs that someone listens to, in report order; the rest are kept but never sent.
    private readonly List<Contact> _heard = [];
    private bool _heardSorted = true;
    private readonly List<Contact> _solidExits = [];
    private readonly List<Contact> _solidTouched = [];
    /// <summary>
    /// New contacts that pass the filters. They are marked as reported only after the dispatch, so
    /// that the heard ones among them still go out as enter.
    /// </summary>
    private readonly List<Contact> _fresh = [];
    // Pairs that ended wait here for the next ones, so that a rebuild of every pair allocates nothing.
    private readonly List<Contact> _released = [];
    /// <summary>
    /// Contacts ready for reuse. They move here from _released only after the exits are sent, since
    /// the exits still read their data.
    /// </summary>
    private readonly Stack<Contact> _spareContacts = [];
    private readonly List<Rigidbody> _reading = [];
    /// <summary>
    /// Keys and pairs of the last step's trigger overlaps and of this step's; DispatchTriggers
    /// compares the two and then swaps them.
    /// </summary>
    private HashSet<long> _triggerKeys = [];
    private HashSet<long> _triggerKeysNext = [];
    private List<Pair> _triggers = [];
    private List<Pair> _triggersNext = [];
    private readonly List<ICollisionHandler> _collisionHandlers = [];
    private readonly List<ITriggerHandler> _triggerHandlers = [];
    private int _seenFilters = -1;
    private int _seenAdded = -1;

    /// <summary>
    /// The lower Id goes in the high half, so both argument orders give one key: Ids 7 and 3 give 3
    /// * 2^32 + 7 = 12884901895 either way.
    /// </summary>
    private static long KeyOf(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    private void UpdateContacts()
    {
        var rebuild = _structure != _seenStructure;
        _seenStructure = _structure;
        // Whatever the pair filters read that can change without a change of structure.
        var filters = _lifecycle.DestroyRequests + SceneObject.LayerChanges + PhysicsLayers.Changes;
        // The sum of the counters only serves to notice that one of them moved; its size means
        // nothing.
        var refilter = rebuild || filters != _seenFilters;
        _seenFilters = filters;
        if (refilter) FindAllSolidPairs();
        else FindLookedSolidPairs();
        FindTriggerPairs(rebuild);
        DispatchSolid();
        DispatchTriggers();
    }

    // Reads every body afresh and filters every pair; what was reported before carries over by key.
    private void FindAllSolidPairs()
    {
        var old = _contacts;
        (_contacts, _contactsSpare) = (_contactsSpare, _contacts);
        _contacts.Clear();
        _heard.Clear();
        // These lists still point at the old contacts; ReadContacts links the new ones in.
        foreach (var rb in _bodies) rb.FoundPairs?.Clear();
        _solidTouched.Clear();
        foreach (var rb in _bodies) ReadContacts(rb);
        _seenAdded = _lifecycle.ComponentsAdded;
        foreach (var e in _contacts.Values)
        {
            e.Reorder();
            // A pair reported before goes on as stay. One that the filters rejected last time
            // counts as new and gets an enter.
            e.Reported = e.Passes && old.TryGetValue(e.Key, out var was) && was.Reported;
            if (e.Passes) Hear(e);
        }
        _solidExits.Clear();
        // A reported pair ends either because the solver no longer has it or because the filters
        // now reject it.
        foreach (var e in old.Values)
            if (e.Reported && !(_contacts.TryGetValue(e.Key, out var now) && now.Passes)) _solidExits.Add(e);
        _released.AddRange(old.Values);
        old.Clear();
        _solidTouched.Clear();
    }

    // Only bodies the step looked at can have changed contacts; their neighbours are read again
    // too, so the pairs they hold with them stand as the solver has them now.
    private void FindLookedSolidPairs()
    {
        _reading.Clear();
        foreach (var rb in _live) Read(rb);
        // Fixed before the loop, which appends neighbours to the same list: the neighbours are
        // read, but their own neighbours are not followed.
        var looked = _reading.Count;
        for (var i = 0; i < looked; i++)
        {
            var rb = _reading[i];
            if (rb.FoundPairs is not { } adjacent) continue;
            foreach (var e in adjacent)
            {
                var other = ReferenceEquals(e.OwnerA, rb) ? e.OwnerB : e.OwnerA;
                var held = ReferenceEquals(e.OwnerA, rb) ? e.PlaceB >= 0 : e.PlaceA >= 0;
                if (other is not null && held) Read(other);
            }
        }
        if (_reading.Count > 1) _reading.Sort(ByRegistry);

        _solidTouched.Clear();
        foreach (var rb in _reading)
            if (rb.FoundPairs is { } adjacent)
                foreach (var e in adjacent)
                {
                    // Places are withdrawn for all bodies in the list before the first one is read
                    // again, so a contact that no read sets anew ends up not Held and is dropped
                    // below. A side whose body is not read keeps its place.
                    if (ReferenceEquals(e.OwnerA, rb)) e.PlaceA = -1;
                    else e.PlaceB = -1;
                    TouchEntry(e);
                }
        foreach (var rb in _reading) ReadContacts(rb);

        _solidExits.Clear();
        foreach (var e in _solidTouched)
        {
            if (!e.Held)
            {
                _contacts.Remove(e.Key);
                // Both bodies' lists must let go of the contact before it is pooled, or they would
                // point at an object reused for another pair.
                Unlink(e, e.OwnerA);
                Unlink(e, e.OwnerB);
                if (e.Reported) _solidExits.Add(e);
                if (e.Heard) _heard.Remove(e);
                _released.Add(e);
                continue;
            }
            e.Reorder();
            if (e.Heard) _heardSorted = false;
            else if (e.Passes) Hear(e);
        }
        _solidTouched.Clear();

        // A listener added to an object already in contact hears the pair from the next step on.
        if (_lifecycle.ComponentsAdded != _seenAdded)
        {
            // The search covers every contact, since the new listener's pair may belong to bodies
            // that were not read. Pairs from earlier steps are already marked as reported, so they
            // start with a stay.
            _seenAdded = _lifecycle.ComponentsAdded;
            foreach (var e in _contacts.Values)
                if (e.Passes && !e.Heard) Hear(e);
        }
    }

    private static readonly Comparison<Rigidbody> ByRegistry = (x, y) => x.RegistryIndex.CompareTo(y.RegistryIndex);
    private static readonly Comparison<Contact> ByContactOrder = (x, y) => x.Order.CompareTo(y.Order);

    private void Read(Rigidbody rb)
    {
        if (rb.ReadStep == _step || !ReferenceEquals(rb.World, this)) return;
        rb.ReadStep = _step;
        _reading.Add(rb);
    }

    /// <summary>
    /// Both bodies of a pair can be in _reading; the step stamp keeps the contact from being listed
    /// twice.
    /// </summary>
    private void TouchEntry(Contact e)
    {
        if (e.TouchedStep == _step) return;
        e.TouchedStep = _step;
        _solidTouched.Add(e);
    }

    private static void Unlink(Contact e, Rigidbody? rb)
    {
        if (rb?.FoundPairs is { } adjacent) adjacent.Remove(e);
    }

    /// <summary>
    /// Needs Reorder to have run: until then Claim can give the side that no body has read, whose
    /// colliders are null. One handler on either side is enough, and it need not be enabled, as
    /// SendCollisionTo checks that at the time of the call.
    /// </summary>
    private void Hear(Contact e)
    {
        ref var p = ref e.Claim;
        if (!HasCollisionHandler(p.A, p.OwnerA) && !HasCollisionHandler(p.B, p.OwnerB)) return;
        e.Heard = true;
        _heard.Add(e);
        _heardSorted = false;
    }

    // The solver's current contacts of one body, each stored on its side of the pair.
    private void ReadContacts(Rigidbody rb)
    {
        var place = 0;
        foreach (var arbiter in rb.Body!.Contacts)
        {
            if (!Read(arbiter, out var pair)) continue;
            // The body that is read first creates the contact; the other one then finds it by key
            // and fills in its own side.
            if (!_contacts.TryGetValue(pair.Key, out var e))
            {
                e = _spareContacts.Count > 0 ? _spareContacts.Pop() : new Contact();
                e.Reset(pair.Key, pair.OwnerA, pair.OwnerB, _step);
                _contacts.Add(pair.Key, e);
                Link(e, pair.OwnerA);
                Link(e, pair.OwnerB);
                e.Passes = Passes(pair);
                _solidTouched.Add(e);
                if (e.Passes) _fresh.Add(e);
            }
            if (ReferenceEquals(e.OwnerA, rb)) { e.ReadByA = pair; e.PlaceA = place; }
            else { e.ReadByB = pair; e.PlaceB = place; }
            place++;
        }
    }

    private static void Link(Contact e, Rigidbody? rb)
    {
        if (rb is not null) (rb.FoundPairs ??= []).Add(e);
    }

    private bool Passes(in Pair p)
    {
        var a = p.A;
        var b = p.B;
        if (!Usable(a) || !Usable(b) || a.IsTrigger || b.IsTrigger || !Interact(a, b)) return false;
        // At least one side needs a body that is not kinematic: kinematic against kinematic, or
        // against scenery, does not pass.
        return a.Owner is { IsKinematic: false } || b.Owner is { IsKinematic: false };
    }

    // Every touching contact of the arbiter, before filtering: the filters are applied apart.
    private bool Read(Arbiter arbiter, out Pair pair)
    {
        pair = default;
        ref var data = ref arbiter.Handle.Data;
        if ((data.UsageMask & ContactData.MaskContactAll) == 0) return false;
        if (!_byShape.TryGetValue(data.Key.Key1, out var a) || !_byShape.TryGetValue(data.Key.Key2, out var b)) return false;

        // The solver's normal points from body 1 towards body 2.
        ref var contact = ref data.Contact0;
        // Takes the first contact slot in use, tried from 0 to 3; the last needs no test because
        // the mask check above showed that one is set.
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
        // The normal leads away from body 1, so it is negated when A is on body 1: (0, 1, 0)
        // becomes (0, -1, 0), pointing back at A.
        var firstOnBody1 = ReferenceEquals(first, a) ? aOnBody1 : !aOnBody1;
        pair = new Pair
        {
            Key = KeyOf(a, b),
            A = first,
            B = second,
            OwnerA = first.Owner,
            OwnerB = second.Owner,
            Point = point,
            NormalTowardsA = firstOnBody1 ? -normalFrom1 : normalFrom1,
        };
        return true;
    }

    // Velocities as they were coming into the step: the speed of an impact, not what the solver left.
    private static Vector3 VelocityOf(Collider c) => c.Owner?.PreStepVelocity ?? Vector3.Zero;

    private void FindTriggerPairs(bool rebuild)
    {
        _triggersNext.Clear();
        _triggerKeysNext.Clear();
        // With no triggers the new list stays empty, so DispatchTriggers sends exits for the pairs
        // left from the last step.
        if (_triggerCount == 0) { }
        else if (rebuild) FindAllTriggerPairs();
        else FindMovedTriggerPairs();
        // Cleared only now, because Moved reads the flag during the search; this also runs after a
        // full pass, so no flag carries over into the next step.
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
                // The key is present when the pair's other trigger has already found it. The exact
                // overlap test comes last, after the cheaper checks; a pair that fails it is tried
                // again from the other side if that is a trigger too.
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
            // Add stands last because it changes the set: the key of a pair that is dropped here
            // must stay out, or LookAround would skip that pair as already found.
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
        // One of the two must be a trigger, and a solid never leads: a solid at index 2 and a
        // trigger at index 5 give 5 * 2^32 + 2 = 21474836482. Of two triggers, the one with the
        // lower index leads.
        var (lead, other) = !b.IsTrigger || a.IsTrigger && a.RegistryIndex < b.RegistryIndex ? (a, b) : (b, a);
        return ((long)lead.RegistryIndex << 32) | (uint)other.RegistryIndex;
    }

    /// <summary>
    /// Finds the pairs of one moved collider, trigger or solid. When both colliders of a pair
    /// moved, the key set keeps the second search from adding it again.
    /// </summary>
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
            // The high half of the order is the leader's registry index, so it tells which of the
            // two leads.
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
        if (_solidExits.Count > 1) _solidExits.Sort(ByContactOrder);
        foreach (var e in _solidExits)
        {
            var p = e.Claim;
            // Heard pairs leave with the speed of their last report, as they were last seen.
            p.VelocityOfBRelativeToA = e.Heard ? e.Relative : VelocityOf(p.B) - VelocityOf(p.A);
            SendCollision(p, Phase.Exit);
        }
        _solidExits.Clear();
        foreach (var e in _released) _spareContacts.Push(e);
        _released.Clear();
        if (!_heardSorted) { _heard.Sort(ByContactOrder); _heardSorted = true; }
        foreach (var e in _heard)
        {
            var p = e.Claim;
            p.VelocityOfBRelativeToA = VelocityOf(p.B) - VelocityOf(p.A);
            e.Relative = p.VelocityOfBRelativeToA;
            // The phase is taken before Reported is set, so the first report is an enter and later
            // ones are stays.
            var phase = e.Reported ? Phase.Stay : Phase.Enter;
            e.Reported = true;
            SendCollision(p, phase);
        }
        // Pairs nobody hears still count as reported, so a listener added later hears them stay.
        foreach (var e in _fresh) e.Reported = true;
        _fresh.Clear();
    }

    private void DispatchTriggers()
    {
        // Exits go first, for pairs whose key is missing from this step's set. The swap at the end
        // makes this step's pairs the ones the next step compares with.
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
        // The second side sees the same contact mirrored, so both vectors change sign: a normal of
        // (0, 1, 0) for A is (0, -1, 0) for B.
        SendCollisionTo(p.B, p.OwnerB, p.A, p.Point, -p.NormalTowardsA, -p.VelocityOfBRelativeToA, phase);
    }

    private void SendCollisionTo(Collider self, Rigidbody? owner, Collider other, Vector3 point, Vector3 normal, Vector3 relative, Phase phase)
    {
        // Handlers are gathered into a shared list before the first one is called, so a callback
        // that changes an object's components does not disturb the loop.
        _collisionHandlers.Clear();
        GatherCollisionHandlers(self, owner);
        if (_collisionHandlers.Count == 0) return;
        var collision = new Collision(self, other, point, normal, relative);
        foreach (var h in _collisionHandlers)
        {
            // Tested right before the call, so a handler that an earlier callback disabled is
            // skipped.
            if (h is Behaviour { IsActiveAndEnabled: false }) continue;
            // A callback that throws is logged, and the remaining handlers still get their call.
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

    /// <summary>
    /// Does not ask whether the handler is enabled: a disabled one keeps its pair in _heard and so
    /// gets calls once it is enabled, without a new component being added.
    /// </summary>
    private static bool HasCollisionHandler(Collider c, Rigidbody? owner) =>
        HasCollisionHandler(c.SceneObject) || owner is not null && HasCollisionHandler(owner.SceneObject);

    private static bool HasCollisionHandler(SceneObject o)
    {
        var list = o.ComponentList;
        for (var i = 0; i < list.Count; i++)
            if (list[i] is ICollisionHandler) return true;
        return false;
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

    /// <summary>
    /// Listeners are looked up anew for each trigger pair on each step, so one added later needs no
    /// tracking of the kind _heard gives solid pairs.
    /// </summary>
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
