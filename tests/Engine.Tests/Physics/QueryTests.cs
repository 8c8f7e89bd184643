/*
 * Checks the static spatial queries (overlap, sphere sweep, linecast, raycast and penetration) and
 * the bounds of colliders. Expected numbers follow from the placed shapes: Box takes full edge
 * lengths, so a unit box reaches 0.5 from its centre. Only one test steps the simulation; the
 * others query right after placing colliders, which must be visible without a step.
 */
using Engine.Mathematics;
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

using Physics = Engine.Physics.Physics;

public sealed class QueryTests : PhysicsFixture
{
    [Fact]
    public void OverlapSphereFillsTheCallersBufferAndReturnsTheCount()
    {
        // Centres run from x = 0 to 2 in steps of 0.5, within reach of the 2.2 radius; the box at
        // 10 is not.
        for (var i = 0; i < 5; i++) Box(new Vector3(i * 0.5f, 0, 0), new Vector3(0.2f));
        Box(new Vector3(10, 0, 0), Vector3.One);
        var buffer = new Collider[100];

        var n = Physics.OverlapSphereNonAlloc(Vector3.Zero, 2.2f, buffer);

        Assert.Equal(5, n);
        Assert.All(buffer[..n], c => Assert.True(c.Transform.Position.X < 3f));
        Assert.All(buffer[n..], Assert.Null);
    }

