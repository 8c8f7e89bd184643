namespace Modules.UI;

/// <summary>A panel shown over the screens by itself; several may be open at once.</summary>
public class UIPopup : UIPanel
{
    public string _popupName = "";

    public override string GetId() => _popupName;
}
