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
    internal Key? _key;

    /// <summary>The key that holds the button down as a finger would.</summary>
    public void SetUp(Key key) => _key = key;

    private bool _isHeldByKey;

    public event Action? EventPressed;
    public event Action? EventReleased;

    public bool IsHeld { get; private set; }

    public void OnPointerDown(PointerEventData e) => Press(byKey: false);

    public void OnPointerUp(PointerEventData e)
    {
        if (!_isHeldByKey) Release();
    }

    protected override void OnUpdate()
    {
        if (_key is not { } key) return;
        if (!IsHeld && Input.GetKeyDown(key)) Press(byKey: true);
        else if (IsHeld && _isHeldByKey && !Input.GetKey(key)) Release();
    }

    protected override void OnDisable() => Release();

    private void Press(bool byKey)
    {
        if (IsHeld) return;
        IsHeld = true;
        _isHeldByKey = byKey;
        EventPressed?.Invoke();
    }

    private void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        _isHeldByKey = false;
        EventReleased?.Invoke();
    }
}
