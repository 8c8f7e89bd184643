using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// Makes its object's colliders (and those of children without a body of their own) move as one
/// simulated body: dynamic (gravity, forces, contacts) or kinematic (moved by the game, pushes
/// dynamic bodies, is never pushed). Writing the transform teleports the body.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private bool _isKinematic;
    private bool _useGravity = true;
    private float _mass = 1f;
    private float _sleepThreshold = 0.005f;
    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private RigidbodyConstraints _constraints;

    // Run-time handles, owned by the world.
    internal PhysicsWorld? World;
    internal JBody? Body;
    internal int SeenVersion = -1;
    internal int RegistryIndex = -1;
    internal Vector3? PendingPosition;
    internal Quaternion? PendingRotation;
    internal Vector3 PreStepPosition;
    internal Quaternion PreStepRotation;
    internal Vector3 PreStepVelocity;
    internal Vector3 VelocityBeforeMove;
    internal bool RotationMoved;
    internal Transform? Tf;
    internal bool Touched;
    internal int LookStep;
    internal int ReadStep;
    // The solid pairs this body carries, held by its last read of the solver or its partner's.
    internal List<PhysicsWorld.Contact>? FoundPairs;
    // Its colliders on its own transform: they move when it moves.
    internal List<Collider>? OwnColliders;

    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            World?.ApplySettings(this);
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set { _useGravity = value; World?.ApplySettings(this); }
    }

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "Mass must be positive.");
            _mass = value;
            World?.ApplyMass(this);
        }
    }

    /// <summary>Mass-normalised kinetic energy below which the body may fall asleep; 0 keeps it awake while it moves at all.</summary>
    public float SleepThreshold
    {
        get => _sleepThreshold;
        set { _sleepThreshold = MathF.Max(0f, value); World?.ApplySettings(this); }
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set { _constraints = value; World?.ApplySettings(this); }
    }

    public bool FreezeRotation
    {
        get => (_constraints & RigidbodyConstraints.FreezeRotation) == RigidbodyConstraints.FreezeRotation;
        set => Constraints = value ? _constraints | RigidbodyConstraints.FreezeRotation : _constraints & ~RigidbodyConstraints.FreezeRotation;
    }

    public Vector3 Velocity
    {
        get => Body is { } b ? b.Velocity.ToV() : _velocity;
        set
        {
            _velocity = value;
            if (Body is { } b) { b.Velocity = value.ToJ(); World?.Touch(this); }
        }
    }

    public Vector3 AngularVelocity
    {
        get => Body is { } b ? b.AngularVelocity.ToV() : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Body is { } b) { b.AngularVelocity = value.ToJ(); World?.Touch(this); }
        }
    }

    /// <summary>The body's position; writing it teleports the body and its transform at once.</summary>
    public Vector3 Position
    {
        get => Body is { } b ? b.Position.ToV() : Transform.Position;
        set
        {
            PendingPosition = null;
            Transform.Position = value;
            World?.Teleport(this);
        }
    }

    public Quaternion Rotation
    {
        get => Body is { } b ? b.Orientation.ToQ() : Transform.Rotation;
        set
        {
            PendingRotation = null;
            Transform.Rotation = value;
            World?.Teleport(this);
        }
    }

    public bool IsSleeping => Body is { } b && !b.IsActive;

    /// <summary>
    /// Moves the body to <paramref name="position"/> during the next physics step. A kinematic
    /// body gets there and pushes what is in the way; a dynamic one stops where something blocks it.
    /// </summary>
    public void MovePosition(Vector3 position)
    {
        if (World is null) { Transform.Position = position; return; }
        PendingPosition = position;
        World.Touch(this);
    }

    /// <summary>Turns the body to <paramref name="rotation"/> at the next physics step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (World is null) { Transform.Rotation = rotation; return; }
        PendingRotation = Quaternion.Normalize(rotation);
        World.Touch(this);
    }

    public void Sleep() => SetActive(false);

    public void WakeUp() => SetActive(true);

    private void SetActive(bool active)
    {
        if (Body is not { } b) return;
        b.SetActivationState(active);
        World?.Touch(this);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (Body is not { } b || _isKinematic) return;
        World?.Touch(this);
        switch (mode)
        {
            case ForceMode.Force: b.AddForce(force.ToJ()); break;
            case ForceMode.Acceleration: b.AddForce((force * _mass).ToJ()); break;
            case ForceMode.Impulse: b.ApplyImpulse(force.ToJ()); break;
            case ForceMode.VelocityChange: b.ApplyImpulse((force * _mass).ToJ()); break;
        }
    }

    /// <summary>
    /// Pushes the body away from <paramref name="explosionPosition"/> (lowered by
    /// <paramref name="upwardsModifier"/>, which lifts the push), fading to nothing at
    /// <paramref name="explosionRadius"/> from the body's nearest point; a radius of 0 pushes at full force at any distance.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (Body is null || _isKinematic) return;
        var centre = Position;
        var nearest = World!.ClosestPointOnBody(this, explosionPosition);
        var distance = Vector3.Distance(nearest, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var falloff = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var dir = centre - from;
        dir = dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : Vector3.UnitY;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    protected override void OnEnable() => PhysicsWorld.For(Runtime.Require).AddBody(this);

    protected override void OnDisable() => World?.RemoveBody(this);

    protected internal override void OnCloned()
    {
        base.OnCloned();
        World = null;
        Body = null;
        SeenVersion = -1;
        RegistryIndex = -1;
        Tf = null;
        Touched = false;
        LookStep = 0;
        ReadStep = 0;
        FoundPairs = null;
        OwnColliders = null;
        PendingPosition = null;
        PendingRotation = null;
    }

    internal MotionType MotionType => _isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
}
