/*
 * Runs the game headless in this process, once in a clean folder and once with a bad input, and
 * compares the records both runs leave in prefs.db. Both data folders lie under one temporary
 * root, so a path that climbs out of its folder lands where the test looks for it. Links the
 * command line refuses take another way: that run must fail before the database exists.
 */
using System.Text;
using Microsoft.Data.Sqlite;

namespace App.Tests;

/// <summary>
/// Remote values, conversion data and deep links that are huge, deeply nested, of the wrong types or
/// full of paths and URLs: the game starts as a new player does, its wallet and progress as in a run
/// without them, and nothing is written outside its data folder.
/// </summary>
public class BadStandInFilesRunTests
{
    /// <summary>
    /// The keys compared between the two runs, in the order Run joins them. A record not listed
    /// here may differ without failing the test.
    /// </summary>
    private static readonly string[] Records = ["SaveDataCoins", "SaveDataLives", "SaveDataSkipits", "SaveDataBoosters", "SaveDataProgressLevel"];

    /// <summary>
    /// Deep(3) gives "[[[]]]": the brackets balance, so the text is valid JSON and its depth is the
    /// only odd thing about it.
    /// </summary>
    private static string Deep(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// DeepObject(2) gives {"a":{"a":1}}: the openings are added one by one, then the innermost 1,
    /// then as many closing braces as there were openings.
    /// </summary>
    private static string DeepObject(int depth)
    {
        var sb = new StringBuilder();
        for (var i = 0; i < depth; i++) sb.Append("{\"a\":");
        sb.Append('1').Append('}', depth);
        return sb.ToString();
    }

    // Where each input goes: "remote" (remote_config.json), "attribution" (test-attribution.json) or "deeplink" (--deeplink).
    public static TheoryData<string, string, string> Inputs => new()
    {
        { "huge remote value", "remote", $$"""{"AbTestName7":"shop","AbTestGroup7":"{{new string('B', 4_000_000)}}"}""" },
        { "deep remote file", "remote", Deep(100_000) },
        { "remote values of the wrong types", "remote", """{"AbTestName7":5,"AbTestGroup7":{"a":[1,2]},"AbTestName8":null,"AbTestGroup8":1e308,"InitialCoinsCount":"99999"}""" },
        { "paths and URLs as remote values", "remote", """{"AbTestName7":"../outside/a","AbTestGroup7":"file:///../outside/b","AbTestName8":"http://example.invalid/x?y=../../outside"}""" },
        { "huge conversion data", "attribution", "{\"conversionDelaySeconds\":0.1,\"conversion\":{\"campaign\":\"" + new string('c', 4_000_000) + "\"}}" },
        { "deep conversion data", "attribution", "{\"conversionDelaySeconds\":0.1,\"conversion\":" + DeepObject(20_000) + "}" },
        { "conversion data of the wrong types", "attribution", """{"conversionDelaySeconds":"soon","conversion":[1,2],"deepLink":42,"deepLinkArrives":7}""" },
        { "paths and URLs in conversion data", "attribution", """{"conversionDelaySeconds":0.1,"conversion":{"campaign":"../outside/c","af_dp":"file:///../outside/d"},"deepLink":"../outside/e"}""" },
        // Refused by the command line: the run ends before it opens the save.
        { "huge deep link", "deeplink", "yomzi://open?deep_link_value=" + new string('l', 1_000_000) },
        { "a path as deep link", "deeplink", "../outside/f" },
        { "a file URL as deep link", "deeplink", "file:///../outside/g?deep_link_value=../../outside/h" },
    };

    /// <summary>
    /// The second value picks the way the input reaches the game; the name only serves the failure
    /// messages.
    /// </summary>
    [Theory]
    [MemberData(nameof(Inputs))]
    public void A_bad_input_changes_no_wallet_or_progress_and_writes_nothing_outside_the_data_folder(string name, string where, string input)
    {
        // With "clean" and "bad" side by side under this root, "../outside" seen from either data
        // folder is root/outside, which is checked at the end.
        var root = Path.Combine(Path.GetTempPath(), "yomzi-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // The baseline: a new player's records after the same number of frames. It needs a
            // folder of its own, or the second run would start from saved progress.
            var clean = Run(Path.Combine(root, "clean"), null, null);
            var dataDir = Path.Combine(root, "bad");
            Directory.CreateDirectory(dataDir);
            string? deepLink = null;
            switch (where)
            {
                case "remote": File.WriteAllText(Path.Combine(dataDir, "remote_config.json"), input); break;
                case "attribution": File.WriteAllText(Path.Combine(dataDir, "test-attribution.json"), input); break;
                default: deepLink = input; break;
            }
            // A link over 2048 characters, or one that is no well-formed absolute URI, such as
            // "../outside/f", must be refused. Any other input, and a null link with it, goes on
            // to the comparison with the clean run.
            if (deepLink is not null && (deepLink.Length > 2048 || !Uri.IsWellFormedUriString(deepLink, UriKind.Absolute)))
            {
                Assert.NotEqual(0, Program.Main(["--headless", "--accept-consent", "--frames", "30", "--data-dir", dataDir, "--deeplink", deepLink]));
                Assert.False(File.Exists(Path.Combine(dataDir, "prefs.db")), $"{name}: a refused run opened the save");
            }
            else Assert.Equal(clean, Run(dataDir, deepLink, name));
            Assert.False(Directory.Exists(Path.Combine(root, "outside")), $"{name}: a folder was made outside the data folder");
            // Exactly the two data folders may stand under the root, so a stray file beside them
            // fails as well. The names are sorted because the file system lists them in no fixed
            // order.
            Assert.Equal(["bad", "clean"], Directory.GetFileSystemEntries(root).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        }
        finally
        {
            if (Directory.Exists(root)) Directory.Delete(root, recursive: true);
        }
    }

    // A headless run long enough for the fetch and the conversion answer; the records it leaves.
    private static string Run(string dataDir, string? deepLink, string? name)
    {
        string[] args = ["--headless", "--accept-consent", "--frames", "3000", "--data-dir", dataDir];
        if (deepLink is not null) args = [.. args, "--deeplink", deepLink];
        Assert.True(Program.Main(args) == 0, $"{name ?? "the clean run"}: the game did not run through");
        // Opened read-only, so the check can neither create nor change the database. Without
        // pooling the connection lets go of the file when disposed, so the folder can be deleted
        // afterwards.
        var builder = new SqliteConnectionStringBuilder { DataSource = Path.Combine(dataDir, "prefs.db"), Mode = SqliteOpenMode.ReadOnly, Pooling = false };
        using var connection = new SqliteConnection(builder.ToString());
        connection.Open();
        var values = new List<string>();
        foreach (var key in Records)
        {
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT value FROM prefs WHERE key = $key";
            command.Parameters.AddWithValue("$key", key);
            // A key with no row gives null, which leaves "SaveDataCoins=" with nothing after it,
            // so a record missing from one run only still shows as a difference.
            values.Add(key + "=" + command.ExecuteScalar());
        }
        return string.Join("\n", values);
    }
}
