using Newtonsoft.Json.Linq;

namespace App.Tests;

public class AnalyticsRunTests
{
    [Fact]
    public void A_won_level_reaches_the_analytics_log_and_the_next_level_after_a_restart_reports_only_its_start()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        string[] args = ["--headless", "--dev", "--accept-consent", "--script", "win", "--frames", "3000", "--data-dir", dataDir];
        try
        {
            Assert.Equal(0, Program.Main(args));
            Assert.Equal(["level_start", "level_complete"], Events(dataDir));

            // The restart opens on the level reached (level 2) and plays it without winning.
            Assert.Equal(0, Program.Main(["--headless", "--dev", "--accept-consent", "--script", "drag", "--frames", "600", "--data-dir", dataDir]));
            var lines = File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(JObject.Parse)
                .Where(l => ((string?)l["event"])?.StartsWith("level_", StringComparison.Ordinal) == true).ToList();
            Assert.Equal(["level_start", "level_complete", "level_start"], lines.Select(l => (string)l["event"]!));
            Assert.Equal(1, (int)lines[2]["parameters"]!["attempt"]!["value"]!);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    // The level events; the advert network's start and loads report alongside them.
    private static List<string> Events(string dataDir) =>
        [.. File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(JObject.Parse).Select(l => (string?)l["event"]).OfType<string>()
            .Where(e => e.StartsWith("level_", StringComparison.Ordinal))];
}
