/*
 * Checks that captions are translated when a label is built, when the language changes and when a
 * hidden label is shown again. Manager sets the device language, then creates the localisation
 * manager and connects it to GameTexts; Caption builds labels on top of that. The tables, the
 * device override and the connected manager are static, so Dispose resets them for later tests.
 */
using Common;
using Engine.Content;
using Engine.Core;
using Engine.Localisation;
using Engine.UI;
using Modules.UI;
using Platform.Device;
using VantorixSDK.Core.Localization;
using static Modules.UI.UIParts;

namespace Game.Tests.UI;

/// <summary>The screens' captions, from the shipped catalogue, in the language of the SDK's localisation manager.</summary>
public sealed class CaptionLanguageTests : IDisposable
{
    private readonly Runtime _runtime = new();

    public CaptionLanguageTests() => Localisation.Tables = LocalisationTables.Load(new ContentStore());

    public void Dispose()
    {
        GameTexts.UseLocalizationManager(null);
        DeviceLocale.Override = null;
        Localisation.Tables = new();
        _runtime.Dispose();
    }

    private static LocalizationManager Manager(SystemLanguage device)
    {
        // The override has to be set before the manager is created: the French test sets no
        // language before its first check, so French can only come from here.
        DeviceLocale.Override = device;
        var manager = new LocalizationManager();
        GameTexts.UseLocalizationManager(manager);
        return manager;
    }

    private static Label Caption(string caption) => Text(new SceneObject(caption), caption, 40f, UIStyle.DarkText);

    [Fact]
    public void Captions_follow_the_language_set_and_one_the_code_has_written_stays_as_written()
    {
        var manager = Manager(SystemLanguage.English);
        var play = Caption("<b>PLAY</b>");
        var written = Caption("<b>LOADING</b>");
        var digits = Caption("<b>+1</b>");
        Assert.Equal("<b>PLAY</b>", play.Text);
        // Writing the text directly cuts the label off from its term, so later language changes
        // leave 42% alone.
        written.Text = "42%";

        manager.SetLanguage(SystemLanguage.French);
        // The bold tags stay around the translated word, and a caption with no word to translate
        // is unchanged.
        Assert.Equal(("<b>JOUER</b>", "42%", "<b>+1</b>"), (play.Text, written.Text, digits.Text));
        Assert.Equal("JOUER", manager.Translate("PLAY"));

        // No German table: the catalogue's English.
        manager.SetLanguage(SystemLanguage.German);
        Assert.Equal("<b>PLAY</b>", play.Text);
        Assert.Equal("en", Localisation.CurrentLanguage);
    }

    [Fact]
    public void A_french_device_builds_its_captions_in_french_and_a_hidden_label_catches_up_when_shown()
    {
        var manager = Manager(SystemLanguage.French);
        var play = Caption("<b>PLAY</b>");
        Assert.Equal("<b>JOUER</b>", play.Text);

        // The language changes while the label is hidden, so the right text at the end shows that
        // it catches up on activation.
        play.SceneObject.SetActive(false);
        manager.SetLanguage(SystemLanguage.English);
        play.SceneObject.SetActive(true);
        Assert.Equal("<b>PLAY</b>", play.Text);
    }

    [Fact]
    public void The_french_catalogue_has_every_english_term_that_is_looked_up()
    {
        // English keys that IsTerm rejects are not required in French.
        var missing = Localisation.Tables.GetTable("en")!.Keys.Where(GameTexts.IsTerm).Where(t => !Localisation.Tables.TryGet("fr", t, out _)).ToArray();
        Assert.True(missing.Length == 0, "no French text for: " + string.Join(" | ", missing));
    }
}
