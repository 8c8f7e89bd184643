using Engine.Core;
using Engine.UI;

namespace Common;

/// <summary>
/// A button whose click listeners run only after the release animation of a subclass has played,
/// and only for a press released over the button. Sits beside an engine <see cref="Button"/>.
/// </summary>
public abstract class UIButtonDelayedClick : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public event Action<bool>? ActionSetInteractable;

    private Action? _onClick;
    protected Button? _button;
    private bool _isClickRequested;

    public Action? onClick
    {
        get => _onClick;
        set => _onClick = value;
    }

    public bool interactable
    {
        get => FindButton()?.Interactable ?? false;
        set
        {
            if (FindButton() is { } b) b.Interactable = value;
            ActionSetInteractable?.Invoke(value);
        }
    }

    public bool isClickRequested => _isClickRequested;

    protected override void OnCreate() => _button = GetComponent<Button>();

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (IsButtonInteractable && !_isClickRequested) DoPointerDown();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        if (IsButtonInteractable) DoPointerUp();
    }

    public virtual void OnPointerClick(PointerEventData e)
    {
        if (IsButtonInteractable) _isClickRequested = true;
    }

    /// <summary>Called by the subclass when its release animation ends: fires a pending click.</summary>
    public void OnCompletePointerUp()
    {
        if (_isClickRequested) _onClick?.Invoke();
        _isClickRequested = false;
    }

    protected abstract void DoPointerDown();

    protected abstract void DoPointerUp();

    private bool IsButtonInteractable => FindButton() is { IsInteractable: true };

    private Button? FindButton() => _button ??= IsAlive ? GetComponent<Button>() : null;
}
