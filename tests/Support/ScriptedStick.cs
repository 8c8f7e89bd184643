using System.Numerics;
using Game.Gameplay.Player;

namespace Support;

/// <summary>A steering stick a test holds in a direction; counts how often the game let go of it.</summary>
public sealed class ScriptedStick : ISteeringInput
{
    public Vector2 Direction { get; private set; }

    public int ResetCount { get; private set; }

    public void Hold(Vector2 direction) => Direction = direction;

    public void Hold(float x, float y) => Direction = new Vector2(x, y);

    public void Release() => Direction = Vector2.Zero;

    public void ResetAndHide()
    {
        Direction = Vector2.Zero;
        ResetCount++;
    }
}
