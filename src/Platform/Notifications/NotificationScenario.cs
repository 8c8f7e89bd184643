using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Platform.Diagnostics;

namespace Platform.Notifications;

/// <summary>
/// How the permission dialog answers, read from <c>test-notifications.json</c> in the data folder:
/// <c>{ "permission": "granted" | "denied" | "pending", "pendingSeconds": 3 }</c> ("pending" answers
/// granted after the seconds). Every member may be left out; the default grants at once.
/// </summary>
public sealed record NotificationScenario
{
    public const string FileName = "test-notifications.json";

    public NotificationPermissionStatus Answer { get; init; } = NotificationPermissionStatus.Granted;
    public double PendingSeconds { get; init; }

    /// <exception cref="InvalidDataException">The file is not a valid scenario; the message names the file and the member.</exception>
    public static NotificationScenario Load(string path)
    {
        if (!File.Exists(path)) return new NotificationScenario();
        var name = Path.GetFileName(path);
        JObject root;
        try { root = JObject.Parse(File.ReadAllText(path)); }
        catch (JsonException e) { throw new InvalidDataException($"{name}: not a JSON object ({e.Message}).", e); }
        SettingsMembers.WarnUnknown(root, name, "", "permission", "pendingSeconds");
        var scenario = new NotificationScenario();
        if (root["permission"] is { } p)
        {
            scenario = (p.Type == JTokenType.String ? p.Value<string>() : null) switch
            {
                "granted" => scenario,
                "denied" => scenario with { Answer = NotificationPermissionStatus.Denied },
                "pending" => scenario with { PendingSeconds = 3 },
                _ => throw new InvalidDataException($"{name}: \"permission\" must be \"granted\", \"denied\" or \"pending\"."),
            };
        }
        if (root["pendingSeconds"] is { } s)
        {
            var v = s is JValue { Type: JTokenType.Integer or JTokenType.Float, Value: IConvertible } ? s.Value<double>() : double.NaN;
            if (!(v >= 0 && v <= 3600)) throw new InvalidDataException($"{name}: \"pendingSeconds\" must be a number of seconds from 0 to 3600.");
            scenario = scenario with { PendingSeconds = v };
        }
        return scenario;
    }
}
