namespace Game.Gameplay.Player;

/// <summary>
/// What the creature reads from the parts around it: the steering stick and the level timer's
/// gates. The scene (or a test) plugs them in; without a stick the creature neither turns nor moves.
/// </summary>
public static class PlayerInputs
{
    public static ISteeringInput? Steering;

    /// <summary>The timer holds the creature still (its closing phase).</summary>
    public static Func<bool>? MovementBlocked;

    /// <summary>The timer is paused.</summary>
    public static Func<bool>? TimePaused;

    public static bool IsMovementBlocked => MovementBlocked?.Invoke() ?? false;

    public static bool IsTimePaused => TimePaused?.Invoke() ?? false;

    public static void Clear()
    {
        Steering = null;
        MovementBlocked = null;
        TimePaused = null;
    }
}
