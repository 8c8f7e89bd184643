using Engine.Core;

namespace Common;

/// <summary>Opens a popup by id on the delayed click of its button.</summary>
public class UIWidgetDelayedClickOpenPopup : Behaviour
{
    internal string _popupName = "";
    internal UIButtonDelayedClick? _targetButton;

    protected override void OnEnable() { if (_targetButton is not null) _targetButton.onClick += OnClicked; }

    protected override void OnDisable() { if (_targetButton is not null) _targetButton.onClick -= OnClicked; }

    private void OnClicked() => Modules.UI.UI.Instance?.OpenPopup(_popupName);
}
