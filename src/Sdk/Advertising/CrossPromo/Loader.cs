using System.Numerics;
using Engine.Core;

namespace VantorixSDK.Module.Advertising.CrossPromo;

/// <summary>The spinner shown while a promotion video is on its way.</summary>
public sealed class Loader : Behaviour
{
    public float DegreesPerSecond { get; set; } = 360f;

    public void SetActive(bool active) => SceneObject.SetActive(active);

    protected override void OnUpdate() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -DegreesPerSecond * MathF.PI / 180f * Engine.Core.Time.DeltaTime);
}
