using Engine.Core;
using Engine.Localisation;
using Engine.UI;

namespace Modules.UI;

/// <summary>
/// Keeps a built caption in the current language: when the language changes, a label that still
/// shows the caption's text takes the new language's. A label the code has written since is its own.
/// </summary>
public sealed class UIWidgetCaption : Behaviour
{
    internal string _term = "";
    internal Label? _label;
    internal string _shown = "";

    public void SetUp(Label label, string term)
    {
        _label = label;
        _term = term;
        _shown = label.Text;
    }

    public string Term => _term;

    protected override void OnEnable()
    {
        Localisation.LanguageChanged += OnLanguageChanged;
        Refresh();
    }

    protected override void OnDisable() => Localisation.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string language) => Refresh();

    private void Refresh()
    {
        if (_label is null || _label.Text != _shown) return;
        _label.Text = _shown = Common.GameTexts.Caption(_term);
    }
}
