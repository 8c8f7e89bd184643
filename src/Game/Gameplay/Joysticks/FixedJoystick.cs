namespace Game.Gameplay.Joysticks;

/// <summary>A joystick whose ring stays where the layout put it.</summary>
public sealed class FixedJoystick : Joystick
{
}
