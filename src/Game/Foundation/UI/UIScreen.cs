namespace Modules.UI;

/// <summary>A full-screen panel; the framework keeps open screens in a stack.</summary>
public class UIScreen : UIPanel
{
    internal string _screenName = "";

    /// <summary>The id the framework opens this panel by.</summary>
    public void SetId(string id) => _screenName = id;

    public override string GetId() => _screenName;
}
