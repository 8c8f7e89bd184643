using Newtonsoft.Json.Linq;

namespace App.Tests;

public class AnalyticsRunTests
{
    [Fact]
    public void A_won_level_reaches_the_analytics_log_and_the_next_start_plays_and_reports_the_next_level()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        string[] args = ["--headless", "--dev", "--accept-consent", "--script", "win", "--frames", "3000", "--data-dir", dataDir];
        try
        {
            Assert.Equal(0, Program.Main(args));
            Assert.Equal(["level_start", "level_complete"], Events(dataDir));

            Assert.Equal(0, Program.Main(args));
            var lines = File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(JObject.Parse).Where(l => l["event"] is not null).ToList();
            // The level reached is kept, so the second start plays level 2 for the first time.
            Assert.Equal(["level_start", "level_complete", "level_start", "level_complete"], lines.Select(l => (string)l["event"]!));
            Assert.Equal(1, (int)lines[2]["parameters"]!["attempt"]!["value"]!);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    private static List<string> Events(string dataDir) =>
        [.. File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(JObject.Parse).Select(l => (string?)l["event"]).OfType<string>()];
}
