namespace Modules.UI;

/// <summary>A panel shown over the screens by itself; several may be open at once.</summary>
public class UIPopup : UIPanel
{
    internal string _popupName = "";

    /// <summary>The id the framework opens this panel by.</summary>
    public void SetId(string id) => _popupName = id;

    public override string GetId() => _popupName;
}
