using Engine.Core;
using Engine.UI;

namespace Common;

/// <summary>Opens a popup by id when its button is clicked, with an optional vibration.</summary>
public class UIWidgetOpenPopup : Behaviour
{
    internal string _popupName = "";
    internal Button? _targetButton;
    internal bool _isPlayVibration;
    internal string _vibrationPlaceId = "";

    protected override void OnEnable() { if (_targetButton is not null) _targetButton.OnClick += OnClicked; }

    protected override void OnDisable() { if (_targetButton is not null) _targetButton.OnClick -= OnClicked; }

    private void OnClicked()
    {
        Modules.UI.UI.Instance?.OpenPopup(_popupName);
        if (_isPlayVibration) UIWidgetVibration.Play(this, _vibrationPlaceId);
    }
}
