using System.Numerics;
using Engine.Core;

namespace Common;

/// <summary>Spins by <see cref="speed"/> degrees per second on each axis, from its own accumulated angles.</summary>
public sealed class TransformRotator : Behaviour
{
    public Vector3 speed;
    public Vector3 rot;

    protected override void OnUpdate()
    {
        rot += speed * Time.DeltaTime;
        Transform.LocalEulerAngles = rot;
    }
}
