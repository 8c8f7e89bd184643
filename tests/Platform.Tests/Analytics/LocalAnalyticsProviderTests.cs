/*
 * Checks an analytics provider that appends events to a JSON-lines file and also keeps them in
 * memory. Start comes before LogEvent in each test; one reads the file back, the others use the
 * in-memory list to see what a failed start or an unwritable path leaves behind.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;
using Platform.Analytics;

namespace Platform.Tests.Analytics;

public class LocalAnalyticsProviderTests
{
    [Fact]
    public void Each_event_is_one_json_line_with_typed_parameters_in_the_invariant_culture()
    {
        var dir = Directory.CreateTempSubdirectory("yomzi-analytics-");
        var culture = CultureInfo.CurrentCulture;
        // German writes 0.5 as "0,5", which would break the JSON number if the writer followed the
        // current culture. The finally block puts the old culture back.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var path = Path.Combine(dir.FullName, "analytics.jsonl");
            var provider = new LocalAnalyticsProvider("Local", path);
            provider.Start(isTrackingEnabled: false);
            var parameters = new Dictionary<string, object> { ["level_number"] = 3, ["revenue"] = 0.5, ["amt_usd"] = "3.00", ["cached"] = true };
            provider.LogEvent("level_start", parameters, force: true);

            var lines = File.ReadAllLines(path);
            // Start writes the first line, which carries the tracking flag; the event is the
            // second.
            Assert.Equal(2, lines.Length);
            Assert.False((bool)JObject.Parse(lines[0])["tracking_enabled"]!);
            var line = JObject.Parse(lines[1]);
            Assert.Equal("level_start", (string?)line["event"]);
            Assert.True((bool)line["force"]!);
            Assert.Equal("int", (string?)line["parameters"]!["level_number"]!["type"]);
            Assert.Contains("\"value\":0.5", lines[1]);
            // "3.00" looks like a number but was passed as text, and must keep the type it came
            // with.
            Assert.Equal("string", (string?)line["parameters"]!["amt_usd"]!["type"]);
            Assert.Equal("bool", (string?)line["parameters"]!["cached"]!["type"]);
            Assert.Equal(3, provider.Events.Single().Parameters["level_number"]);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
            dir.Delete(true);
        }
    }

    [Fact]
    public void A_provider_told_to_fail_reports_it_and_takes_no_events()
    {
        var provider = new LocalAnalyticsProvider("Local", null, new LocalAnalyticsSettings { FailStart = true });
        bool? started = null;
        provider.Start(true, ok => started = ok);
        provider.LogEvent("x", null, false);
        // A callback that never ran would leave null, which Assert.False also rejects.
        Assert.False(started);
        Assert.Empty(provider.Events);
    }

    [Fact]
    public void A_log_that_cannot_be_written_still_keeps_events_in_memory()
    {
        // On Linux no directory can be created under /proc, so the log cannot be opened.
        var provider = new LocalAnalyticsProvider("Local", "/proc/no-such-dir/analytics.jsonl");
        provider.Start(true);
        provider.LogEvent("x", null, false);
        Assert.Single(provider.Events);
    }
}
