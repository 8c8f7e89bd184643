using Engine.Core;
using Engine.Input;
using Engine.UI;

namespace VazezeZezureduv.MetaLocations;

/// <summary>
/// A button held down rather than clicked: raises its press when the pointer (or its key) goes down
/// on it, and its release when that ends, or when the button goes away while held, so a release
/// that never arrives cannot leave the holder pressing.
/// </summary>
public sealed class UIButtonPressAndHold : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>A key that presses the button too while it is shown; none by default.</summary>
    public Key? _key;

    public event Action? EventPressed;
    public event Action? EventReleased;

    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEventData e) => Press();

    public void OnPointerUp(PointerEventData e) => Release();

    protected override void OnUpdate()
    {
        if (_key is not { } key) return;
        if (Input.GetKeyDown(key)) Press();
        else if (IsHeld && !Input.GetKey(key)) Release();
    }

    protected override void OnDisable() => Release();

    private void Press()
    {
        if (IsHeld) return;
        IsHeld = true;
        EventPressed?.Invoke();
    }

    private void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        EventReleased?.Invoke();
    }
}
