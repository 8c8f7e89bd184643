using System.Numerics;
using Engine.Core;

namespace VazezeZezureduv.Rewards;

/// <summary>Turns its object slowly about the depth axis, on unscaled time so a paused level does not stop it.</summary>
public sealed class UIWidgetSpin : Behaviour
{
    internal float _degreesPerSec = 24f;

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _degreesPerSec * MathF.PI / 180f * Time.UnscaledDeltaTime);
}
