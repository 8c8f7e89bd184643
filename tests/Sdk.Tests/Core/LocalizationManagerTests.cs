/*
 * Checks how LocalizationManager picks its language, stores texts, falls back to English and reads
 * a catalogue, and how a TextLocalizer keeps a Label up to date. The device language is a static
 * override: the constructor sets it to English, Manager may change it, and Dispose clears it. Most
 * tests use a manager of their own, but the label test has to fill the one held by the service
 * locator.
 */
using Engine.Localisation;
using Engine.UI;
using Platform.Device;
using VantorixSDK;
using VantorixSDK.Core.Localization;

namespace Sdk.Tests.Core;

public sealed class LocalizationManagerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the language of the machine running the tests
    /// has no influence.
    /// </summary>
    public LocalizationManagerTests() => DeviceLocale.Override = SystemLanguage.English;

    public void Dispose() => DeviceLocale.Override = null;

    private static LocalizationManager Manager(SystemLanguage device = SystemLanguage.English)
    {
        // Set before the manager is built, because a new manager starts in the device language. It
        // stays in force until Dispose.
        DeviceLocale.Override = device;
        return new LocalizationManager();
    }

    [Fact]
    public void The_device_language_is_the_first_one_and_the_locator_holds_one_manager()
    {
        using var scope = new SdkScope(withRuntime: false);
        var manager = Manager(SystemLanguage.German);
        Assert.Equal(SystemLanguage.German, manager.CurrentLanguage);
        var events = new List<SystemLanguage>();
        manager.OnLanguageChanged += events.Add;
        // German is already current, so this call raises no event; only the change to French does.
        manager.SetLanguage(SystemLanguage.German);
        manager.SetLanguage(SystemLanguage.French);
        Assert.Equal([SystemLanguage.French], events);

        var bound = Vantorix.ServiceLocator.Resolve<ILocalizationManager>();
        Assert.IsType<LocalizationManager>(bound);
        Assert.Same(bound, Vantorix.ServiceLocator.Resolve<ILocalizationManager>());
    }

    [Fact]
    public void The_first_text_of_a_key_and_language_stays_and_blanks_and_unknown_languages_are_skipped()
    {
        using var scope = new SdkScope(withRuntime: false);
        var manager = Manager();
        manager.AddTranslation("play", SystemLanguage.English, "Play");
        manager.AddTranslation("play", SystemLanguage.English, "Go");
        manager.AddTranslation("play", SystemLanguage.Unknown, "???");
        manager.AddTranslation(" ", SystemLanguage.English, "blank key");
        manager.AddTranslation("blank", SystemLanguage.English, " ");
        // The English entry is refused because "Play" is already there, but the French one in the
        // same map is still added.
        manager.AddTranslations("play", new Dictionary<SystemLanguage, string> { [SystemLanguage.English] = "Start", [SystemLanguage.French] = "Jouer" });

        Assert.Equal("Play", manager.Translate("play"));
        Assert.Equal("Jouer", manager.Translate("play", SystemLanguage.French));
        Assert.False(manager.HasKey("blank"));
        Assert.Contains("Vantorix:W: Text (play) already presented in English. Skipped", scope.Lines);
        // The warning names the key and the language, but the refused text must not appear in the
        // log.
        Assert.DoesNotContain(scope.Lines, l => l.Contains("Go", StringComparison.Ordinal));
    }

    [Theory]
    // English and French, asked in Spanish: English, after the warning and the info line.
    [InlineData(SystemLanguage.Spanish, "Play", new[] { "Vantorix:W: Text with key:play in not presented in Spanish", "Vantorix:I: Trying to get text (play) in default language: English" }, true)]
    // Only French, asked in English: nothing, after one warning.
    [InlineData(SystemLanguage.English, "", new[] { "Vantorix:W: Text with key:play in not presented in English" }, false)]
    public void A_text_missing_in_the_language_falls_back_to_english(SystemLanguage current, string expected, string[] lines, bool withEnglish)
    {
        using var scope = new SdkScope(withRuntime: false);
        var manager = Manager(current);
        if (withEnglish) manager.AddTranslation("play", SystemLanguage.English, "Play");
        manager.AddTranslation("play", SystemLanguage.French, "Jouer");

        Assert.Equal(expected, manager.Translate("play"));
        // Compares the full list in order, so an extra, missing or swapped line fails as well.
        Assert.Equal(lines, scope.Lines.Where(l => l.Contains("play", StringComparison.Ordinal)));
        // A key without any text is logged as an error, unlike a key that only lacks the current
        // language, which gets a warning.
        Assert.Equal("", manager.Translate("nothing"));
        Assert.Contains("Vantorix:E: Key nothing is not presented.", scope.Lines);
        Assert.Equal("", manager.Translate(""));
    }

    [Fact]
    public void A_catalogue_file_adds_the_columns_of_known_codes_and_ignores_extra_texts()
    {
        using var scope = new SdkScope(withRuntime: false);
        var manager = Manager();
        // Texts belong to languages by position. "Xitle" falls to the unknown code xx and is
        // dropped without moving "Titre" out of the French column, while "extra" has no column at
        // all. An entry may be shorter than the language list, and one with no texts leaves no
        // key.
        var model = LocalizationJsonParser.Parse("""
            {"Languages": ["en", "xx", "fr"],
             "Entries": [{"Key": "title", "Texts": ["Title", "Xitle", "Titre", "extra"]},
                         {"Key": "short", "Texts": ["Short"]},
                         {"Key": " ", "Texts": ["no key"]},
                         {"Key": "empty", "Texts": []}]}
            """)!;
        manager.AddTranslations(model);

        Assert.Equal("Title", manager.Translate("title"));
        Assert.Equal("Titre", manager.Translate("title", SystemLanguage.French));
        Assert.Equal("Short", manager.Translate("short"));
        Assert.False(manager.HasKey("empty"));
        Assert.Contains("Vantorix:I: Not supported language: xx", scope.Lines);
        // An "already presented" warning would mean that two columns had landed on one language.
        Assert.DoesNotContain(scope.Lines, l => l.Contains("already", StringComparison.Ordinal));

        // Text that breaks off gives null and an error line, not an exception.
        Assert.Null(LocalizationJsonParser.Parse("{\"Languages\": [\"en\""));
        Assert.Contains(scope.Lines, l => l.StartsWith("Vantorix:E: Failed to parse JSON: ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_label_follows_the_language_and_one_whose_key_has_no_text_keeps_its_own()
    {
        using var scope = new SdkScope();
        // The localizers are never handed a manager, so the texts must go into the shared one from
        // the locator.
        var manager = (LocalizationManager)Vantorix.ServiceLocator.Resolve<ILocalizationManager>()!;
        manager.AddTranslations("play", new Dictionary<SystemLanguage, string> { [SystemLanguage.English] = "Play", [SystemLanguage.French] = "Jouer" });

        Label Labelled(string key)
        {
            var obj = new Engine.Core.SceneObject(key);
            var label = obj.AddComponent<Label>();
            label.Text = "built";
            obj.AddComponent<TextLocalizer>().TextKey = key;
            // TextKey is set only after the component was added to its object. Switching the
            // object off and on enables the component again, this time with its key in place.
            obj.SetActive(false);
            obj.SetActive(true);
            return label;
        }

        var play = Labelled("play");
        var other = Labelled("missing");
        Assert.Equal(("Play", "built"), (play.Text, other.Text));

        manager.SetLanguage(SystemLanguage.French);
        Assert.Equal(("Jouer", "built"), (play.Text, other.Text));

        // An inactive label does not follow the language: it keeps "Jouer" through the change to
        // English and catches up when it is switched on again.
        play.SceneObject.SetActive(false);
        manager.SetLanguage(SystemLanguage.English);
        Assert.Equal("Jouer", play.Text);
        play.SceneObject.SetActive(true);
        Assert.Equal("Play", play.Text);
    }
}
