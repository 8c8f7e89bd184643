using Engine.Core;

namespace Common;

/// <summary>Closes a popup by id on the delayed click of its button, with the close-popup vibration.</summary>
public class UIWidgetDelayedClickClosePopup : Behaviour
{
    public const string ClosePopupVibrationPlace = "ClickedClosePopup";

    internal string _popupNameToClose = "";
    internal UIButtonDelayedClick? _buttonClose;
    internal bool _isPlayVibration = true;

    public void SetPopupNameToClose(string popupNameToClose) => _popupNameToClose = popupNameToClose;

    /// <summary>Which popup a delayed click of <paramref name="button"/> closes.</summary>
    public void SetUp(string popupNameToClose, UIButtonDelayedClick button)
    {
        _popupNameToClose = popupNameToClose;
        _buttonClose = button;
    }

    protected override void OnEnable() { if (_buttonClose is not null) _buttonClose.onClick += OnClicked; }

    protected override void OnDisable() { if (_buttonClose is not null) _buttonClose.onClick -= OnClicked; }

    private void OnClicked()
    {
        Modules.UI.UI.Instance?.ClosePopup(_popupNameToClose);
        if (_isPlayVibration) UIWidgetVibration.Play(this, ClosePopupVibrationPlace);
    }
}
