using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Platform.Ads;

/// <summary>
/// The test network's behaviour, read from a small JSON file:
/// <c>{ "rewarded": "succeed" | "fail" | "unavailable", "loadDelaySeconds": 2, "countdownSeconds": 5 }</c>.
/// Every member may be left out.
/// </summary>
public sealed record RewardedAdSettings
{
    public const string FileName = "test-ads.json";

    public RewardedAdMode Mode { get; init; } = RewardedAdMode.Succeed;
    public double LoadDelaySeconds { get; init; } = 2;
    public double CountdownSeconds { get; init; } = 5;

    /// <summary>The settings of <paramref name="path"/>; the defaults when there is no such file.</summary>
    /// <exception cref="InvalidDataException">The file is not valid settings; the message names the file and the member.</exception>
    public static RewardedAdSettings Load(string path)
    {
        if (!File.Exists(path)) return new RewardedAdSettings();
        var name = Path.GetFileName(path);
        JObject root;
        try
        {
            root = JObject.Parse(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{name}: not a JSON object ({e.Message}).", e);
        }
        var settings = new RewardedAdSettings();
        if (root["rewarded"] is { } mode)
        {
            settings = settings with
            {
                Mode = (mode.Type == JTokenType.String ? mode.Value<string>() : null) switch
                {
                    "succeed" => RewardedAdMode.Succeed,
                    "fail" => RewardedAdMode.Fail,
                    "unavailable" => RewardedAdMode.Unavailable,
                    _ => throw new InvalidDataException($"{name}: \"rewarded\" must be \"succeed\", \"fail\" or \"unavailable\"."),
                },
            };
        }
        settings = settings with
        {
            LoadDelaySeconds = Seconds(root, "loadDelaySeconds", settings.LoadDelaySeconds, name),
            CountdownSeconds = Seconds(root, "countdownSeconds", settings.CountdownSeconds, name),
        };
        return settings;
    }

    private static double Seconds(JObject root, string member, double fallback, string file)
    {
        if (root[member] is not { } token) return fallback;
        var v = token.Type is JTokenType.Integer or JTokenType.Float ? token.Value<double>() : double.NaN;
        if (!(v >= 0 && v <= 3600))
            throw new InvalidDataException($"{file}: \"{member}\" must be a number of seconds from 0 to 3600.");
        return v;
    }
}
