using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Gameplay.Pigeons;

/// <summary>The circular area the wander-zone pigeons fly in; its position is the centre.</summary>
public sealed class PigeonWanderZone : Behaviour
{
    public float zoneRadius = 25f;
    public float minFlyHeight = 2f;
    public float maxFlyHeight = 5f;
    public float groundHeight = 0.15f;

    public Vector3 GetAirTarget()
    {
        var c = RandomSource.Shared.InsideUnitCircle;
        var h = RandomSource.Shared.Range(minFlyHeight, maxFlyHeight);
        var z = Transform.Position;
        return new Vector3(z.X + c.X * zoneRadius, z.Y + h, z.Z + c.Y * zoneRadius);
    }

    public Vector3 GetGroundTarget()
    {
        var c = RandomSource.Shared.InsideUnitCircle;
        var z = Transform.Position;
        return new Vector3(z.X + c.X * zoneRadius, z.Y + groundHeight, z.Z + c.Y * zoneRadius);
    }

    /// <summary>A point in the air on the far side of the centre from <paramref name="dangerPoint"/>.</summary>
    public Vector3 GetScaredFlyTargetAwayFrom(Vector3 dangerPoint)
    {
        var z = Transform.Position;
        var away = z - dangerPoint;
        var length = away.Length();
        var d = length < 1e-5f ? Vector3.Zero : away / length;
        var h = RandomSource.Shared.Range(minFlyHeight, maxFlyHeight);
        return z + d * (0.7f * zoneRadius) + new Vector3(0f, h, 0f);
    }
}
