/*
 * Launches the headless game twice on one data folder, with remote_config.json playing the
 * server's answer, and checks the A/B group by reading back the analytics and remote config logs
 * the runs leave there.
 */
using Newtonsoft.Json.Linq;

namespace App.Tests;

public class RemoteConfigRunTests
{
    [Fact]
    public void A_remote_ab_test_reaches_analytics_and_the_next_launch_within_the_expiry_keeps_the_fetched_group()
    {
        var dataDir = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        // Enough frames for the simulated fetch, which answers after a delay on a worker thread.
        string[] args = ["--headless", "--accept-consent", "--frames", "3000", "--data-dir", dataDir];
        try
        {
            Directory.CreateDirectory(dataDir);
            File.WriteAllText(Path.Combine(dataDir, "remote_config.json"), """{"AbTestName7":"shop","AbTestGroup7":"B"}""");
            Assert.Equal(0, Program.Main(args));
            // The whole list is compared, so a second report of the group within one launch would
            // fail too.
            Assert.Equal([("FBS", "B")], UserProperties(dataDir));
            Assert.Contains("remote_config_response", Events(dataDir));

            // The server moves the test on, but the client answers from its cache until the fetch expires.
            File.WriteAllText(Path.Combine(dataDir, "remote_config.json"), """{"AbTestName7":"shop","AbTestGroup7":"C"}""");
            Assert.Equal(0, Program.Main(args));
            // The analytics file grows across launches: the first entry is from the first run, and
            // the second still says B although the server file now says C.
            Assert.Equal([("FBS", "B"), ("FBS", "B")], UserProperties(dataDir));
            Assert.Contains(File.ReadAllLines(Path.Combine(dataDir, "remote-config.log")), l => l.Contains("fetch: served from the cache"));
        }
        finally
        {
            if (Directory.Exists(dataDir)) Directory.Delete(dataDir, recursive: true);
        }
    }

    /// <summary>
    /// Each line must be a JSON object of its own; a malformed one makes the parse throw and fails
    /// the test.
    /// </summary>
    private static IEnumerable<JObject> Lines(string dataDir) =>
        File.ReadAllLines(Path.Combine(dataDir, "analytics.jsonl")).Select(JObject.Parse);

    /// <summary>
    /// Lines without an "event" field yield null, which OfType drops.
    /// </summary>
    private static List<string> Events(string dataDir) => [.. Lines(dataDir).Select(l => (string?)l["event"]).OfType<string>()];

    /// <summary>
    /// Keeps only lines whose "user_properties" is an object, and pairs their source with the value
    /// under "shop", the test name given in the config.
    /// </summary>
    private static List<(string, string)> UserProperties(string dataDir) =>
        [.. Lines(dataDir).Where(l => l["user_properties"] is JObject).Select(l => ((string)l["source"]!, (string)l["user_properties"]!["shop"]!))];
}
