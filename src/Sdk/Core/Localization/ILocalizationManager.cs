using Engine.Localisation;

namespace VantorixSDK.Core.Localization;

/// <summary>Texts by key, one per language, and the language they are shown in.</summary>
public interface ILocalizationManager
{
    event Action<SystemLanguage>? OnLanguageChanged;
    void SetLanguage(SystemLanguage language);
    void AddTranslation(string key, SystemLanguage language, string text);
    void AddTranslations(string key, IReadOnlyDictionary<SystemLanguage, string> texts);
    void AddTranslations(LocalizationModel model);
    string Translate(string key);
    string Translate(string key, SystemLanguage language);
}
