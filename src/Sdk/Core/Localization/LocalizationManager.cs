/*
 * Stores texts per key in TextTranslations objects and looks them up for the current or a given
 * language. Single texts, per-key dictionaries and whole catalogues all end up in _texts, where
 * keys are compared ordinally. Translate reads from there and retries once in DefaultLanguage when
 * a text is missing. Changing the language only swaps _currentLanguage and raises an event;
 * listeners then fetch their texts again.
 */
using System.Globalization;
using Engine.Localisation;
using Platform.Device;

namespace VantorixSDK.Core.Localization;

/// <summary>
/// The SDK's texts catalogue: texts by key and language, shown in the device's language with English
/// as the fallback. The first text of a key and language stays; blanks and unsupported languages are
/// skipped with a log line, never thrown. Main thread only.
/// </summary>
public sealed class LocalizationManager : ILocalizationManager
{
    public const SystemLanguage DefaultLanguage = SystemLanguage.English;

    private readonly Dictionary<string, TextTranslations> _texts = new(StringComparer.Ordinal);
    private SystemLanguage _currentLanguage = DefaultLanguage;

    /// <summary>
    /// Does nothing further on an English device, since the field already holds English.
    /// </summary>
    public LocalizationManager() => SetLanguage(DeviceLocale.SystemLanguage);

    public event Action<SystemLanguage>? OnLanguageChanged;

    public SystemLanguage CurrentLanguage => _currentLanguage;

    public void SetLanguage(SystemLanguage language)
    {
        if (language == _currentLanguage) return;
        // Set before the event, so a handler that calls Translate gets the new language.
        _currentLanguage = language;
        OnLanguageChanged?.Invoke(language);
    }

    /// <summary>
    /// Unusable input and a second text for the same language are dropped silently. Checking first
    /// keeps TextTranslations.AddText from logging an error for the duplicate.
    /// </summary>
    public void AddTranslation(string key, SystemLanguage language, string text)
    {
        if (language == SystemLanguage.Unknown || string.IsNullOrWhiteSpace(key) || string.IsNullOrWhiteSpace(text)) return;
        if (!_texts.TryGetValue(key, out var translations)) _texts[key] = translations = new TextTranslations();
        if (translations.Contains(language)) return;
        translations.AddText(language, text);
    }

    /// <summary>
    /// A null dictionary throws, while a blank key is ignored. For a known key only missing
    /// languages are filled in; each one already present is logged and keeps its old text.
    /// </summary>
    public void AddTranslations(string key, IReadOnlyDictionary<SystemLanguage, string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        if (string.IsNullOrWhiteSpace(key)) return;
        if (!_texts.TryGetValue(key, out var translations))
        {
            _texts[key] = new TextTranslations(texts);
            return;
        }
        foreach (var (language, text) in texts)
        {
            if (translations.Contains(language))
                Vantorix.Logger.LogWarning(string.Format(CultureInfo.InvariantCulture, "Text ({0}) already presented in {1}. Skipped", key, language));
            else translations.AddText(language, text);
        }
    }

    public void AddTranslations(LocalizationModel model)
    {
        if (model is not { IsValid: true }) return;
        // Unsupported codes become Unknown but keep their position, so later columns still match
        // their texts; AddTranslation then drops the Unknown ones.
        var languages = model.Languages!.Select(LanguageCodes.ToLanguage).ToArray();
        foreach (var entry in model.Entries!)
        {
            if (entry is not { IsValid: true }) continue;
            // Texts pair with languages by index and the shorter array sets the limit: with codes
            // en and fr, a third text is ignored, and a single text fills only en.
            for (var i = 0; i < entry.Texts!.Length && i < languages.Length; i++)
                if (!string.IsNullOrWhiteSpace(entry.Texts[i])) AddTranslation(entry.Key!, languages[i], entry.Texts[i]!);
        }
    }

    public string Translate(string key) => Translate(key, _currentLanguage);

    /// <summary>
    /// Returns an empty string, not null, when nothing is found. An unknown key ends at once, since
    /// no language could supply it.
    /// </summary>
    public string Translate(string key, SystemLanguage language)
    {
        if (string.IsNullOrWhiteSpace(key)) return "";
        if (!_texts.TryGetValue(key, out var translations))
        {
            Vantorix.Logger.LogError("Key " + key + " is not presented.");
            return "";
        }
        if (translations.TryGet(language, out var text)) return text;
        Vantorix.Logger.LogWarning(string.Format(CultureInfo.InvariantCulture, "Text with key:{0} in not presented in {1}", key, language));
        // Ends the recursion: a missing French text leads to one English lookup, and if that
        // misses too the result is empty.
        if (language == DefaultLanguage) return "";
        Vantorix.Logger.LogInfo(string.Format(CultureInfo.InvariantCulture, "Trying to get text ({0}) in default language: {1}", key, DefaultLanguage));
        return Translate(key, DefaultLanguage);
    }

    /// <summary>Whether <paramref name="key"/> has any text, asked without a log line.</summary>
    public bool HasKey(string key) => !string.IsNullOrWhiteSpace(key) && _texts.ContainsKey(key);
}
