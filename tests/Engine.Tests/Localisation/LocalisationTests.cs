/*
 * Checks term lookup, fallback, formatting and table loading of the localisation code. The
 * constructor writes two small tables to a temporary folder, loads them and selects the default
 * language; the tests then look up terms and count what was logged. Tables, language and the
 * change event are static, so Dispose and the finally block must put them back for later tests.
 */
using Engine.Content;
using Engine.Diagnostics;
using Engine.Localisation;
using Engine.Tests.Persistence;
using L10n = Engine.Localisation.Localisation;

namespace Engine.Tests.Localisation;

public class LocalisationTests : IDisposable
{
    private readonly TempFolder _dir = new();
    private readonly MemoryLogSink _log = new();

    public LocalisationTests()
    {
        // The French table lacks only_en and broken, which forces the fallback, and broken has no
        // closing brace, so it cannot be formatted.
        _dir.Write("localisation/en.json", "{\"play\":\"Play\",\"level\":\"Level {0}\",\"only_en\":\"English\",\"broken\":\"Lvl {0\"}");
        _dir.Write("localisation/fr.json", "{\"play\":\"Jouer\",\"level\":\"Niveau {0}\"}");
        L10n.Tables = LocalisationTables.Load(new ContentStore(_dir.Path));
        L10n.CurrentLanguage = L10n.DefaultLanguage;
    }

    public void Dispose()
    {
        L10n.Tables = new LocalisationTables();
        L10n.CurrentLanguage = L10n.DefaultLanguage;
        _log.Dispose();
        _dir.Dispose();
    }

    [Theory]
    [InlineData("fr", "play", "Jouer", 0)]
    [InlineData("fr", "only_en", "English", 1)]
    [InlineData("de", "play", "Play", 1)]
    [InlineData("fr", "no_such_term", "no_such_term", 1)]
    [InlineData("en", "", "", 0)]
    public void FallsBackToEnglishThenTheTermWarningOnce(string language, string term, string expected, int warnings)
    {
        // There is no table for de, so even a common term such as play falls back with a warning.
        // An empty term gives an empty text and no warning.
        L10n.CurrentLanguage = language;

        Assert.Equal(expected, L10n.Get(term));
        Assert.Equal(expected, L10n.Get(term));
        // Counted after two equal lookups, so a warning repeated per call would give 2.
        Assert.Equal(warnings, _log.Of(LogLevel.Warning).Count());
    }

    [Fact]
    public void FormatsWithArgumentsAndShowsBrokenFormatsRaw()
    {
        L10n.CurrentLanguage = "fr";
        Assert.Equal("Niveau 12", L10n.Get("level", 12));

        Assert.Equal("Lvl {0", L10n.Get("broken", 3));
        Assert.Single(_log.Of(LogLevel.Error));
    }

    [Fact]
    public void LanguageChangedIsRaisedOnlyOnAChange()
    {
        var seen = new List<string>();
        void OnChanged(string language) => seen.Add(language);
        L10n.LanguageChanged += OnChanged;
        try
        {
            // The constructor has already selected the default language, so this assignment is no
            // change and raises nothing, like the second "fr".
            L10n.CurrentLanguage = "en";
            L10n.CurrentLanguage = "fr";
            L10n.CurrentLanguage = "fr";
        }
        finally
        {
            L10n.LanguageChanged -= OnChanged;
        }
        Assert.Equal(["fr"], seen);
        Assert.Equal(["en", "fr"], L10n.Tables.Languages.Order());
    }

    [Theory]
    [InlineData("{\"play\":null}", "play")]
    [InlineData("{\"play\":{\"text\":\"x\"}}", "play")]
    public void BadTablesNameTheFileAndTerm(string json, string term)
    {
        // Written after the constructor has loaded its tables, so the bad file is met only by the
        // Load below.
        _dir.Write("localisation/de.json", json);

        var ex = Assert.Throws<ContentException>(() => LocalisationTables.Load(new ContentStore(_dir.Path)));

        Assert.Contains("content/localisation/de.json", ex.Message);
        Assert.Contains(term, ex.Message);
    }
}
