using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Consent;

/// <summary>
/// How the simulated consent platform behaves, from <c>test-consent.json</c> in the data folder:
/// <code>
/// { "region": "EEA" | "other", "formLoadDelaySeconds": 0.5, "formLoadFails": false, "statusFails": false }
/// </code>
/// In "EEA" a choice is required until one is stored; elsewhere none is. Every member may be left out.
/// </summary>
public sealed record ConsentScenario
{
    public const string FileName = "test-consent.json";
    public const string Eea = "EEA";

    public string Region { get; init; } = "other";
    public double StatusDelaySeconds { get; init; } = 0.2;
    public double FormLoadDelaySeconds { get; init; } = 0.5;
    public bool FormLoadFails { get; init; }
    public bool StatusFails { get; init; }

    public bool IsEea => string.Equals(Region, Eea, StringComparison.OrdinalIgnoreCase);

    /// <summary>The scenario of <paramref name="path"/>; the defaults when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is not a valid scenario; the message names the file and the member.</exception>
    public static ConsentScenario Load(string path)
    {
        if (!File.Exists(path)) return new ConsentScenario();
        var file = Path.GetFileName(path);
        JObject root;
        try { root = JObject.Parse(File.ReadAllText(path)); }
        catch (JsonException e) { throw new InvalidDataException($"{file}: not a JSON object ({e.Message}).", e); }
        SettingsMembers.WarnUnknown(root, file, "", "region", "formLoadDelaySeconds", "formLoadFails", "statusFails");
        var scenario = new ConsentScenario();
        if (root["region"] is { } r)
            scenario = scenario with { Region = r.Type == JTokenType.String ? r.Value<string>()! : throw Bad(file, "region", "a text") };
        if (root["formLoadDelaySeconds"] is { } d)
        {
            // A whole number too long for a long arrives as a BigInteger, which does not convert.
                var v = d is JValue { Type: JTokenType.Integer or JTokenType.Float, Value: IConvertible } ? d.Value<double>() : double.NaN;
            if (!(v is >= 0 and <= 600)) throw Bad(file, "formLoadDelaySeconds", "a number from 0 to 600");
            scenario = scenario with { FormLoadDelaySeconds = v };
        }
        if (root["formLoadFails"] is { } f)
            scenario = scenario with { FormLoadFails = f.Type == JTokenType.Boolean ? f.Value<bool>() : throw Bad(file, "formLoadFails", "true or false") };
        if (root["statusFails"] is { } s)
            scenario = scenario with { StatusFails = s.Type == JTokenType.Boolean ? s.Value<bool>() : throw Bad(file, "statusFails", "true or false") };
        return scenario;
    }

    private static InvalidDataException Bad(string file, string member, string what) => new($"{file}: \"{member}\" must be {what}.");
}
