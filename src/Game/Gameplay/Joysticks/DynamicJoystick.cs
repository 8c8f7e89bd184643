/*
 * Places the ring under the finger on touch, drags it along when the finger goes too far, and
 * hides it on release. The base class turns the finger's offset from the ring into the steering
 * input.
 */
using System.Numerics;
using Engine.UI;
using Game.Gameplay.Events;

namespace Game.Gameplay.Joysticks;

/// <summary>A floating joystick whose ring also trails a finger that goes past <see cref="MoveThreshold"/> radii.</summary>
public sealed class DynamicJoystick : Joystick
{
    private float moveThreshold = 1f;

    public float MoveThreshold { get => moveThreshold; set => moveThreshold = MathF.Abs(value); }

    protected override void OnStart()
    {
        moveThreshold = MathF.Abs(moveThreshold);
        base.OnStart();
        ShowRing(false);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        // Comes before the base call, which measures the input from the ring's centre.
        if (background is not null) background.AnchoredPosition = ScreenPointToAnchoredPosition(eventData.Position);
        ShowRing(true);
        base.OnPointerDown(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        GameEvent.PointerUp?.Invoke(true);
        ShowRing(false);
        base.OnPointerUp(eventData);
    }

    protected override void HandleInput(float magnitude, Vector2 normalised, Vector2 radius, IUICamera? cam)
    {
        // With a threshold of 1, a radius of 100 and a magnitude of 1.5, the ring moves 50 units;
        // the base then cuts the input to length 1.
        TrailRing(magnitude, normalised, radius, moveThreshold);
        base.HandleInput(magnitude, normalised, radius, cam);
    }
}
