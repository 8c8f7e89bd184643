namespace Engine.Animation;

/// <summary>What a track drives: a component of local position, scale or Euler rotation (degrees), alpha, or a named float.</summary>
public enum AnimationProperty
{
    PositionX,
    PositionY,
    PositionZ,
    ScaleX,
    ScaleY,
    ScaleZ,
    RotationX,
    RotationY,
    RotationZ,
    Alpha,
    Float,
}
