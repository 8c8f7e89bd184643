using Engine.Core;
using Engine.Localisation;
using Engine.UI;

namespace VantorixSDK.Core.Localization;

/// <summary>
/// Shows the translation of its key on the label of its object, and follows language changes. A key
/// without a translation leaves the label as it was built.
/// </summary>
public sealed class TextLocalizer : Behaviour
{
    internal string _textKey = "";
    internal Label? _textComponent;
    internal ILocalizationManager? _localizationManager;

    public string TextKey
    {
        get => _textKey;
        set => _textKey = value ?? "";
    }

    protected override void OnCreate() => _textComponent = GetComponent<Label>();

    protected override void OnEnable()
    {
        UpdateText();
        if (Manager() is { } manager) manager.OnLanguageChanged += OnLanguageChanged;
    }

    protected override void OnDisable()
    {
        if (_localizationManager is { } manager) manager.OnLanguageChanged -= OnLanguageChanged;
    }

    public void UpdateText()
    {
        if (_textComponent is null || Manager() is not { } manager) return;
        var text = manager.Translate(_textKey);
        if (!string.IsNullOrWhiteSpace(text)) _textComponent.Text = text;
    }

    private void OnLanguageChanged(SystemLanguage language) => UpdateText();

    private ILocalizationManager? Manager() => _localizationManager ??= Vantorix.ServiceLocator.Resolve<ILocalizationManager>();
}
