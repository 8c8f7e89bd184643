using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Bidding;

/// <summary>
/// How the simulated bidder answers, from <c>test-bids.json</c> in the data folder:
/// <code>
/// { "banner": { "outcome": "succeed" | "fail" | "never", "delaySeconds": 0.8 }, "video": { ... }, "interstitial": { ... } }
/// </code>
/// Every member may be left out: a bid then succeeds after 0.8 s.
/// </summary>
public static class BiddingScenario
{
    public const string FileName = "test-bids.json";

    /// <summary>The settings per kind of request in <paramref name="path"/>; none when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is not valid; the message names the file and the member.</exception>
    public static IReadOnlyDictionary<BidRequestKind, BidSettings> Load(string path)
    {
        var settings = new Dictionary<BidRequestKind, BidSettings>();
        if (!File.Exists(path)) return settings;
        var file = Path.GetFileName(path);
        JObject root;
        try { root = JObject.Parse(File.ReadAllText(path)); }
        catch (JsonException e) { throw new InvalidDataException($"{file}: not a JSON object ({e.Message}).", e); }
        SettingsMembers.WarnUnknown(root, file, "", "banner", "video", "interstitial");
        foreach (var (name, kind) in new[] { ("banner", BidRequestKind.Banner), ("video", BidRequestKind.Video), ("interstitial", BidRequestKind.Interstitial) })
        {
            if (root[name] is not { } token) continue;
            if (token is not JObject o) throw Bad(file, name, "an object");
            SettingsMembers.WarnUnknown(o, file, name + ".", "outcome", "delaySeconds");
            var s = new BidSettings();
            if (o["outcome"] is { } outcome)
                s = s with
                {
                    Outcome = (outcome.Type == JTokenType.String ? outcome.Value<string>() : null) switch
                    {
                        "succeed" => BidOutcome.Succeed,
                        "fail" => BidOutcome.Fail,
                        "never" => BidOutcome.NeverAnswer,
                        _ => throw Bad(file, name + ".outcome", "\"succeed\", \"fail\" or \"never\""),
                    },
                };
            if (o["delaySeconds"] is { } d)
            {
                // A whole number too long for a long arrives as a BigInteger, which does not convert.
                var v = d is JValue { Type: JTokenType.Integer or JTokenType.Float, Value: IConvertible } ? d.Value<double>() : double.NaN;
                if (!(v is >= 0 and <= 600)) throw Bad(file, name + ".delaySeconds", "a number from 0 to 600");
                s = s with { DelaySeconds = v };
            }
            settings[kind] = s;
        }
        return settings;
    }

    private static InvalidDataException Bad(string file, string member, string what) => new($"{file}: \"{member}\" must be {what}.");
}
