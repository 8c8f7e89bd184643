using Engine.Core;

namespace Common;

/// <summary>Opens a screen by id on the delayed click of its button.</summary>
public class UIWidgetDelayedClickOpenScreen : Behaviour
{
    internal string _screenName = "";
    internal UIButtonDelayedClick? _targetButton;

    protected override void OnEnable() { if (_targetButton is not null) _targetButton.onClick += OnClicked; }

    protected override void OnDisable() { if (_targetButton is not null) _targetButton.onClick -= OnClicked; }

    private void OnClicked() => Modules.UI.UI.Instance?.OpenScreen(_screenName);
}
