using Engine.Core;
using Engine.UI;

namespace Common;

/// <summary>Closes a popup by id when its button is clicked.</summary>
public class UIWidgetClosePopup : Behaviour
{
    public string _popupNameToClose = "";
    public Button? _buttonClose;

    protected override void OnEnable() { if (_buttonClose is not null) _buttonClose.OnClick += OnClicked; }

    protected override void OnDisable() { if (_buttonClose is not null) _buttonClose.OnClick -= OnClicked; }

    private void OnClicked() => Modules.UI.UI.Instance?.ClosePopup(_popupNameToClose);
}
