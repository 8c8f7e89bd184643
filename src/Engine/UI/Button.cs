namespace Engine.UI;

/// <summary>Clicks when a press is released over it: down, then up, then click.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action? OnClick;

    public bool IsPressed { get; private set; }

    public void OnPointerDown(PointerEventData e) { if (IsInteractable) IsPressed = true; }

    public void OnPointerUp(PointerEventData e) => IsPressed = false;

    public void OnPointerClick(PointerEventData e)
    {
        if (IsInteractable) OnClick?.Invoke();
    }

    /// <summary>Clicks from code, as a tap would.</summary>
    public void Press()
    {
        if (IsInteractable) OnClick?.Invoke();
    }
}
