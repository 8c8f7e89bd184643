using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using EnginePhysics = Engine.Physics.Physics;

namespace VantorixSDK.Module.Utilities;

/// <summary>
/// Debugging contacts: in development builds, shows in red how far and which way this object's collider
/// must move out of each collider it overlaps within <see cref="_radius"/>, as a ray from the other object.
/// </summary>
public sealed class ShowPenetration : Behaviour
{
    public float _radius = 3f;
    public int _maxNeighbours = 16;
    public Collider[] _neighbours = [];

    protected override void OnStart() => _neighbours = new Collider[_maxNeighbours];

    // Drawn after the frame's moves, where the editor would draw its debug shapes.
    protected override void OnLateUpdate()
    {
        if (!DebugDraw.Enabled || GetComponent<Collider>() is not { } own) return;
        var position = Transform.Position;
        var rotation = Transform.Rotation;
        var count = EnginePhysics.OverlapSphereNonAlloc(position, _radius, _neighbours);
        for (var i = 0; i < count; i++)
        {
            var other = _neighbours[i];
            if (ReferenceEquals(other, own)) continue;
            var otherTransform = other.Transform;
            if (EnginePhysics.ComputePenetration(own, position, rotation, other, otherTransform.Position, otherTransform.Rotation,
                    out var direction, out var distance))
                DebugDraw.DrawRay(otherTransform.Position, direction * distance, Color.Red);
        }
    }
}
