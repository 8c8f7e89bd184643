using Engine.UI;
using Game.Gameplay.Events;

namespace Game.Gameplay.Joysticks;

/// <summary>A joystick whose ring appears under the finger on touch and hides on release.</summary>
public sealed class FloatingJoystick : Joystick
{
    protected override void OnStart()
    {
        base.OnStart();
        ShowRing(false);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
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
}
