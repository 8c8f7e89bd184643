/*
 * Turns a radius, a total height and an axis into a solver capsule, which itself runs along Y, so
 * the X and Z cases come with a quarter turn. Each setter goes through GeometryChanged, and
 * BuildShape reads the values as they stand at the rebuild.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule along one local axis; its height includes both rounded ends.</summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set { _radius = value; GeometryChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; GeometryChanged(); }
    }

    /// <summary>The local axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Direction is 0 (X), 1 (Y) or 2 (Z).");
            _direction = value;
            GeometryChanged();
        }
    }

    internal override RigidBodyShape BuildShape(Vector3 scale, out Quaternion localRotation)
    {
        float axisScale, radiusScale;
        switch (_direction)
        {
            case 0:
                axisScale = scale.X;
                // The cross-section has to stay round, so the larger of the two sideways scales is
                // used for both.
                radiusScale = MathF.Max(scale.Y, scale.Z);
                localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
                break;
            case 2:
                axisScale = scale.Z;
                radiusScale = MathF.Max(scale.X, scale.Y);
                localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
                break;
            default:
                axisScale = scale.Y;
                radiusScale = MathF.Max(scale.X, scale.Z);
                localRotation = Quaternion.Identity;
                break;
        }
        var radius = Positive(_radius * radiusScale);
        // The solver's length leaves out the round ends: radius 0.5 and height 2 at scale 1 give 2
        // - 2 * 0.5 = 1. A height below the diameter gives 0, which is a sphere.
        var length = MathF.Max(0f, _height * axisScale - 2f * radius);
        return new CapsuleShape(radius, length);
    }
}
