using Platform.Diagnostics;

namespace Platform.Analytics;

/// <summary>
/// The app-measurement analytics client on the desktop: a dependency check, a log level, named events
/// with typed parameters, and an app instance id kept in the data folder across runs. Writes
/// "measurement-analytics.jsonl". Tests and testers make the dependency check fail.
/// </summary>
public sealed class MeasurementAnalyticsClient() : AnalyticsStandIn("measurement-analytics", "measurement-analytics.jsonl", buffered: false)
{
    public const string Available = "Available";
    public const string UnavailableOther = "UnavailableOther";
    private const string IdFileName = "measurement-analytics.id";

    private string? _instanceId;

    public bool DependenciesAvailable { get; init; } = true;

    public int LogLevel { get; private set; }

    /// <summary>The dependency status: "Available", or "UnavailableOther" when the scenario fails it.</summary>
    public string CheckAndFixDependencies()
    {
        var status = DependenciesAvailable ? Available : UnavailableOther;
        Write("dependencies", status);
        return status;
    }

    public void SetLogLevel(int level)
    {
        LogLevel = level;
        Write("log_level", level.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>An event with parameters whose values are long, double or string.</summary>
    public void LogEvent(string eventName, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
    {
        var data = new Dictionary<string, object?>();
        if (parameters is not null)
            foreach (var (key, value) in parameters) data[key] = value;
        Event(eventName, data);
    }

    /// <summary>The app instance id: made once, then read back from the data folder on later runs.</summary>
    public string GetAppInstanceId()
    {
        if (_instanceId is { } known) return known;
        var path = StandInLog.Folder is { } folder ? Path.Combine(folder, IdFileName) : null;
        try
        {
            if (path is not null && File.Exists(path) && File.ReadAllText(path).Trim() is { Length: 32 } stored && stored.All(Uri.IsHexDigit))
                _instanceId = stored;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Engine.Diagnostics.Log.Warning($"{Role}: cannot read its instance id: {e.Message}");
        }
        if (_instanceId is null)
        {
            _instanceId = Guid.NewGuid().ToString("N");
            try
            {
                if (path is not null) File.WriteAllText(path, _instanceId);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Engine.Diagnostics.Log.Warning($"{Role}: cannot keep its instance id: {e.Message}");
            }
        }
        Write("instance_id", IdentifierMask.Mask(_instanceId));
        return _instanceId;
    }
}
