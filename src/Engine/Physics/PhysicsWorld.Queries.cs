using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    // Longest reach of a sweep asked to go on forever.
    private const float EndlessSweep = 100_000f;

    private readonly DynamicTree.RayCastFilterPre _rayPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private int _rayMask;
    private bool _rayTriggers;
    private readonly List<RaycastHit> _sweepHits = [];

    /// <summary>Whether queries see triggers when they ask to follow the global setting.</summary>
    public bool QueriesHitTriggers { get; set; } = true;

    private bool Accepts(Collider c, int layerMask, bool triggers) =>
        Usable(c) && (layerMask & (1 << c.SceneObject.Layer)) != 0 && (triggers || !c.IsTrigger);

    private bool HitsTriggers(QueryTriggerInteraction q) =>
        q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && QueriesHitTriggers);

    /// <summary>
    /// Fills <paramref name="results"/> with the colliders overlapping the sphere, in the order found,
    /// and returns how many; colliders beyond the buffer's length are not seen. Allocates nothing.
    /// </summary>
    public int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = PhysicsLayers.AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (results.Length == 0) return 0;
        SyncTransforms();
        var triggers = HitsTriggers(queryTriggers);
        var r = MathF.Max(radius, 1e-5f);
        _probe.Radius = r;
        var c = center.ToJ();
        var box = new JBoundingBox(c - new JVector(r), c + new JVector(r));
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        var count = 0;
        var identity = JQuaternion.Identity;
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || !_byShape.TryGetValue(shape.ShapeId, out var col)) continue;
            if (!Accepts(col, layerMask, triggers)) continue;
            var body = shape.RigidBody!;
            if (!NarrowPhase.Overlap(_probe, shape, identity, body.Orientation, c, body.Position)) continue;
            results[count++] = col;
            if (count == results.Length) break;
        }
        return count;
    }

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = PhysicsLayers.AllLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var buffer = new Collider[Math.Max(16, _colliders.Count)];
        var n = OverlapSphereNonAlloc(center, radius, buffer, layerMask, queryTriggers);
        return buffer[..n];
    }

    /// <summary>
    /// Every collider a sphere touches when swept from <paramref name="origin"/> along
    /// <paramref name="direction"/>, nearest first. Colliders the sphere starts in are hit at distance 0.
    /// </summary>
    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        if (direction.LengthSquared() < 1e-12f || float.IsNaN(maxDistance) || maxDistance < 0f) return [];
        SyncTransforms();
        var dir = Vector3.Normalize(direction);
        var reach = float.IsPositiveInfinity(maxDistance) ? EndlessSweep : maxDistance;
        var triggers = HitsTriggers(queryTriggers);
        var r = MathF.Max(radius, 1e-5f);
        _probe.Radius = r;
        var end = origin + dir * reach;
        var box = new JBoundingBox((Vector3.Min(origin, end) - new Vector3(r)).ToJ(), (Vector3.Max(origin, end) + new Vector3(r)).ToJ());
        _candidates.Clear();
        _world.DynamicTree.Query(_candidates, box);
        _sweepHits.Clear();
        var o = origin.ToJ();
        var sweep = dir.ToJ();
        var identity = JQuaternion.Identity;
        var still = JVector.Zero;
        foreach (var proxy in _candidates)
        {
            if (proxy is not RigidBodyShape shape || !_byShape.TryGetValue(shape.ShapeId, out var col)) continue;
            if (!Accepts(col, layerMask, triggers)) continue;
            var body = shape.RigidBody!;
            if (NarrowPhase.Overlap(_probe, shape, identity, body.Orientation, o, body.Position))
            {
                _sweepHits.Add(new RaycastHit(col, origin, -dir, 0f));
                continue;
            }
            if (!NarrowPhase.Sweep(_probe, shape, identity, body.Orientation, o, body.Position, sweep, still,
                    out _, out var pointB, out var normal, out var lambda)) continue;
            if (lambda < 0f || lambda > reach) continue;
            var n = normal.ToV();
            if (Vector3.Dot(n, dir) > 0f) n = -n;
            _sweepHits.Add(new RaycastHit(col, pointB.ToV(), n.LengthSquared() > 0f ? Vector3.Normalize(n) : -dir, lambda));
        }
        var hits = _sweepHits.ToArray();
        // Stable, so equal distances keep the order found.
        var order = new int[hits.Length];
        for (var i = 0; i < order.Length; i++) order[i] = i;
        Array.Sort(order, (x, y) => hits[x].Distance != hits[y].Distance ? hits[x].Distance.CompareTo(hits[y].Distance) : x.CompareTo(y));
        var sorted = new RaycastHit[hits.Length];
        for (var i = 0; i < order.Length; i++) sorted[i] = hits[order[i]];
        return sorted;
    }

    /// <summary>The nearest collider along the ray; colliders the ray starts inside are not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = PhysicsLayers.DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        hit = default;
        if (direction.LengthSquared() < 1e-12f || float.IsNaN(maxDistance) || maxDistance <= 0f) return false;
        SyncTransforms();
        var dir = Vector3.Normalize(direction);
        _rayMask = layerMask;
        _rayTriggers = HitsTriggers(queryTriggers);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        var found = float.IsPositiveInfinity(maxDistance)
            ? _world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), _rayPre, _rayPost, out proxy, out normal, out lambda)
            : _world.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, _rayPre, _rayPost, out proxy, out normal, out lambda);
        if (!found || proxy is not RigidBodyShape shape || !_byShape.TryGetValue(shape.ShapeId, out var col)) return false;
        hit = new RaycastHit(col, origin + dir * lambda, normal.ToV(), lambda);
        return true;
    }

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = PhysicsLayers.DefaultRaycastLayers, QueryTriggerInteraction queryTriggers = QueryTriggerInteraction.UseGlobal)
    {
        var delta = end - start;
        var length = delta.Length();
        if (!(length > 0f))
        {
            hit = default;
            return false;
        }
        // The segment's end is part of it.
        return Raycast(start, delta / length, out hit, MathF.BitIncrement(length), layerMask, queryTriggers);
    }

    private bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && _byShape.TryGetValue(shape.ShapeId, out var col) && Accepts(col, _rayMask, _rayTriggers);

    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    /// <summary>
    /// How far, and in which direction, collider A placed at (<paramref name="positionA"/>, <paramref name="rotationA"/>)
    /// must move to stop overlapping collider B placed at (<paramref name="positionB"/>, <paramref name="rotationB"/>).
    /// False when they do not overlap. Each collider keeps its own size, centre and object scale.
    /// </summary>
    public static bool ComputePenetration(Collider colliderA, Vector3 positionA, Quaternion rotationA,
        Collider colliderB, Vector3 positionB, Quaternion rotationB, out Vector3 direction, out float distance)
    {
        ArgumentNullException.ThrowIfNull(colliderA);
        ArgumentNullException.ThrowIfNull(colliderB);
        direction = Vector3.Zero;
        distance = 0f;
        var a = LooseShape(colliderA);
        var b = LooseShape(colliderB);
        if (!NarrowPhase.MprEpa(a, b, rotationA.ToJ(), rotationB.ToJ(), positionA.ToJ(), positionB.ToJ(),
                out _, out _, out var normal, out var penetration) || !(penetration > 0f)) return false;
        var n = normal.ToV();
        if (n.LengthSquared() < 1e-12f) return false;
        direction = -Vector3.Normalize(n);
        distance = penetration;
        return true;
    }

    // The collider's volume in its own object's frame, outside any body.
    private static RigidBodyShape LooseShape(Collider c)
    {
        var scale = Vector3.Abs(c.Transform.LossyScale);
        var shape = c.BuildShape(scale, out var localRotation);
        var offset = c.Center * scale;
        return offset == Vector3.Zero && localRotation == Quaternion.Identity
            ? shape
            : new TransformedShape(shape, offset.ToJ(), JMatrix.CreateFromQuaternion(localRotation.ToJ()));
    }
}
