/*
 * Base for the physics tests: it owns a Runtime, resets the static layer settings around each test
 * and offers helpers that place colliders and bodies. A test builds its scene, calls Frames if it
 * needs simulation, then queries the world or reads a ContactLog, the component that notes
 * callbacks as strings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A runtime whose every frame is exactly one physics step, with helpers to place bodies.</summary>
public abstract class PhysicsFixture : IDisposable
{
    /// <summary>
    /// Seconds per frame; Frames(120) therefore simulates 2.4 s.
    /// </summary>
    protected const float Step = 0.02f;
    protected readonly Runtime Rt = new();

    /// <summary>
    /// Field initialisers run before this body, so the Runtime already exists when a derived test
    /// starts building its scene.
    /// </summary>
    protected PhysicsFixture() => PhysicsLayers.ResetToDefaults();

    public void Dispose()
    {
        Rt.Dispose();
        PhysicsLayers.ResetToDefaults();
    }

    protected void Frames(int n) => Rt.Run(n, Step);

    protected static T Add<T>(Vector3 position, int layer = 0, string name = "Object") where T : Collider, new()
    {
        // Name, layer and position are set before the collider is added, so it joins the world in
        // its place. Callers set size and trigger flag afterwards, before a step has run.
        var o = new SceneObject(name) { Layer = layer };
        o.Transform.Position = position;
        return o.AddComponent<T>();
    }

    protected static BoxCollider Box(Vector3 position, Vector3 size, int layer = 0)
    {
        var box = Add<BoxCollider>(position, layer, "Box");
        box.Size = size;
        return box;
    }

    protected static SphereCollider Sphere(Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var s = Add<SphereCollider>(position, layer, "Sphere");
        s.Radius = radius;
        s.IsTrigger = trigger;
        return s;
    }

    /// <summary>
    /// Puts the body on the collider's own object; colliders without one are static.
    /// </summary>
    protected static Rigidbody Body(Collider c, bool kinematic = false, bool gravity = true)
    {
        var rb = c.SceneObject.AddComponent<Rigidbody>();
        rb.IsKinematic = kinematic;
        rb.UseGravity = gravity;
        return rb;
    }
}

/// <summary>Records every contact callback its object receives, as "Enter:Other" and so on.</summary>
public sealed class ContactLog : Behaviour, ICollisionHandler, ITriggerHandler
{
    /// <summary>
    /// Holds the other collider's name as it was when the event arrived, so rename a collider
    /// before stepping.
    /// </summary>
    public List<string> Events { get; } = [];
    public List<Collision> Collisions { get; } = [];

    /// <summary>
    /// Only enters keep the whole Collision, so indexes in Collisions do not match those in Events
    /// once an exit or trigger is recorded.
    /// </summary>
    public void OnCollisionEnter(Collision c) { Events.Add("CollisionEnter:" + c.Collider.Name); Collisions.Add(c); }
    public void OnCollisionExit(Collision c) => Events.Add("CollisionExit:" + c.Collider.Name);
    public void OnTriggerEnter(Collider other) => Events.Add("TriggerEnter:" + other.Name);
    public void OnTriggerExit(Collider other) => Events.Add("TriggerExit:" + other.Name);
}
