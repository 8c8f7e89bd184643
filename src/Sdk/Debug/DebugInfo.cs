using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>A label and a text of the debug panel; the text is read again at every refresh.</summary>
public sealed class DebugInfo : DebugObjectWithStateUpdate
{
    internal Label? _labelField;
    internal Label? _infoField;
    internal Func<string>? _info;

    public void SetUp(Label labelField, Label infoField)
    {
        _labelField = labelField;
        _infoField = infoField;
    }

    public void DisplayInfo(string label, string info) => DisplayInfo(label, () => info);

    public void DisplayInfo(string label, Func<string> info)
    {
        _info = info;
        if (_labelField is not null) _labelField.Text = Label.Escape(label);
        ShowInfo();
    }

    public override void UpdateActivity(bool isActive) => ShowInfo();

    private void ShowInfo()
    {
        if (_infoField is not null && _info is not null) _infoField.Text = Label.Escape(_info());
    }
}
