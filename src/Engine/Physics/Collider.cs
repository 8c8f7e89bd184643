using Engine.Mathematics;
using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A collision volume on an object. It belongs to the nearest enabled <see cref="Rigidbody"/> on
/// its object or a parent, and is fixed scenery when there is none. It takes part in the world
/// while it is enabled and its object is active.
/// </summary>
public abstract class Collider : Behaviour
{
    private Vector3 _center;
    private bool _isTrigger;
    private int _includeLayers;

    // Run-time handles, owned by the world.
    internal PhysicsWorld? World;
    internal RigidBodyShape? Shape;
    internal JBody? StaticBody;
    internal Rigidbody? Owner;
    internal int Id;
    internal int SeenVersion = -1;
    internal int RegistryIndex = -1;
    internal Vector3 BuiltScale;
    internal Vector3 BuiltOffset;
    internal Quaternion BuiltRotation;
    internal Transform? Tf;
    internal bool CountedTrigger;
    internal bool SceneryMoved;
    internal List<Collider>? WatchList;
    internal int WatchIndex = -1;

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set { _center = value; GeometryChanged(); }
    }

    /// <summary>A trigger reports overlaps and never pushes anything.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            GeometryChanged();
        }
    }

    /// <summary>Layers this collider interacts with even where the layer matrix says no.</summary>
    public int IncludeLayers
    {
        get => _includeLayers;
        set
        {
            if (_includeLayers == value) return;
            _includeLayers = value;
            GeometryChanged();
        }
    }

    /// <summary>The rigid body that carries this collider, or none for scenery.</summary>
    public Rigidbody? AttachedRigidbody => World is not null ? Owner : PhysicsWorld.FindOwner(this);

    /// <summary>The world box around the volume; empty while the collider is not in a world.</summary>
    public Bounds Bounds => World?.BoundsOf(this) ?? default;

    internal bool IsLiveInWorld => World is not null && IsAlive;

    protected override void OnEnable() => PhysicsWorld.For(Runtime.Require).AddCollider(this);

    protected override void OnDisable() => World?.RemoveCollider(this);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        World = null;
        Shape = null;
        StaticBody = null;
        Owner = null;
        Id = 0;
        SeenVersion = -1;
        RegistryIndex = -1;
        Tf = null;
        CountedTrigger = false;
        SceneryMoved = false;
        WatchList = null;
        WatchIndex = -1;
    }

    /// <summary>Setters call this so the world rebuilds the shape.</summary>
    protected void GeometryChanged() => World?.RefreshCollider(this);

    /// <summary>The volume at the given absolute world scale, centred on the local origin, with its own extra rotation.</summary>
    internal abstract RigidBodyShape BuildShape(Vector3 scale, out Quaternion localRotation);

    internal static float Positive(float v) => MathF.Max(MathF.Abs(v), 1e-4f);
}
