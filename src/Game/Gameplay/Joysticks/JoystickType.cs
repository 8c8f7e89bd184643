/*
 * Selects where VariableJoystick puts its ring and when it shows.
 */
namespace Game.Gameplay.Joysticks;

public enum JoystickType
{
    Fixed = 0,
    Floating = 1,
    Dynamic = 2,
}
