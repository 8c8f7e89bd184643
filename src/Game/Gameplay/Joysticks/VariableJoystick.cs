/*
 * Switches one joystick between three ring behaviours at run time. Fixed keeps the ring visible at
 * its starting place; the other two hide it until a press, show it under the finger and hide it on
 * release. Dynamic also passes each input through TrailRing.
 */
using System.Numerics;
using Engine.UI;

namespace Game.Gameplay.Joysticks;

/// <summary>A joystick that behaves as the fixed, floating or dynamic kind, switchable with <see cref="SetMode"/>.</summary>
public sealed class VariableJoystick : Joystick
{
    private float moveThreshold = 1f;
    public JoystickType joystickType = JoystickType.Fixed;
    private Vector2 fixedPosition;

    /// <summary>
    /// The sign is dropped, so setting -2 stores 2; only Dynamic reads it.
    /// </summary>
    public float MoveThreshold { get => moveThreshold; set => moveThreshold = MathF.Abs(value); }

    public JoystickType Mode => joystickType;

    protected override void OnStart()
    {
        base.OnStart();
        // Captured before SetMode, which puts the ring back here for Fixed.
        if (background is not null) fixedPosition = background.AnchoredPosition;
        SetMode(joystickType);
    }

    public void SetMode(JoystickType type)
    {
        joystickType = type;
        if (type == JoystickType.Fixed)
        {
            if (background is not null) background.AnchoredPosition = fixedPosition;
            ShowRing(true);
        }
        else
        {
            ShowRing(false);
        }
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (joystickType != JoystickType.Fixed)
        {
            // Moved before the base call, so the base handles the press with the ring already in
            // place.
            if (background is not null) background.AnchoredPosition = ScreenPointToAnchoredPosition(eventData.Position);
            ShowRing(true);
        }
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (joystickType != JoystickType.Fixed) ShowRing(false);
        base.OnPointerUp(eventData);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, IUICamera? cam)
    {
        if (joystickType == JoystickType.Dynamic) TrailRing(magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius, cam);
    }
}
