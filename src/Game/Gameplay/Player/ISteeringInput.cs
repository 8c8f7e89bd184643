using System.Numerics;

namespace Game.Gameplay.Player;

/// <summary>The steering stick as the creature reads it: a direction of length 0 to 1.</summary>
public interface ISteeringInput
{
    Vector2 Direction { get; }

    /// <summary>Lets go of the stick and hides it.</summary>
    void ResetAndHide();
}
