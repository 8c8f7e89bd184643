using System.Numerics;
using Engine.Core;

namespace Game.Gameplay.Effects;

/// <summary>
/// The speed trail behind the creature: while the speed booster is on it stretches along its own
/// y axis with the speed, full length from 0.1 units per second, and shrinks to nothing at a stop.
/// </summary>
public sealed class Trail : Behaviour
{
    public Vector3 posOld;
    public Vector3 forwardOld;
    public float scl2;
    public float sclSmooth;

    protected override void OnStart()
    {
        posOld = Transform.Position;
        forwardOld = Transform.Forward;
    }

    protected override void OnUpdate()
    {
        var position = Transform.Position;
        if (FxController.SpeedFx)
        {
            var dt = Time.DeltaTime;
            var v = dt > 0f ? Vector3.Distance(posOld, position) / dt : 0f;
            scl2 = 1f - Math.Clamp(1f - 10f * v, 0f, 1f);
            Transform.LocalScale = new Vector3(1f, scl2, 1f);
        }
        else
        {
            Transform.LocalScale = Vector3.Zero;
        }
        posOld = position;
    }
}
