/*
 * Runs small physics scenes and checks where bodies end up after a number of frames. Box and
 * Sphere create colliders, Body puts a rigidbody on one, and a Box left without a body serves as a
 * fixed obstacle. Frames advances the simulation, after which the assertions read the transform or
 * the body. Unobstructed moves are compared exactly, while resting contacts are compared within
 * ranges, since a settled pose carries a small error.
 */
using Engine.Mathematics;
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class SimulationTests : PhysicsFixture
{
    [Fact]
    public void SphereDroppedOnBoxComesToRestOnItsTop()
    {
        // The box top is at y = 0.5, so a ball of radius 0.5 rests with its centre at 1.0. The
        // range below allows 0.03 of sinking and 0.02 of floating.
        Box(Vector3.Zero, new Vector3(4, 1, 4));
        var ball = Body(Sphere(new Vector3(0, 3, 0), 0.5f));

        Frames(250);

        Assert.InRange(ball.Transform.Position.Y, 0.97f, 1.02f);
        Assert.InRange(MathF.Abs(ball.Transform.Position.X) + MathF.Abs(ball.Transform.Position.Z), 0f, 0.01f);
        Assert.True(ball.Velocity.Length() < 0.05f);
    }

    [Fact]
    public void BodyMovedByItsTransformIntoABoxIsPushedOutButAnUnobstructedMoveStaysExact()
    {
        Box(new Vector3(2, 0, 0), Vector3.One);
        var body = Body(Sphere(Vector3.Zero, 0.5f), gravity: false);
        Frames(2);

        // Uneven digits make any rounding on the way through the simulation visible to the exact
        // comparison.
        var free = new Vector3(-0.123456f, 0.000789f, 0.3333333f);
        body.Transform.Position = free;
        Frames(1);
        Assert.Equal(free, body.Transform.Position);

        // The box face is at x = 1.5, so a ball of radius 0.5 touches it at x = 1.0 and sits 0.3
        // deep at 1.3. One frame must shift it by at least 1e-5 (1e-10 squared), and sixty more
        // must bring it out.
        var inside = new Vector3(1.3f, 0f, 0f);
        body.Transform.Position = inside;
        Frames(1);
        Assert.True(Vector3.DistanceSquared(inside, body.Transform.Position) >= 1e-10f);
        Frames(60);
        Assert.True(body.Transform.Position.X <= 1.0f + 0.02f, $"still inside at {body.Transform.Position}");
    }

    [Fact]
    public void BodyRestingOnTheGroundUnderGravityKeepsItsExactPoseWhenMovedAlongIt()
    {
        Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var body = Body(Sphere(new Vector3(0, 0.5f, 0), 0.5f));
        body.FreezeRotation = true;
        Frames(100);

        var start = body.Transform.Position;
        // The offset has no vertical part, so the body keeps its settled height and the ground
        // contact must not nudge it.
        var moved = start + new Vector3(0.05f, 0, 0.02f);
        body.Transform.Position = moved;
        Frames(1);

        Assert.Equal(moved, body.Transform.Position);
    }

    [Fact]
    public void KinematicMovePositionArrivesExactlyAndPushesDynamicBodies()
    {
        var pusher = Body(Box(Vector3.Zero, Vector3.One), kinematic: true);
        var pushed = Body(Box(new Vector3(1.5f, 0, 0), Vector3.One), gravity: false);
        Frames(1);

        // The pusher's front face goes from x = 0.5 to 1.5 and meets the other box's rear face, at
        // 1.0, about halfway. The pushed centre should then end near 2.0; the check asks for more
        // than 1.8.
        for (var i = 1; i <= 50; i++)
        {
            var target = new Vector3(i * 0.02f, 0, 0);
            pusher.MovePosition(target);
            Frames(1);
            Assert.Equal(target, pusher.Transform.Position);
        }

        Assert.True(pushed.Transform.Position.X > 1.5f + 0.3f, $"not pushed: {pushed.Transform.Position}");
    }

    [Fact]
    public void DynamicMovePositionIsExactWhenFreeAndStopsAtAWall()
    {
        Box(new Vector3(1.5f, 0, 0), Vector3.One);
        var body = Body(Sphere(Vector3.Zero, 0.25f), gravity: false);
        Frames(1);

        var target = new Vector3(0.1f, 0, 0);
        body.MovePosition(target);
        Frames(1);
        Assert.Equal(target, body.Position);

        // A hundred steps of 0.1 would carry a free body 10 units. The wall face at x = 1.0 holds
        // a ball of radius 0.25 at about 0.75.
        for (var i = 0; i < 100; i++)
        {
            body.MovePosition(body.Position + new Vector3(0.1f, 0, 0));
            Frames(1);
        }
        Assert.InRange(body.Transform.Position.X, 0.6f, 0.77f);
    }

    [Fact]
    public void SleepingBodyStaysPutUntilWokenAndZeroThresholdKeepsItFalling()
    {
        Box(Vector3.Zero, new Vector3(4, 1, 4));
        var bottom = Body(Box(new Vector3(0, 1, 0), Vector3.One));
        var top = Body(Box(new Vector3(0, 2, 0), Vector3.One));
        Frames(200);
        Assert.True(top.IsSleeping);

        // With its support gone, the upper box has to be woken to fall from y = 2 to the ground
        // box, where its centre rests at 1.0.
        bottom.SceneObject.SetActive(false);
        top.SleepThreshold = 0f;
        top.WakeUp();
        Frames(100);

        Assert.InRange(top.Transform.Position.Y, 0.95f, 1.05f);
    }

    [Fact]
    public void ExplosionPushesBodiesInRangeAwayAndSkipsKinematicOnes()
    {
        var near = Body(Sphere(new Vector3(1, 0, 0), 0.25f), gravity: false);
        var still = Body(Sphere(new Vector3(-1, 0, 0), 0.25f), kinematic: true);
        var far = Body(Sphere(new Vector3(0, 0, 10), 0.25f), gravity: false);
        Frames(1);

        // The blast radius is 5: near is 1 unit from its centre, far is 10, and still is in range
        // but kinematic.
        foreach (var rb in new[] { near, still, far })
            rb.AddExplosionForce(500f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        Frames(1);

        Assert.True(near.Velocity.X > 1f);
        Assert.Equal(Vector3.Zero, still.Velocity);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void ChildColliderMovesWithItsParentsBody()
    {
        var root = new Engine.Core.SceneObject("Root");
        root.Transform.Position = new Vector3(0, 5, 0);
        var rb = root.AddComponent<Rigidbody>();
        var child = new Engine.Core.SceneObject("Child", root.Transform);
        child.Transform.LocalPosition = new Vector3(2, 0, 0);
        var box = child.AddComponent<BoxCollider>();

        // The collider finds the body on its parent, so the falling root carries the child's
        // bounds along, 2 units to the side.
        Assert.Same(rb, box.AttachedRigidbody);
        Frames(10);

        Assert.True(root.Transform.Position.Y < 5f);
        Assert.Equal(root.Transform.Position.Y, box.Bounds.Center.Y, 3);
        Assert.Equal(2f, box.Bounds.Center.X - root.Transform.Position.X, 3);
    }
}
