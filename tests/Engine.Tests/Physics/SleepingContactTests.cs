/*
 * Checks which collision events a listener hears once the bodies it touches are asleep.
 * SleepingStack builds and settles two boxes on a ground box, then attaches a StayLog to the lower
 * one. Each test changes something, runs a few frames and compares the recorded strings, which
 * join the kind of event to the name of the other collider. The log is cleared just before the
 * change where earlier Stay entries would blur the result.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Contacts of bodies that have fallen asleep, which the world keeps without reading the solver again.</summary>
public sealed class SleepingContactTests : PhysicsFixture
{
    /// <summary>
    /// A layer of its own, so that turning off its collisions with layer 0 separates just the box
    /// that was moved to it.
    /// </summary>
    private const int Apart = 9;

    // Two boxes stacked on the ground, left until both sleep; the log sits on the lower one.
    private (Rigidbody lower, Rigidbody upper, StayLog log) SleepingStack()
    {
        var ground = Box(new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        ground.Name = "Ground";
        var lower = Body(Box(new Vector3(0, 0.5f, 0), Vector3.One));
        lower.Name = "Lower";
        var upper = Body(Box(new Vector3(0, 1.5f, 0), Vector3.One));
        upper.Name = "Upper";
        // Stops as soon as both boxes sleep. The cap of 600 frames turns a stack that never
        // settles into a failed assertion instead of an endless loop.
        for (var i = 0; i < 600 && !(lower.IsSleeping && upper.IsSleeping); i++) Frames(1);
        Assert.True(lower.IsSleeping && upper.IsSleeping, "the stack never fell asleep");
        // The log is added after the stack has settled, so the Enter events of the first contact
        // are not in it.
        return (lower, upper, lower.SceneObject.AddComponent<StayLog>());
    }

    [Fact]
    public void ListenerAddedToASleepingStackHearsItsPairsStayEveryStep()
    {
        var (_, _, log) = SleepingStack();

        Frames(3);

        Assert.Equal(3, log.Events.Count(e => e == "Stay:Ground"));
        Assert.Equal(3, log.Events.Count(e => e == "Stay:Upper"));
        Assert.DoesNotContain(log.Events, e => e.StartsWith("Enter", StringComparison.Ordinal) || e.StartsWith("Exit", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("layer")]
    [InlineData("matrix")]
    [InlineData("destroy")]
    [InlineData("disable")]
    [InlineData("kinematic")]
    public void SleepingPairThatStopsCountingReportsExitOnce(string how)
    {
        var (lower, upper, log) = SleepingStack();
        Frames(1);
        log.Events.Clear();

        switch (how)
        {
            case "layer": upper.SceneObject.Layer = Apart; PhysicsLayers.IgnoreLayerCollision(Apart, 0); break;
            // The layer change gets a frame of its own and the log is cleared again, so the matrix
            // edit is the sole cause of the Exit. The layer case makes both changes before one
            // step.
            case "matrix": lower.SceneObject.Layer = Apart; Frames(1); log.Events.Clear(); PhysicsLayers.IgnoreLayerCollision(Apart, 0); break;
            case "destroy": SceneObject.Destroy(upper.SceneObject); break;
            case "disable": upper.GetComponent<BoxCollider>()!.Enabled = false; break;
            default: upper.IsKinematic = true; lower.IsKinematic = true; break;
        }
        Frames(2);

        // In the destroy case too, the Exit must still carry the name of the vanished box.
        Assert.Equal(1, log.Events.Count(e => e == "Exit:Upper"));
        Assert.DoesNotContain("Stay:Upper", log.Events);
    }

    [Fact]
    public void BodyWokenAndCarriedAwayLeavesItsSleepingPartner()
    {
        var (_, upper, log) = SleepingStack();
        Frames(1);
        log.Events.Clear();

        // At x = 6 the box rests on the same ground, whose half width is 10, but is clear of the
        // lower box.
        upper.Transform.Position = new Vector3(6, 0.5f, 0);
        Frames(2);

        // The whole list is compared, order included: the Exit comes in the first frame, ahead of
        // that frame's Stay, and the ground contact goes on in both.
        Assert.Equal(["Exit:Upper", "Stay:Ground", "Stay:Ground"], log.Events);
    }

    [Fact]
    public void BodyDroppedOnASleepingStackEntersAgainstTheTopOnly()
    {
        var (_, upper, _) = SleepingStack();
        var log = upper.SceneObject.AddComponent<StayLog>();
        // The stack's top is at y = 2, so a ball of radius 0.4 falls 0.6 before it touches.
        // Landing must add one Enter without breaking the contact below.
        var ball = Body(Sphere(new Vector3(0, 3, 0), 0.4f));
        ball.Name = "Ball";

        Frames(60);

        Assert.Equal(1, log.Events.Count(e => e == "Enter:Ball"));
        Assert.Equal(0, log.Events.Count(e => e == "Exit:Lower"));
    }

    /// <summary>
    /// Records events in order of arrival. The collider passed in is the other party, so a log on
    /// the lower box names Ground and Upper.
    /// </summary>
    private sealed class StayLog : Behaviour, ICollisionHandler
    {
        public List<string> Events { get; } = [];

        public void OnCollisionEnter(Collision c) => Events.Add("Enter:" + c.Collider.Name);
        public void OnCollisionStay(Collision c) => Events.Add("Stay:" + c.Collider.Name);
        public void OnCollisionExit(Collision c) => Events.Add("Exit:" + c.Collider.Name);
    }
}
