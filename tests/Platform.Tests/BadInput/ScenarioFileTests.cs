/*
 * Writes small JSON texts into a temporary directory and hands them to the loaders of five
 * scenario types: store, adverts, notifications, consent and bidding. Two tables pick the loader
 * by file name through Readers: one expects an InvalidDataException, the other a normal return
 * with a single logged warning. The last test calls four of the loaders directly and checks the
 * typed values they give. Each test case has its own directory, deleted on disposal, so no file
 * carries over to the next.
 */
using Engine.Diagnostics;
using Platform.Ads;
using Platform.Bidding;
using Platform.Consent;
using Platform.Notifications;
using Platform.Store;

namespace Platform.Tests.BadInput;

/// <summary>
/// The settings files a tester writes into the data folder. A file the reader cannot take is refused
/// with a message naming the file and the member (the host then keeps the defaults); a file it takes
/// is used, with a warning for what it ignored. Nothing else may escape, and the file stays as it was.
/// </summary>
public sealed class ScenarioFileTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("scenario-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Maps a file name to its loader, with the result as object because the scenario types differ.
    /// A new scenario type needs an entry here before rows in the tables can use its name.
    /// </summary>
    private static readonly Dictionary<string, Func<string, object>> Readers = new()
    {
        [TestStoreScenario.FileName] = TestStoreScenario.Load,
        [AdNetworkScenario.FileName] = AdNetworkScenario.Load,
        [NotificationScenario.FileName] = NotificationScenario.Load,
        [ConsentScenario.FileName] = ConsentScenario.Load,
        [BiddingScenario.FileName] = BiddingScenario.Load,
    };

    // file, text, the member a refusal names ("" for the file itself), or null when the file is taken
    public static TheoryData<string, string, string?> Refused => new()
    {
        { TestStoreScenario.FileName, "", "" },
        { TestStoreScenario.FileName, "{\"purchase\": \"buy\"", "" },
        { TestStoreScenario.FileName, "[\"buy\"]", "" },
        { TestStoreScenario.FileName, "{\"purchase\": 5}", "purchase" },
        { TestStoreScenario.FileName, "{\"initialize\": \"maybe\"}", "initialize" },
        { TestStoreScenario.FileName, "{\"currency\": 5}", "currency" },
        { TestStoreScenario.FileName, "{\"lateDeliveries\": \"app.store.coins_1\"}", "lateDeliveries" },
        { TestStoreScenario.FileName, "{\"lateDeliveries\": [1]}", "lateDeliveries" },
        { TestStoreScenario.FileName, "{\"prices\": []}", "prices" },
        { TestStoreScenario.FileName, "{\"prices\": {\"a\": 1.09}}", "prices.a.price" },
        { TestStoreScenario.FileName, "{\"prices\": {\"a\": {\"price\": \"1.09\"}}}", "prices.a.price" },
        { TestStoreScenario.FileName, "{\"prices\": {\"a\": {\"price\": -1}}}", "prices.a.price" },
        { TestStoreScenario.FileName, "{\"prices\": {\"a\": {\"price\": 1e300}}}", "prices.a.price" },
        { TestStoreScenario.FileName, "{\"prices\": {\"a\": {\"price\": 123456789012345678901234567890}}}", "prices.a.price" },
        { TestStoreScenario.FileName, "{\"prices\": {\"a\": {\"price\": 1, \"available\": \"yes\"}}}", "prices.a.available" },
        { TestStoreScenario.FileName, "{\"prices\": {\"a\": {\"price\": 1, \"currency\": {}}}}", "prices.a.currency" },

        { AdNetworkScenario.FileName, "", "" },
        { AdNetworkScenario.FileName, "{\"mode\": ", "" },
        { AdNetworkScenario.FileName, "null", "" },
        { AdNetworkScenario.FileName, "{\"mode\": true}", "mode" },
        { AdNetworkScenario.FileName, "{\"initialize\": \"yes\"}", "initialize" },
        { AdNetworkScenario.FileName, "{\"rewardedSeconds\": -1}", "rewardedSeconds" },
        { AdNetworkScenario.FileName, "{\"rewardedSeconds\": 1e12}", "rewardedSeconds" },
        { AdNetworkScenario.FileName, "{\"rewarded\": 3}", "rewarded" },
        { AdNetworkScenario.FileName, "{\"rewarded\": {\"loadDelaySeconds\": -0.5}}", "rewarded.loadDelaySeconds" },
        { AdNetworkScenario.FileName, "{\"banner\": {\"loadDelaySeconds\": 1e308}}", "banner.loadDelaySeconds" },
        { AdNetworkScenario.FileName, "{\"interstitial\": {\"loadDelaySeconds\": \"2\"}}", "interstitial.loadDelaySeconds" },
        { AdNetworkScenario.FileName, "{\"rewarded\": {\"fillRate\": 1.5}}", "rewarded.fillRate" },
        { AdNetworkScenario.FileName, "{\"rewarded\": {\"failureCode\": 1.5}}", "rewarded.failureCode" },
        { AdNetworkScenario.FileName, "{\"rewarded\": {\"failureCode\": 99999999999}}", "rewarded.failureCode" },
        { AdNetworkScenario.FileName, "{\"rewarded\": {\"failureCode\": 123456789012345678901234567890}}", "rewarded.failureCode" },
        { AdNetworkScenario.FileName, "{\"rewarded\": {\"revenueMin\": 2, \"revenueMax\": 1}}", "rewarded.revenueMax" },
        { AdNetworkScenario.FileName, "{\"rewarded\": {\"networks\": []}}", "rewarded.networks" },

        { NotificationScenario.FileName, "", "" },
        { NotificationScenario.FileName, "{", "" },
        { NotificationScenario.FileName, "{\"permission\": true}", "permission" },
        { NotificationScenario.FileName, "{\"pendingSeconds\": -3}", "pendingSeconds" },
        { NotificationScenario.FileName, "{\"pendingSeconds\": 1e308}", "pendingSeconds" },
        { NotificationScenario.FileName, "{\"pendingSeconds\": \"3\"}", "pendingSeconds" },

        { ConsentScenario.FileName, "", "" },
        { ConsentScenario.FileName, "[\"EEA\"]", "" },
        { ConsentScenario.FileName, "{\"region\": 1}", "region" },
        { ConsentScenario.FileName, "{\"formLoadDelaySeconds\": -1}", "formLoadDelaySeconds" },
        { ConsentScenario.FileName, "{\"formLoadDelaySeconds\": 123456789012345678901234567890}", "formLoadDelaySeconds" },
        { ConsentScenario.FileName, "{\"formLoadFails\": \"yes\"}", "formLoadFails" },

        { BiddingScenario.FileName, "{", "" },
        { BiddingScenario.FileName, "{\"video\": \"never\"}", "video" },
        { BiddingScenario.FileName, "{\"banner\": {\"outcome\": \"late\"}}", "banner.outcome" },
        { BiddingScenario.FileName, "{\"interstitial\": {\"delaySeconds\": 1e308}}", "interstitial.delaySeconds" },
    };

    /// <summary>
    /// The rows cover broken JSON, a wrong root, wrong types and values out of range. Several
    /// numbers are valid JSON and fail only on range: a price of 1e300 is past decimal's limit of
    /// about 7.9e28, 99999999999 is past int's 2147483647, and 1e308 is a finite double but refused
    /// as a delay. Where revenueMin is 2 and revenueMax 1, the message names the maximum.
    /// </summary>
    [Theory]
    [MemberData(nameof(Refused))]
    public void A_file_it_cannot_take_is_refused_naming_the_file_and_the_member(string file, string text, string? member)
    {
        var path = Path.Combine(_dir, file);
        File.WriteAllText(path, text);

        // Assert.Throws wants exactly this type, so a parser's or converter's own exception
        // slipping through would fail the row.
        var e = Assert.Throws<InvalidDataException>(() => Readers[file](path));

        Assert.StartsWith(file + ":", e.Message);
        // Nested members are named by their dotted path in quotes: a bad delay in the banner block
        // must give "banner.loadDelaySeconds", not just the last part. Rows with an empty member
        // check the file name alone.
        if (member!.Length > 0) Assert.Contains($"\"{member}\"", e.Message);
        // A refused file must keep its text, so the tester can still correct it.
        Assert.Equal(text, File.ReadAllText(path));
    }

    /// <summary>
    /// The same member can be known to one reader and unknown to another: "mode" belongs to the
    /// advert file but is ignored in the store file. That row also holds "BUY" in capitals, which
    /// must pass without a second warning.
    /// </summary>
    [Theory]
    [InlineData(TestStoreScenario.FileName, "{\"purchase\": \"BUY\", \"mode\": \"buy\"}", "mode")]
    [InlineData(AdNetworkScenario.FileName, "{\"mdoe\": \"offline\"}", "mdoe")]
    [InlineData(AdNetworkScenario.FileName, "{\"rewarded\": {\"delay\": 1}}", "rewarded.delay")]
    [InlineData(NotificationScenario.FileName, "{\"permision\": \"denied\"}", "permision")]
    [InlineData(ConsentScenario.FileName, "{\"regoin\": \"EEA\"}", "regoin")]
    [InlineData(BiddingScenario.FileName, "{\"video\": {\"delay\": 1}}", "video.delay")]
    public void An_unknown_member_is_ignored_with_a_warning_that_names_it(string file, string text, string member)
    {
        var path = Path.Combine(_dir, file);
        File.WriteAllText(path, text);
        // Must exist before the loader runs, since the warning is logged during the load.
        using var log = new MemoryLogSink();

        // The result is dropped; what counts is that the loader returns instead of throwing.
        Readers[file](path);

        // Single fails on none and on two, so a known member beside the unknown one must not be
        // reported as well.
        var warning = Assert.Single(log.Of(LogLevel.Warning));
        Assert.StartsWith(file + ":", warning.Message);
        Assert.Contains($"\"{member}\"", warning.Message);
    }

    [Fact]
    public void Members_it_takes_keep_their_values_and_the_rest_their_defaults()
    {
        var store = Path.Combine(_dir, TestStoreScenario.FileName);
        File.WriteAllText(store, "{\"purchase\": \"BUY\", \"prices\": {\"a\": {\"price\": 0}}}");
        var s = TestStoreScenario.Load(store);
        // "BUY" comes back in lower case, so code that reads Purchase can compare with lower-case
        // words. Initialize was not in the file and shows its default.
        Assert.Equal(("buy", "succeed"), (s.Purchase, s.Initialize));
        // Zero is a legal price, while the refusal table has -1 turned down. The missing currency
        // and availability fall back to EUR and true.
        Assert.Equal((0m, "EUR", true), s.Prices!["a"]);

        var ads = Path.Combine(_dir, AdNetworkScenario.FileName);
        File.WriteAllText(ads, "{\"rewarded\": {\"loadDelaySeconds\": 0, \"failureCode\": -5001}}");
        var a = AdNetworkScenario.Load(ads);
        // Zero is the lowest delay accepted, and failure codes may be negative.
        Assert.Equal((0.0, -5001), (a.Rewarded.LoadDelaySeconds, a.Rewarded.FailureCode));
        // Compared with a fresh AdUnitSettings instead of a literal, so the test follows a changed
        // default; it also shows that the rewarded block leaves the interstitial alone.
        Assert.Equal(new AdUnitSettings().LoadDelaySeconds, a.Interstitial.LoadDelaySeconds);

        var consent = Path.Combine(_dir, ConsentScenario.FileName);
        File.WriteAllText(consent, "{\"region\": \"eea\"}");
        var c = ConsentScenario.Load(consent);
        // The region is matched without regard to case: "eea" in the file counts as EEA.
        Assert.True(c.IsEea);
        Assert.False(c.FormLoadFails);

        var bids = Path.Combine(_dir, BiddingScenario.FileName);
        File.WriteAllText(bids, "{\"video\": {\"outcome\": \"never\"}, \"banner\": {\"delaySeconds\": 12}}");
        var b = BiddingScenario.Load(bids);
        // The word "never" maps to NeverAnswer. Comparing whole settings also proves that the
        // delay left out kept its default.
        Assert.Equal(new BidSettings(BidOutcome.NeverAnswer), b[BidRequestKind.Video]);
        // The reverse case: a delay alone leaves the outcome at its default.
        Assert.Equal(new BidSettings(DelaySeconds: 12), b[BidRequestKind.Banner]);
        // A kind the file does not mention is absent from the result, not filled in with defaults,
        // so a caller has to check for the key before indexing.
        Assert.False(b.ContainsKey(BidRequestKind.Interstitial));
    }
}
