using Newtonsoft.Json.Linq;

namespace App.Tests;

public class AnalyticsRunTests
{
    [Fact]
    public void A_won_level_reaches_the_analytics_log_and_the_next_run_adds_the_next_level_to_it()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        string[] args = ["--headless", "--dev", "--accept-consent", "--script", "win", "--frames", "3000", "--data-dir", dataDir];
        try
        {
            Assert.Equal(0, Program.Main(args));
            Assert.Equal(["level_start", "level_complete"], Events(dataDir).Select(e => (string)e["event"]!));

            // The menu opens on the level reached, so the second run wins level 2 and appends to the same log.
            Assert.Equal(0, Program.Main(args));
            var events = Events(dataDir);
            Assert.Equal(["level_start", "level_complete", "level_start", "level_complete"], events.Select(e => (string)e["event"]!));
            Assert.Equal(1, (int)events[2]["parameters"]!["attempt"]!["value"]!);
            Assert.Equal("int", (string)events[3]["parameters"]!["progress"]!["type"]!);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    // The level events; the advert network's start and loads report alongside them.
    private static List<JObject> Events(string dataDir) =>
        [.. File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(JObject.Parse)
            .Where(l => ((string?)l["event"])?.StartsWith("level_", StringComparison.Ordinal) == true)];
}
