namespace Engine.Animation;

/// <summary>A component the animation system advances once a frame.</summary>
internal interface IAnimationTicker
{
    void Tick(float deltaSeconds);
}
