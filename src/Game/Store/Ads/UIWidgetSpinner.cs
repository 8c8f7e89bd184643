using System.Numerics;
using Engine.Core;

namespace VazezeZezureduv.Ads;

/// <summary>Turns a waiting icon; a positive speed turns it clockwise.</summary>
public sealed class UIWidgetSpinner : Behaviour
{
    internal Transform? _trTarget;
    internal float _rotationSpeed = 100f;

    /// <summary>What turns, in degrees a second.</summary>
    public void SetUp(Transform target, float rotationSpeed)
    {
        _trTarget = target;
        _rotationSpeed = rotationSpeed;
    }

    protected override void OnUpdate()
    {
        if (_trTarget is null) return;
        var degrees = -Time.DeltaTime * _rotationSpeed;
        _trTarget.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
    }
}
