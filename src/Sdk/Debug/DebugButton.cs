using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>A button of the debug panel; an inactive one stays in sight and cannot be pressed.</summary>
public sealed class DebugButton : DebugObjectWithStateUpdate
{
    internal Button? _button;
    internal Label? _label;
    private readonly List<Action> _listeners = [];

    public void SetUp(Button button, Label label)
    {
        _button = button;
        _label = label;
    }

    public void Init(string label, Action? onClick)
    {
        if (_label is not null) _label.Text = Label.Escape(label);
        if (_button is null || onClick is null) return;
        _button.OnClick += onClick;
        _listeners.Add(onClick);
    }

    /// <summary>Drops every click listener the button was given.</summary>
    public void Remove()
    {
        if (_button is not null) foreach (var listener in _listeners) _button.OnClick -= listener;
        _listeners.Clear();
    }

    public override void UpdateActivity(bool isActive)
    {
        if (_button is not null) _button.Interactable = isActive;
    }
}
