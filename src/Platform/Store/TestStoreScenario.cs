using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Store;

/// <summary>
/// How the test store behaves, from <c>test-store.json</c> in the data folder:
/// <code>
/// { "initialize": "succeed" | "fail" | "billing-disconnected",
///   "purchase": "ask" | "buy" | "cancel" | "fail" | "defer",
///   "currency": "EUR",
///   "lateDeliveries": ["app.store.coins_1"],
///   "prices": { "app.store.coins_1": { "price": 1.09, "currency": "EUR", "available": true } } }
/// </code>
/// "ask" opens the purchase dialog; the others answer every purchase at once. Without "prices" every
/// registered product is sold at its default price in "currency"; with it, ids it lacks are not on sale.
/// Each "lateDeliveries" entry is a purchase paid outside the game (on another device, or approved
/// later), delivered once at the first start that has it.
/// </summary>
public sealed record TestStoreScenario
{
    public const string FileName = "test-store.json";

    public string Initialize { get; init; } = "succeed";
    public string Purchase { get; init; } = "ask";
    public string Currency { get; init; } = "EUR";
    public IReadOnlyDictionary<string, (decimal Price, string Currency, bool Available)>? Prices { get; init; }
    public IReadOnlyList<string> LateDeliveries { get; init; } = [];

    private const double MaxPrice = 1_000_000;

    private static readonly string[] InitModes = ["succeed", "fail", "billing-disconnected"];
    private static readonly string[] PurchaseModes = ["ask", "buy", "cancel", "fail", "defer"];

    public static TestStoreScenario Load(string path)
    {
        if (!File.Exists(path)) return new TestStoreScenario();
        return Parse(File.ReadAllText(path), Path.GetFileName(path));
    }

    /// <exception cref="InvalidDataException">The text is not a valid scenario; the message names the member.</exception>
    public static TestStoreScenario Parse(string json, string file = FileName)
    {
        JObject root;
        try { root = JObject.Parse(json); }
        catch (JsonException e) { throw new InvalidDataException($"{file}: not a JSON object ({e.Message}).", e); }

        SettingsMembers.WarnUnknown(root, file, "", "initialize", "purchase", "currency", "lateDeliveries", "prices");
        var scenario = new TestStoreScenario
        {
            Initialize = Choice(root, "initialize", InitModes, "succeed", file),
            Purchase = Choice(root, "purchase", PurchaseModes, "ask", file),
            Currency = root["currency"] is { } c ? Text(c, file, "currency") : "EUR",
        };
        if (root["lateDeliveries"] is { } late)
        {
            if (late is not JArray list || list.Any(t => t.Type != JTokenType.String))
                throw new InvalidDataException($"{file}: \"lateDeliveries\" must be a list of product ids.");
            scenario = scenario with { LateDeliveries = list.Select(t => (string)t!).ToList() };
        }
        if (root["prices"] is not { } prices) return scenario;
        if (prices is not JObject sheet) throw new InvalidDataException($"{file}: \"prices\" must be an object.");
        var map = new Dictionary<string, (decimal, string, bool)>(StringComparer.Ordinal);
        foreach (var (id, entry) in sheet)
        {
            var member = $"prices.{id}";
            if (entry is not JObject e) throw new InvalidDataException($"{file}: \"{member}.price\" must be a number.");
            SettingsMembers.WarnUnknown(e, file, member + ".", "price", "currency", "available");
            map[id] = (Price(e["price"], file, member + ".price"),
                e["currency"] is { } cur ? Text(cur, file, member + ".currency") : scenario.Currency,
                e["available"] is not { } a ? true
                : a.Type == JTokenType.Boolean ? (bool)a : throw new InvalidDataException($"{file}: \"{member}.available\" must be true or false."));
        }
        return scenario with { Prices = map };
    }

    private static decimal Price(JToken? token, string file, string member)
    {
        // A double first: a decimal cannot hold every number a file can spell.
        var v = token?.Type is JTokenType.Float or JTokenType.Integer && token is JValue { Value: IConvertible } ? token.Value<double>() : double.NaN;
        if (!(v >= 0 && v <= MaxPrice)) throw new InvalidDataException($"{file}: \"{member}\" must be a number from 0 to {MaxPrice}.");
        return (decimal)v;
    }

    private static string Text(JToken token, string file, string member) =>
        token.Type == JTokenType.String ? (string)token! : throw new InvalidDataException($"{file}: \"{member}\" must be a text.");

    private static string Choice(JObject root, string member, string[] allowed, string fallback, string file)
    {
        if (root[member] is not { } token) return fallback;
        var text = token.Type == JTokenType.String ? ((string)token!).ToLower(CultureInfo.InvariantCulture) : "";
        if (Array.IndexOf(allowed, text) < 0)
            throw new InvalidDataException($"{file}: \"{member}\" must be one of {string.Join(", ", allowed)}.");
        return text;
    }
}
