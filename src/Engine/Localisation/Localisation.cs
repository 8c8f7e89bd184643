using System.Globalization;
using Engine.Diagnostics;

namespace Engine.Localisation;

/// <summary>
/// Resolves terms to the current language's text: the current language first, then English, else
/// the term itself. Each missing term or translation is warned about once. Main thread only.
/// </summary>
public static class Localisation
{
    public const string DefaultLanguage = "en";

    private static readonly HashSet<(string Language, string Term)> Reported = [];
    private static LocalisationTables _tables = new();
    private static string _currentLanguage = DefaultLanguage;

    /// <summary>Raised with the new language code after <see cref="CurrentLanguage"/> changes.</summary>
    public static event Action<string>? LanguageChanged;

    public static LocalisationTables Tables
    {
        get => _tables;
        set
        {
            _tables = value ?? throw new ArgumentNullException(nameof(value));
            Reported.Clear();
        }
    }

    /// <summary>The language code in use ("en", "fr", ...); setting another one raises <see cref="LanguageChanged"/>.</summary>
    public static string CurrentLanguage
    {
        get => _currentLanguage;
        set
        {
            ArgumentException.ThrowIfNullOrEmpty(value);
            if (value == _currentLanguage) return;
            _currentLanguage = value;
            LanguageChanged?.Invoke(value);
        }
    }

    public static string Get(string term)
    {
        if (string.IsNullOrEmpty(term)) return "";
        if (_tables.TryGet(_currentLanguage, term, out var text)) return text;

        if (_tables.TryGet(DefaultLanguage, term, out text))
        {
            if (Reported.Add((_currentLanguage, term)))
                Log.Warning($"Localisation: '{term}' has no {_currentLanguage} text; using {DefaultLanguage}.");
            return text;
        }

        if (Reported.Add(("", term))) Log.Warning($"Localisation: no text for '{term}'.");
        return term;
    }

    /// <summary>The term's text used as a format ({0}, {1}, ...) in the current culture.</summary>
    public static string Get(string term, params object?[] args)
    {
        var text = Get(term);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, args);
        }
        catch (FormatException)
        {
            // A translator's broken placeholder should show the raw text, not take the screen down.
            if (Reported.Add(("{}", term))) Log.Error($"Localisation: the text of '{term}' is not a valid format: {text}");
            return text;
        }
    }
}
