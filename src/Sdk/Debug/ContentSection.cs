using Engine.Core;
using Engine.UI;

namespace VantorixSDK.Debug;

/// <summary>A titled block of a page that holds elements in the order they were made.</summary>
public sealed class ContentSection : Behaviour
{
    internal Label? _label;
    internal Transform? _container;

    public string Label => _label?.Text ?? "";
    public Transform Container => _container ?? Transform;

    public void SetUp(Label label, Transform container)
    {
        _label = label;
        _container = container;
    }

    public void SetTitle(string title)
    {
        if (_label is not null) _label.Text = Engine.UI.Label.Escape(title);
    }
}
