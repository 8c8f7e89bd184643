/*
 * Runs the whole program headless, twice per test on the same data directory, and checks the log
 * files it leaves there. The second run stands for a restart, so the tests show what is appended,
 * what persists and what is reported only once. Each test works in its own temporary directory and
 * deletes it at the end.
 */
using Newtonsoft.Json.Linq;

namespace App.Tests;

public class AnalyticsRunTests
{
    [Fact]
    public void A_won_level_reaches_the_analytics_log_and_the_next_run_adds_the_next_level_to_it()
    {
        // The random name keeps logs of other tests and earlier runs out of the counts below.
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        // Both runs get the same arguments; the shared data directory is what carries progress and
        // logs from one to the next.
        string[] args = ["--headless", "--dev", "--accept-consent", "--script", "win", "--frames", "3000", "--data-dir", dataDir];
        try
        {
            Assert.Equal(0, Program.Main(args));
            // The order is checked too: the start must be logged before the completion.
            Assert.Equal(["level_start", "level_complete"], Events(dataDir).Select(e => (string)e["event"]!));

            // The menu opens on the level reached, so the second run wins level 2 and appends to the same log.
            Assert.Equal(0, Program.Main(args));
            var events = Events(dataDir);
            Assert.Equal(["level_start", "level_complete", "level_start", "level_complete"], events.Select(e => (string)e["event"]!));
            // Index 2 is the second run's level_start. Its attempt is 1, so the first run's try at
            // level 1 is not counted towards level 2.
            Assert.Equal(1, (int)events[2]["parameters"]!["attempt"]!["value"]!);
            // Parameters are logged as objects with a type and a value, so the type can be checked
            // apart from the number.
            Assert.Equal("int", (string)events[3]["parameters"]!["progress"]!["type"]!);
        }
        finally
        {
            // Runs after a failed assertion as well. The check matters because Delete throws when
            // the program stopped before creating the directory.
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void Every_provider_writes_its_log_and_a_restart_reports_the_device_again_but_not_its_unchanged_ids()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        string[] args = ["--headless", "--dev", "--accept-consent", "--script", "win", "--frames", "3000", "--data-dir", dataDir];
        try
        {
            Assert.Equal(0, Program.Main(args));
            // Read between the runs, so that the comparison further down can show the restart kept
            // this id instead of making a new one.
            var instanceId = File.ReadAllText(Path.Combine(dataDir, "measurement-analytics.id"));
            Assert.Equal(0, Program.Main(args));

            var publisher = Lines(dataDir, "publisher-analytics.jsonl");
            // One start per run, which also proves the second run appended to the file rather than
            // overwriting it.
            Assert.Equal(2, publisher.Count(l => (string?)l["name"] == "application_start"));
            // Two runs but a single line: the id did not change, so the restart does not report it
            // again.
            Assert.Single(publisher, l => (string?)l["name"] == "sdk_fbs_app_instance_id");
            // Level 1 comes from the first run and level 2 from the second, so saved progress must
            // survive the restart for this to hold.
            Assert.Equal([1, 2], publisher.Where(l => (string?)l["name"] == "game_complete_level").Select(l => (int)l["data"]!["properties"]!["level_number"]!));
            // What was still buffered at the end of each run was written at its quit.
            Assert.Equal("quit", (string?)publisher[^1]["name"]);
            Assert.Equal(instanceId, File.ReadAllText(Path.Combine(dataDir, "measurement-analytics.id")));

            var reporting = Lines(dataDir, "reporting-analytics.jsonl");
            Assert.Equal(2, reporting.Count(l => (string?)l["name"] == "game_complete_level"));
            Assert.Contains(Lines(dataDir, "measurement-analytics.jsonl"), l => (string?)l["kind"] == "dependencies");
            // Activation and the init below are expected once per run, hence 2, in contrast to the
            // id that is reported once overall.
            Assert.Equal(2, Lines(dataDir, "app-activation.jsonl").Count(l => (string?)l["kind"] == "activate"));
            Assert.Equal(2, Lines(dataDir, "business-events.jsonl").Count(l => (string?)l["kind"] == "init"));
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    [Fact]
    public void Conversion_data_are_reported_on_the_first_run_only_and_the_command_lines_deep_link_reaches_the_analytics()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        // No script is given, so no level is won here; the runs only need enough frames for the
        // attribution answers to arrive.
        string[] args = ["--headless", "--accept-consent", "--frames", "480", "--data-dir", dataDir];
        try
        {
            // Only this run gets the deep link. The second uses the plain arguments, so a second
            // deep link event would mean the first was replayed.
            Assert.Equal(0, Program.Main([.. args, "--deeplink", "yomzi://open?deep_link_value=level_5"]));
            // Kept for comparison after the second run, which must reuse the stored id.
            var id = JObject.Parse(File.ReadAllText(Path.Combine(dataDir, "attribution.json")))["id"];
            Assert.Equal(0, Program.Main(args));

            var attribution = Lines(dataDir, "attribution.jsonl");
            var answers = attribution.Where(l => (string?)l["name"] == "onConversionDataSuccess").Select(l => (bool)l["data"]!["data"]!["is_first_launch"]!);
            // Both runs receive an answer, but only the first is flagged as a first launch.
            Assert.Equal([true, false], answers);
            // The game has a consent manager, so the client reads the consent strings itself and is told nothing of its own.
            Assert.Equal(2, attribution.Count(l => (string?)l["name"] == "enableTCFDataCollection" && (bool)l["data"]!["enabled"]!));
            Assert.DoesNotContain(attribution, l => (string?)l["name"] == "setConsentData");
            Assert.Equal(id, JObject.Parse(File.ReadAllText(Path.Combine(dataDir, "attribution.json")))["id"]);

            var publisher = Lines(dataDir, "publisher-analytics.jsonl");
            // Assert.Single covers both runs together: two answers arrived, yet only one was
            // passed on to this log.
            var conversion = Assert.Single(publisher, l => (string?)l["name"] == "conversion_info");
            Assert.Equal("AppsFlyer", (string?)conversion["data"]!["properties"]!["_service"]);
            var deepLink = Assert.Single(publisher, l => (string?)l["name"] == "appsflyer_deeplink_received");
            Assert.Equal("level_5", (string?)deepLink["data"]!["properties"]!["deep_link_value"]);
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Each line must be a complete JSON object; a missing file or malformed line throws and fails
    /// the test.
    /// </summary>
    private static List<JObject> Lines(string dataDir, string file) => [.. File.ReadAllLines(Path.Combine(dataDir, file)).Select(JObject.Parse)];

    // The level events; the advert network's start and loads report alongside them.
    private static List<JObject> Events(string dataDir) =>
        [.. File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(JObject.Parse)
            .Where(l => ((string?)l["event"])?.StartsWith("level_", StringComparison.Ordinal) == true)];
}
