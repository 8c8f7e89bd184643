using Engine.Diagnostics;

namespace App.Tests;

/// <summary>The game as it starts shows no text the texts catalogue lacks: every caption is looked up there.</summary>
public class TextsCatalogueRunTests
{
    [Theory]
    [InlineData(1)] // the first level's game screen and HUD
    [InlineData(9)] // the main screen, with the meta locations open
    public void A_start_looks_up_no_text_the_catalogue_lacks(int level)
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-texts-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(dataDir);
            using (var store = new Engine.Persistence.SqlitePreferenceStore(Path.Combine(dataDir, Engine.Persistence.SqlitePreferenceStore.DefaultFileName)))
            {
                store.SetInt("LevelNumber", level);
                store.Save();
            }
            using var log = new MemoryLogSink();
            Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--frames", "400", "--data-dir", dataDir]));
            Assert.Contains(log.Entries, e => e.Message.StartsWith("Level start:", StringComparison.Ordinal) || e.Message.StartsWith("Main screen:", StringComparison.Ordinal));
            var missing = log.Entries.Where(e => e.Message.StartsWith("Localisation:", StringComparison.Ordinal)).Select(e => e.Message).ToArray();
            Assert.True(missing.Length == 0, string.Join("\n", missing));
        }
        finally
        {
            Engine.Localisation.Localisation.Tables = new();
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }
}
