using System.Numerics;

namespace Engine.Physics;

/// <summary>One hit of a ray, line or sweep query.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