    [Fact]
    public void OverlapSphereStopsAtTheEndOfTheBuffer()
    {
        for (var i = 0; i < 5; i++) Box(new Vector3(i * 0.1f, 0, 0), new Vector3(0.05f));
        var buffer = new Collider[3];
        // Five boxes match but three fit, so the count is capped at the buffer's length and a full
        // buffer may mean that hits were left out. An empty buffer gives 0.
        Assert.Equal(3, Physics.OverlapSphereNonAlloc(Vector3.Zero, 5f, buffer));
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(Vector3.Zero, 5f, []));
    }

    /// <summary>
    /// The scene holds a solid on layer 0, a solid on layer 3 and a trigger on layer 0. UseGlobal
    /// counts the trigger, giving 3; Ignore leaves 2; the mask for layer 3 leaves 1.
    /// </summary>
    [Theory]
    [InlineData(PhysicsLayers.AllLayers, QueryTriggerInteraction.UseGlobal, 3)]
    [InlineData(1 << 3, QueryTriggerInteraction.UseGlobal, 1)]
    [InlineData(PhysicsLayers.AllLayers, QueryTriggerInteraction.Ignore, 2)]
    public void OverlapSphereHonoursMaskAndTriggers(int mask, QueryTriggerInteraction q, int expected)
    {
        Box(Vector3.Zero, Vector3.One);
        Box(new Vector3(0.5f, 0, 0), Vector3.One, layer: 3);
        Sphere(new Vector3(-0.5f, 0, 0), 0.5f, trigger: true);
        Assert.Equal(expected, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, new Collider[10], mask, q));
    }

    [Fact]
    public void QueriesSeeATransformMovedSinceTheLastStep()
    {
        var box = Box(Vector3.Zero, Vector3.One);
        // Lets the world take in the box at the origin first, so the move that follows has to
        // reach the queries without another step.
        Frames(1);
        box.Transform.Position = new Vector3(20, 0, 0);
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(Vector3.Zero, 1f, new Collider[4]));
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(20, 0, 0), 1f, new Collider[4]));
    }

    [Fact]
    public void UpwardSweepReturnsEveryHitNearestFirst()
    {
        // Heights come in the order 0, 9, 3, 6, so a result ordered by distance cannot simply be
        // creation order.
        var start = Box(new Vector3(0, 0, 0), Vector3.One);
        var high = Box(new Vector3(0, 9, 0), Vector3.One);
        var low = Box(new Vector3(0.3f, 3, 0), Vector3.One);
        var mid = Body(Box(new Vector3(-0.3f, 6, 0), Vector3.One), gravity: false);
        // Neither this box, 5 to the side, nor the next, behind the start, may be hit.
        Box(new Vector3(5, 6, 0), Vector3.One);
        Box(new Vector3(0, -5, 0), Vector3.One);

        var hits = Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitY);

        Assert.Equal([start, low, mid.GetComponent<BoxCollider>()!, high], hits.Select(h => h.Collider));
        // The sphere already overlaps this box at the origin, which a sweep reports as a hit at
        // distance 0; a raycast skips a collider it starts in.
        Assert.Equal(0f, hits[0].Distance);
        // Distance is how far the sphere's centre travels: the low box's underside is at 3 - 0.5 =
        // 2.5, less the radius 0.5 gives 2. For mid it is 5.5 - 0.5 = 5.
        Assert.Equal(2f, hits[1].Distance, 2);
        Assert.Equal(5f, hits[2].Distance, 2);
        Assert.Same(mid, hits[2].Rigidbody);
        Assert.True(hits[1].Normal.Y < -0.9f);
        Assert.Equal(2.5f, hits[1].Point.Y, 2);
        // A limit of 4 keeps the hits at 0 and 2 and drops the one at 5.
        Assert.Equal(2, Physics.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitY, 4f).Length);
    }

    [Fact]
    public void LinecastGivesTheFirstHitAndRespectsItsEnds()
    {
        var near = Box(new Vector3(3, 0, 0), Vector3.One);
        Box(new Vector3(6, 0, 0), Vector3.One);

        Assert.True(Physics.Linecast(Vector3.Zero, new Vector3(10, 0, 0), out var hit));
        Assert.Same(near, hit.Collider);
        Assert.Equal(2.5f, hit.Distance, 3);
        Assert.Equal(new Vector3(2.5f, 0, 0), hit.Point);
        Assert.True(hit.Normal.X < -0.9f);

        // The segment ends 0.1 short of the face at 3 - 0.5 = 2.5. The call after it reaches the
        // boxes, but its mask selects only layer 5, where there are none.
        Assert.False(Physics.Linecast(Vector3.Zero, new Vector3(2.4f, 0, 0), out _));
        Assert.False(Physics.Linecast(Vector3.Zero, new Vector3(10, 0, 0), out _, layerMask: 1 << 5));
    }

    [Fact]
    public void RaycastSkipsIgnoreRaycastLayerAndCollidersItStartsIn()
    {
        Box(new Vector3(2, 0, 0), Vector3.One, layer: PhysicsLayers.IgnoreRaycast);
        Box(Vector3.Zero, Vector3.One);
        var far = Box(new Vector3(4, 0, 0), Vector3.One);

        Assert.True(Physics.Raycast(Vector3.Zero, Vector3.UnitX, out var hit));
        Assert.Same(far, hit.Collider);
    }

    [Fact]
    public void ComputePenetrationGivesTheWayOut()
    {
        // The colliders supply only their shapes: b stands at x = 50, while the poses tested are
        // those in the arguments.
        var a = Sphere(Vector3.Zero, 1f);
        var b = Box(new Vector3(50, 0, 0), new Vector3(2, 2, 2));

        Assert.True(Physics.ComputePenetration(a, Vector3.Zero, Quaternion.Identity, b, new Vector3(1.5f, 0, 0), Quaternion.Identity, out var dir, out var dist));
        // The sphere reaches x = 1 and the box begins at 1.5 - 1 = 0.5, so moving a by 0.5 along
        // -X parts them. With the box at 3 a gap of 1 remains and the result is false.
        Assert.Equal(-1f, dir.X, 3);
        Assert.Equal(0.5f, dist, 3);
        Assert.False(Physics.ComputePenetration(a, Vector3.Zero, Quaternion.Identity, b, new Vector3(3f, 0, 0), Quaternion.Identity, out _, out _));
    }

    [Fact]
    public void SphereRadiusSetAtRunTimeChangesWhatItTouches()
    {
        var sphere = Sphere(Vector3.Zero, 0.5f);
        // The probe reaches down to x = 1.9, beyond a radius of 0.5 but inside one of 2.
        Assert.Equal(0, Physics.OverlapSphereNonAlloc(new Vector3(2, 0, 0), 0.1f, new Collider[2]));
        sphere.Radius = 2f;
        Assert.Equal(1, Physics.OverlapSphereNonAlloc(new Vector3(2, 0, 0), 0.1f, new Collider[2]));
        Assert.Equal(4f, sphere.Bounds.Size.X, 3);
    }

    [Fact]
    public void RotatedOffsetCapsuleLiesAlongItsAxis()
    {
        var c = Add<CapsuleCollider>(Vector3.Zero);
        // Direction 2 is the local Z axis. The quarter turn about Y brings the height of 4 onto X
        // and leaves the diameter of 1 on Z; the offset lies on the turning axis, so the centre
        // stays at (0, 1, 0).
        c.Direction = 2;
        c.Radius = 0.5f;
        c.Height = 4f;
        c.Center = new Vector3(0, 1, 0);
        c.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

        var b = c.Bounds;
        Assert.Equal(new Vector3(0, 1, 0), b.Center);
        Assert.Equal(4f, b.Size.X, 3);
        Assert.Equal(1f, b.Size.Z, 3);
    }
}
