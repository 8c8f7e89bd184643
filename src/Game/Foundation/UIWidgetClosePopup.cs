using Engine.Core;
using Engine.UI;

namespace Common;

/// <summary>Closes a popup by id when its button is clicked.</summary>
public class UIWidgetClosePopup : Behaviour
{
    internal string _popupNameToClose = "";
    internal Button? _buttonClose;

    /// <summary>Which popup a click of <paramref name="button"/> closes.</summary>
    public void SetUp(string popupNameToClose, Button button)
    {
        _popupNameToClose = popupNameToClose;
        _buttonClose = button;
    }

    protected override void OnEnable() { if (_buttonClose is not null) _buttonClose.OnClick += OnClicked; }

    protected override void OnDisable() { if (_buttonClose is not null) _buttonClose.OnClick -= OnClicked; }

    private void OnClicked() => Modules.UI.UI.Instance?.ClosePopup(_popupNameToClose);
}
