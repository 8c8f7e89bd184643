using Engine.Core;
using Engine.Mathematics;

/// <summary>Turns an advert icon about its z axis on unscaled time, so it keeps turning while the game is paused.</summary>
public sealed class AdsIconRotation : Behaviour
{
    public float speed = -200f;

    protected override void OnLateUpdate() =>
        Transform.LocalRotation *= Quat.Euler(0f, 0f, speed * Time.UnscaledDeltaTime);
}
