/*
 * Holds the simulated network's settings and reads them from a JSON file. Load starts from the
 * defaults, applies the top-level members, and then lets Unit lay each ad unit's own members over
 * the result. Mode and Number check single values, and a bad one ends the load with an exception
 * built by Bad. Records are copied with changes rather than altered, so a failed load leaves no
 * half-filled scenario behind.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Ads;

/// <summary>
/// The simulated advert network's behaviour, from <c>test-ads.json</c> in the data folder:
/// <code>
/// { "mode": "succeed" | "fail-to-load" | "fail-to-show" | "no-fill" | "offline",
///   "initialize": true, "countryCode": "us", "rewardedSeconds": 10,
///   "rewarded": { "mode": ..., "loadDelaySeconds": 1.5, "fillRate": 1, "failureCode": -5001,
///                 "failureMessage": "...", "revenueMin": 0.001, "revenueMax": 0.02,
///                 "networks": ["Kestrel Ads", ...], "waterfall": "control" },
///   "interstitial": { ... }, "banner": { ... } }
/// </code>
/// Every member may be left out; "mode" is the default of each unit's own "mode".
/// </summary>
public sealed record AdNetworkScenario
{
    public const string FileName = "test-ads.json";

    public bool InitializeSucceeds { get; init; } = true;
    public string CountryCode { get; init; } = "us";
    public double RewardedSeconds { get; init; } = 10;
    public double InterstitialClosableAfterSeconds { get; init; } = 3;
    public double InterstitialSeconds { get; init; } = 5;
    public AdUnitSettings Rewarded { get; init; } = new();
    public AdUnitSettings Interstitial { get; init; } = new();
    public AdUnitSettings Banner { get; init; } = new() { NetworkNames = ["Kestrel Ads", "Tessera Exchange"] };

    /// <summary>
    /// True only when all three units are offline; a single unit with another mode keeps the
    /// network reachable.
    /// </summary>
    public bool IsOffline => Rewarded.Mode == AdScenarioMode.Offline && Interstitial.Mode == AdScenarioMode.Offline && Banner.Mode == AdScenarioMode.Offline;

    public AdUnitSettings For(AdFormat format) => format switch
    {
        AdFormat.Rewarded => Rewarded,
        AdFormat.Interstitial => Interstitial,
        _ => Banner,
    };

    /// <summary>Every unit in <paramref name="mode"/>, the rest as they are.</summary>
    public AdNetworkScenario WithMode(AdScenarioMode mode) => this with
    {
        Rewarded = Rewarded with { Mode = mode },
        Interstitial = Interstitial with { Mode = mode },
        Banner = Banner with { Mode = mode },
    };

    /// <summary>The scenario of <paramref name="path"/>; the defaults when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is not a valid scenario; the message names the file and the member.</exception>
    public static AdNetworkScenario Load(string path)
    {
        // Only a missing file gives the defaults; one that exists but cannot be parsed is an
        // error.
        if (!File.Exists(path)) return new AdNetworkScenario();
        var file = Path.GetFileName(path);
        JObject root;
        try { root = JObject.Parse(File.ReadAllText(path)); }
        catch (JsonException e) { throw new InvalidDataException($"{file}: not a JSON object ({e.Message}).", e); }

        SettingsMembers.WarnUnknown(root, file, "", "mode", "initialize", "countryCode", "rewardedSeconds", "rewarded", "interstitial", "banner");
        var scenario = new AdNetworkScenario();
        // Must come before the units are read, since it overwrites all three modes. With "mode"
        // "offline" and "rewarded" set to "succeed", rewarded adverts succeed while the other two
        // units stay offline.
        if (root["mode"] is { } m) scenario = scenario.WithMode(Mode(m, file, "mode"));
        // A member written as null still yields a token, so here and below it fails the type check
        // instead of counting as left out.
        if (root["initialize"] is { } init)
            scenario = scenario with { InitializeSucceeds = init.Type == JTokenType.Boolean ? init.Value<bool>() : throw Bad(file, "initialize", "true or false") };
        if (root["countryCode"] is { } cc)
            scenario = scenario with { CountryCode = cc.Type == JTokenType.String ? cc.Value<string>()! : throw Bad(file, "countryCode", "a text") };
        if (root["rewardedSeconds"] is { } rs) scenario = scenario with { RewardedSeconds = Number(rs, file, "rewardedSeconds", 0, 600) };
        return scenario with
        {
            Rewarded = Unit(root["rewarded"], scenario.Rewarded, file, "rewarded"),
            Interstitial = Unit(root["interstitial"], scenario.Interstitial, file, "interstitial"),
            Banner = Unit(root["banner"], scenario.Banner, file, "banner"),
        };
    }

    /// <summary>
    /// Returns the given settings with the members found in the token laid over them; those left
    /// out keep the value passed in, including the mode from the top level.
    /// </summary>
    private static AdUnitSettings Unit(JToken? token, AdUnitSettings unit, string file, string name)
    {
        if (token is null) return unit;
        if (token is not JObject o) throw Bad(file, name, "an object");
        SettingsMembers.WarnUnknown(o, file, name + ".", "mode", "loadDelaySeconds", "fillRate", "failureCode", "failureMessage",
            "revenueMin", "revenueMax", "networks", "waterfall");
        if (o["mode"] is { } m) unit = unit with { Mode = Mode(m, file, name + ".mode") };
        if (o["loadDelaySeconds"] is { } d) unit = unit with { LoadDelaySeconds = Number(d, file, name + ".loadDelaySeconds", 0, 3600) };
        if (o["fillRate"] is { } f) unit = unit with { FillRate = Number(f, file, name + ".fillRate", 0, 1) };
        // Accepts only whole numbers that fit an int: 3.0 is a float token and 3000000000 is out
        // of range, so both are refused instead of being rounded or cut.
        if (o["failureCode"] is { } c)
            unit = unit with { FailureCode = c is JValue { Type: JTokenType.Integer, Value: long code } && code is >= int.MinValue and <= int.MaxValue
                ? (int)code : throw Bad(file, name + ".failureCode", "a whole number") };
        if (o["failureMessage"] is { } fm)
            unit = unit with { FailureMessage = fm.Type == JTokenType.String ? fm.Value<string>()! : throw Bad(file, name + ".failureMessage", "a text") };
        if (o["revenueMin"] is { } rmin) unit = unit with { RevenueMin = Number(rmin, file, name + ".revenueMin", 0, 100) };
        if (o["revenueMax"] is { } rmax) unit = unit with { RevenueMax = Number(rmax, file, name + ".revenueMax", 0, 100) };
        // Checked after both members are read, so a default counts too: "revenueMin" 0.05 on its
        // own fails against the default maximum of 0.02.
        if (unit.RevenueMax < unit.RevenueMin) throw Bad(file, name + ".revenueMax", "at least revenueMin");
        if (o["networks"] is { } n)
        {
            // An empty list is refused as well, so a unit read from the file has at least one
            // network name.
            if (n is not JArray a || a.Count == 0 || a.Any(x => x.Type != JTokenType.String)) throw Bad(file, name + ".networks", "a list of names");
            unit = unit with { NetworkNames = a.Select(x => x.Value<string>()!).ToArray() };
        }
        if (o["waterfall"] is { } w)
            unit = unit with { WaterfallName = w.Type == JTokenType.String ? w.Value<string>()! : throw Bad(file, name + ".waterfall", "a text") };
        return unit;
    }

    /// <summary>
    /// Matching is exact, including case; a token that is not a string becomes null and ends in the
    /// same error as an unknown word.
    /// </summary>
    private static AdScenarioMode Mode(JToken token, string file, string member) =>
        (token.Type == JTokenType.String ? token.Value<string>() : null) switch
        {
            "succeed" => AdScenarioMode.Succeed,
            "fail-to-load" => AdScenarioMode.FailToLoad,
            "fail-to-show" => AdScenarioMode.FailToShow,
            "no-fill" => AdScenarioMode.NoFill,
            "offline" => AdScenarioMode.Offline,
            _ => throw Bad(file, member, "\"succeed\", \"fail-to-load\", \"fail-to-show\", \"no-fill\" or \"offline\""),
        };

    private static double Number(JToken token, string file, string member, double min, double max)
    {
        // A whole number too long for a long arrives as a BigInteger, which does not convert.
        var v = token is JValue { Type: JTokenType.Integer or JTokenType.Float, Value: IConvertible } ? token.Value<double>() : double.NaN;
        // Written as a negated range test because NaN, which stands for a token that is not a
        // usable number, fails both comparisons and is refused; testing for v < min or v > max
        // would let it through. Both limits are allowed.
        if (!(v >= min && v <= max)) throw Bad(file, member, $"a number from {min} to {max}");
        return v;
    }

    private static InvalidDataException Bad(string file, string member, string what) => new($"{file}: \"{member}\" must be {what}.");
}
