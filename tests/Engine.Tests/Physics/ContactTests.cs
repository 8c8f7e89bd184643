/*
 * Checks which enter and exit callbacks colliders deliver, to whom and with what data. Each test
 * builds a small scene, attaches a ContactLog, advances whole physics steps with Frames and
 * compares the recorded events in order. Changes to positions, masks or active state are followed
 * by Frames, since contacts are worked out during a step.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class ContactTests : PhysicsFixture
{
    private const int Outline = 10;

    // A trigger sphere on a kinematic body, like the creature's outline sphere, and a box it passes over.
    private (Rigidbody mover, ContactLog log, BoxCollider box) OutlineScene(int sphereLayer, int boxLayer)
    {
        // At x = -5 with radius 1 the sphere is well clear of the unit box at the origin, so no
        // enter comes until a test moves the body.
        var sphere = Sphere(new Vector3(-5, 0, 0), 1f, sphereLayer, trigger: true);
        sphere.Name = "Outline";
        var mover = Body(sphere, kinematic: true);
        var log = sphere.SceneObject.AddComponent<ContactLog>();
        var box = Box(Vector3.Zero, Vector3.One, boxLayer);
        box.IsTrigger = true;
        return (mover, log, box);
    }

    /// <summary>
    /// In the third row the matrix still ignores the pair, yet contact is expected: the bit for
    /// layer 10 in the box's IncludeLayers wins, though only one side sets it.
    /// </summary>
    [Theory]
    [InlineData(false, 0, true)]   // everything collides by default
    [InlineData(true, 0, false)]   // the matrix filters the pair out
    [InlineData(true, 1 << Outline, true)] // included layers bring it back
    public void TriggerEnterAndExitFollowLayersAndIncludedLayers(bool ignoreOutline, int boxIncludes, bool expected)
    {
        if (ignoreOutline) PhysicsLayers.IgnoreLayerCollision(Outline, 0);
        var (mover, log, box) = OutlineScene(Outline, 0);
        box.IncludeLayers = boxIncludes;

        // Jumps onto the box for the enter, then to x = 5, where a gap of 5 - 1 - 0.5 = 3.5 brings
        // the exit.
        mover.Transform.Position = Vector3.Zero;
        Frames(2);
        mover.Transform.Position = new Vector3(5, 0, 0);
        Frames(2);

        Assert.Equal(expected ? ["TriggerEnter:Box", "TriggerExit:Box"] : [], log.Events);
    }

    [Fact]
    public void PairThatBecomesFilteredOutReportsExit()
    {
        PhysicsLayers.IgnoreLayerCollision(Outline, 0);
        var (mover, log, box) = OutlineScene(Outline, 0);
        box.IncludeLayers = 1 << Outline;
        mover.Transform.Position = Vector3.Zero;
        Frames(2);

        // Nothing moves, so the shapes still overlap; the exit can come only from filtering again
        // a pair already in contact.
        box.IncludeLayers = 0;
        Frames(1);

        Assert.Equal(["TriggerEnter:Box", "TriggerExit:Box"], log.Events);
    }

    [Theory]
    [InlineData("disable")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void ColliderThatLeavesTheWorldReportsExitToTheOtherSide(string how)
    {
        var (mover, log, box) = OutlineScene(0, 0);
        mover.Transform.Position = Vector3.Zero;
        Frames(2);

        // The exit must still carry the box's name, so the departed collider has to be readable in
        // the callback even after Destroy.
        switch (how)
        {
            case "disable": box.Enabled = false; break;
            case "deactivate": box.SceneObject.SetActive(false); break;
            default: SceneObject.Destroy(box.SceneObject); break;
        }
        Frames(2);

        Assert.Equal(["TriggerEnter:Box", "TriggerExit:Box"], log.Events);
    }

    [Fact]
    public void TwoStaticCollidersNeverTriggerEachOther()
    {
        // The shapes overlap from the start, but neither object has a Rigidbody, and a pair
        // without one reports nothing.
        var trigger = Sphere(Vector3.Zero, 1f, trigger: true);
        var log = trigger.SceneObject.AddComponent<ContactLog>();
        Box(Vector3.Zero, Vector3.One);
        Frames(3);
        Assert.Empty(log.Events);
    }

    [Fact]
    public void FallingBodyGetsOneCollisionEnterWithAnUpwardNormalOnBothSides()
    {
        var ground = Box(Vector3.Zero, new Vector3(4, 1, 4));
        ground.Name = "Ground";
        var groundLog = ground.SceneObject.AddComponent<ContactLog>();
        var ball = Sphere(new Vector3(0, 2, 0), 0.5f);
        ball.Name = "Ball";
        Body(ball);
        var ballLog = ball.SceneObject.AddComponent<ContactLog>();

        // 120 steps of 0.02 s are 2.4 s. The ball's centre drops from 2 to rest near 1, then lies
        // there long enough to expose a repeated enter or a false exit.
        Frames(120);

        Assert.Equal(["CollisionEnter:Ground"], ballLog.Events);
        Assert.Equal(["CollisionEnter:Ball"], groundLog.Events);
        var hit = ballLog.Collisions[0];
        // The normal points toward the receiver of the callback: up for the ball, down for the
        // ground.
        Assert.True(hit.Normal.Y > 0.9f, $"normal {hit.Normal}");
        // Positive although the ball falls, so it is the other side's velocity minus the
        // receiver's: 0 minus a negative speed.
        Assert.True(hit.RelativeVelocity.Y > 0.5f, $"relative velocity {hit.RelativeVelocity}");
        // The ground is 1 high and centred at 0, so its top, where they touch, is at 0.5.
        Assert.InRange(hit.Point.Y, 0.4f, 0.6f);
        Assert.True(groundLog.Collisions[0].Normal.Y < -0.9f);
    }

    [Fact]
    public void ChildColliderContactsReachTheBodysObjectToo()
    {
        var root = new SceneObject("Root");
        root.Transform.Position = new Vector3(0, 2, 0);
        // The body is on the root and the trigger on the child, so the root's log hears the
        // contact only if it is passed on to the body's object.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        var rootLog = root.AddComponent<ContactLog>();
        var child = new SceneObject("Mouth", root.Transform);
        child.AddComponent<SphereCollider>().IsTrigger = true;
        Box(new Vector3(0, 2, 0), Vector3.One);

        Frames(1);

        Assert.Equal(["TriggerEnter:Box"], rootLog.Events);
    }

    [Fact]
    public void FailingHandlerIsLoggedAndOthersStillHear()
    {
        var sphere = Sphere(Vector3.Zero, 1f, trigger: true);
        Body(sphere, kinematic: true);
        // Sits on the same object as the log and is added ahead of it, so an exception escaping
        // from it could keep the log from hearing the event.
        sphere.SceneObject.AddComponent<Throwing>();
        var log = sphere.SceneObject.AddComponent<ContactLog>();
        Box(Vector3.Zero, Vector3.One);

        Frames(1);

        Assert.Equal(["TriggerEnter:Box"], log.Events);
    }

    private sealed class Throwing : Behaviour, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");
    }
}
