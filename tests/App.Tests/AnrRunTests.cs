/*
 * Plants a stall report in a fresh data folder, then runs the whole game headless on that folder
 * twice and reads the events back from analytics.jsonl. The first run must turn the report into
 * one event and delete it, and the second must add none. Both runs share the folder, so their
 * order matters.
 */
using Newtonsoft.Json.Linq;

namespace App.Tests;

public class AnrRunTests
{
    [Fact]
    public void A_report_left_by_a_run_killed_in_a_stall_is_sent_once_by_the_next_start()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-anr-" + Guid.NewGuid().ToString("N"));
        string[] args = ["--headless", "--accept-consent", "--frames", "200", "--data-dir", dataDir];
        try
        {
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(Path.Combine(dataDir, "anr-report.json"),
                """{"title":"Application Not Responding for at least 2400 ms.","device":"desk","name":"main","callstacks":[{"name":"main","state":"BLOCKED","supervised":true,"stack":[{"func":"Update","file":"frame","line":812}]}]}""");
            Assert.Equal(0, Program.Main(args));
            var sent = Health(dataDir).Single();
            Assert.Equal("anr_previous_session_error", (string)sent["event"]!);
            Assert.Equal("main", (string)sent["parameters"]!["title"]!["value"]!);
            // Built from the report's fields: the thread's name and state, the supervised flag as
            // .NET spells it, then the frame's function, file and line. The space and newline at
            // the end are part of the value.
            Assert.Equal("main:BLOCKED; isSupervised:True; StackTrace: Update frame:812; \n", (string)sent["parameters"]!["stack_trace"]!["value"]!);
            Assert.False(File.Exists(Path.Combine(dataDir, "anr-report.json")));

            Assert.Equal(0, Program.Main(args));
            // Still one: the first run's event stays in the file, and with the report gone the
            // second start has nothing to send.
            Assert.Single(Health(dataDir));
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Keeps the events whose name starts with "anr_", as other events may stand in the same file.
    /// A line without an event name gives null here, which is not true, so it is left out.
    /// </summary>
    private static List<JObject> Health(string dataDir) =>
        [.. File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(JObject.Parse)
            .Where(l => ((string?)l["event"])?.StartsWith("anr_", StringComparison.Ordinal) == true)];
}
