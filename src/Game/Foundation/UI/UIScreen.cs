namespace Modules.UI;

/// <summary>A full-screen panel; the framework keeps open screens in a stack.</summary>
public class UIScreen : UIPanel
{
    public string _screenName = "";

    public override string GetId() => _screenName;
}
