using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Attribution;

/// <summary>
/// What the attribution client answers, from <c>test-attribution.json</c> in the data folder:
/// <code>
/// { "conversionDelaySeconds": 1, "conversion": { "af_status": "Non-organic", "campaign": "spring" },
///   "conversionFailure": "timeout", "deepLink": "yomzi://open?deep_link_value=level_5",
///   "deepLinkArrives": "before" | "after" }
/// </code>
/// Every member may be left out. "conversion" is laid over the organic defaults; "conversionFailure"
/// answers with that error instead of data. A deep link on the command line replaces "deepLink".
/// </summary>
public sealed record AttributionScenario
{
    public const string FileName = "test-attribution.json";

    public double ConversionDelaySeconds { get; init; } = 1;
    public JObject? Conversion { get; init; }
    public string? ConversionFailure { get; init; }
    public string? DeepLink { get; init; }
    public bool DeepLinkBeforeConversion { get; init; } = true;

    /// <summary>The scenario of <paramref name="path"/>; the defaults when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is not a valid scenario; the message names the file and the member.</exception>
    public static AttributionScenario Load(string path)
    {
        if (!File.Exists(path)) return new AttributionScenario();
        var file = Path.GetFileName(path);
        JObject root;
        try { root = JObject.Parse(File.ReadAllText(path)); }
        catch (JsonException e) { throw new InvalidDataException($"{file}: not a JSON object ({e.Message}).", e); }

        SettingsMembers.WarnUnknown(root, file, "", "conversionDelaySeconds", "conversion", "conversionFailure", "deepLink", "deepLinkArrives");
        var scenario = new AttributionScenario();
        if (root["conversionDelaySeconds"] is { } d)
        {
            var v = d is JValue { Type: JTokenType.Integer or JTokenType.Float, Value: IConvertible } ? d.Value<double>() : double.NaN;
            scenario = scenario with { ConversionDelaySeconds = v is >= 0 and <= 600 ? v : throw Bad(file, "conversionDelaySeconds", "a number from 0 to 600") };
        }
        if (root["conversion"] is { } c) scenario = scenario with { Conversion = c as JObject ?? throw Bad(file, "conversion", "an object") };
        if (root["conversionFailure"] is { } f) scenario = scenario with { ConversionFailure = Text(f, file, "conversionFailure") };
        if (root["deepLink"] is { } l) scenario = scenario with { DeepLink = Text(l, file, "deepLink") };
        if (root["deepLinkArrives"] is { } a)
            scenario = scenario with
            {
                DeepLinkBeforeConversion = (a.Type == JTokenType.String ? a.Value<string>() : null) switch
                {
                    "before" => true,
                    "after" => false,
                    _ => throw Bad(file, "deepLinkArrives", "\"before\" or \"after\""),
                },
            };
        return scenario;
    }

    private static string Text(JToken token, string file, string member) =>
        token.Type == JTokenType.String ? token.Value<string>()! : throw Bad(file, member, "a text");

    private static InvalidDataException Bad(string file, string member, string expected) =>
        new($"{file}: \"{member}\" must be {expected}.");
}
