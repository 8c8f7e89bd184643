using Engine.Content;
using Engine.Localisation;
using VantorixSDK.Core.Localization;

namespace Common;

/// <summary>
/// The texts catalogue of the content folder, through which every text the game shows is looked up:
/// the captions the screens are built with (each its own term) and the terms of the configuration.
/// A term the catalogue lacks shows as itself and is logged once.
/// </summary>
public static class GameTexts
{
    /// <summary>Puts the catalogue in place; a broken file throws <see cref="ContentException"/> and leaves none.</summary>
    public static void LoadCatalogue(ContentStore content) => UseCatalogue(LocalisationTables.Load(content));

    /// <summary>Puts a catalogue read beforehand in place.</summary>
    public static void UseCatalogue(LocalisationTables tables) => Localisation.Tables = tables;

    /// <summary>Points the shared localised texts at the catalogue, with the terms of the unit letters and the two messages.</summary>
    public static void Apply(UILocalizationConfig config)
    {
        config.Localize = Localisation.Get;
        config.LocalizedStringDays = "unit_days";
        config.LocalizedStringHours = "unit_hours";
        config.LocalizedStringMinutes = "unit_minutes";
        config.LocalizedStringSeconds = "unit_seconds";
        config.LocalizedMessageInterReward = "message_inter_reward";
        config.LocalizedMessageNotEnoughCoins = "message_not_enough_coins";
    }

    /// <summary>
    /// The text of a caption a builder gives: the caption is its own term. Numbers and signs without a
    /// letter are no words to translate; without a catalogue (a test that builds a screen alone) the
    /// caption is shown as it is.
    /// </summary>
    public static string Caption(string caption) => IsTerm(caption) ? Localisation.Get(caption) : caption;

    /// <summary>Whether a caption is looked up: it has a letter, and there is a catalogue to look in.</summary>
    public static bool IsTerm(string caption) => caption.Any(char.IsLetter) && HasCatalogue && _developerCaptions == 0;

    private static int _developerCaptions;

    /// <summary>
    /// While the scope lasts, captions are shown as written and never looked up: the developer tools of a
    /// development build speak English only, and their texts are not the catalogue's to carry.
    /// </summary>
    public static IDisposable DeveloperCaptions()
    {
        _developerCaptions++;
        return new Scope();
    }

    private sealed class Scope : IDisposable
    {
        private bool _ended;

        public void Dispose()
        {
            if (_ended) return;
            _ended = true;
            _developerCaptions--;
        }
    }

    /// <summary>The text of a format caption ("Level {0}") with its values filled in.</summary>
    public static string Format(string caption, params object?[] args) =>
        HasCatalogue ? Localisation.Get(caption, args) : string.Format(System.Globalization.CultureInfo.InvariantCulture, caption, args);

    private static bool HasCatalogue => Localisation.Tables.HasLanguage(Localisation.DefaultLanguage);

    private static ILocalizationManager? _manager;

    /// <summary>
    /// Hands the catalogue to the SDK's localisation manager, whose language the game's texts follow
    /// from then on: the device's at first, then whatever it is set to. A language the catalogue has no
    /// table for shows English. Null lets go of the manager and goes back to English.
    /// </summary>
    public static void UseLocalizationManager(ILocalizationManager? manager)
    {
        if (_manager is not null) _manager.OnLanguageChanged -= OnLanguageChanged;
        _manager = manager;
        if (manager is null)
        {
            Localisation.CurrentLanguage = Localisation.DefaultLanguage;
            return;
        }
        var tables = Localisation.Tables;
        foreach (var code in tables.Languages)
        {
            var language = LanguageCodes.ToLanguage(code);
            if (language == SystemLanguage.Unknown || tables.GetTable(code) is not { } table) continue;
            foreach (var (term, text) in table) manager.AddTranslation(term, language, text);
        }
        manager.OnLanguageChanged += OnLanguageChanged;
        OnLanguageChanged(manager is LocalizationManager concrete ? concrete.CurrentLanguage : SystemLanguage.English);
    }

    private static void OnLanguageChanged(SystemLanguage language)
    {
        var code = LanguageCodes.ToCode(language);
        Localisation.CurrentLanguage = code is not null && Localisation.Tables.HasLanguage(code) ? code : Localisation.DefaultLanguage;
    }
}
