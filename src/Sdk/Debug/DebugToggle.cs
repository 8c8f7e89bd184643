using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>A status lamp that a click flips, telling the caller the new state.</summary>
public sealed class DebugToggle : DebugStatus
{
    internal Button? _button;
    private Action<bool>? _onClick;

    public void SetButton(Button button) => _button = button;

    public void SetToggleAction(Action<bool>? onClick)
    {
        _onClick = onClick;
        if (_button is null) return;
        _button.OnClick -= Clicked;
        _button.OnClick += Clicked;
    }

    private void Clicked()
    {
        ToggleState();
        _onClick?.Invoke(IsActive);
    }
}
