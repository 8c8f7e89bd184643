/*
 * Keeps at most one text per language for a single key; LocalizationManager holds one such object
 * per key.
 */
using Engine.Localisation;

namespace VantorixSDK.Core.Localization;

/// <summary>The texts of one key, one per language.</summary>
public sealed class TextTranslations
{
    private readonly Dictionary<SystemLanguage, string> _texts;

    public TextTranslations() => _texts = [];

    /// <summary>
    /// Copies the entries, so later changes to the caller's dictionary do not show up here.
    /// </summary>
    public TextTranslations(IReadOnlyDictionary<SystemLanguage, string> texts) => _texts = new(texts);

    public IReadOnlyDictionary<SystemLanguage, string> Texts => _texts;

    public bool Contains(SystemLanguage language) => _texts.ContainsKey(language);

    /// <summary>
    /// On false, text is null despite its non-nullable type; use it only after true.
    /// </summary>
    public bool TryGet(SystemLanguage language, out string text) => _texts.TryGetValue(language, out text!);

    /// <summary>
    /// The first text stays; a second one for the same language is logged and dropped.
    /// </summary>
    public void AddText(SystemLanguage language, string text)
    {
        if (_texts.TryAdd(language, text)) return;
        Vantorix.Logger.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Text for {0} language already exists", language));
    }
}
