using Engine.Localisation;

namespace VantorixSDK.Core.Localization;

/// <summary>The language codes of the catalogues, compared exactly.</summary>
public static class LanguageCodes
{
    private static readonly Dictionary<string, SystemLanguage> ByCode = new(StringComparer.Ordinal)
    {
        ["en"] = SystemLanguage.English, ["fr"] = SystemLanguage.French, ["es"] = SystemLanguage.Spanish, ["ja"] = SystemLanguage.Japanese,
        ["th"] = SystemLanguage.Thai, ["pt"] = SystemLanguage.Portuguese, ["tr"] = SystemLanguage.Turkish, ["zh_HANS"] = SystemLanguage.ChineseSimplified,
        ["vi"] = SystemLanguage.Vietnamese, ["ru"] = SystemLanguage.Russian, ["ko"] = SystemLanguage.Korean, ["hi"] = SystemLanguage.Hindi,
        ["in"] = SystemLanguage.Indonesian, ["de"] = SystemLanguage.German, ["it"] = SystemLanguage.Italian, ["zh_HANT"] = SystemLanguage.ChineseTraditional,
    };

    private static readonly Dictionary<SystemLanguage, string> ByLanguage = ByCode.ToDictionary(p => p.Value, p => p.Key);

    /// <summary>The language of <paramref name="code"/>; an unsupported code is logged and gives Unknown.</summary>
    public static SystemLanguage ToLanguage(string? code)
    {
        if (code is not null && ByCode.TryGetValue(code, out var language)) return language;
        Vantorix.Logger.LogInfo("Not supported language: " + code);
        return SystemLanguage.Unknown;
    }

    /// <summary>The code of a supported language; null for any other.</summary>
    public static string? ToCode(SystemLanguage language) => ByLanguage.GetValueOrDefault(language);
}
