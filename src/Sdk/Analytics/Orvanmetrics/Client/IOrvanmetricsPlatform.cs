/*
 * Lists the calls the Orvanmetrics client makes on whichever bridge its factory supplies:
 * OrvanmetricsDesktop forwards them to a plugin, and OrvanmetricsDummy ignores them. Structured
 * values arrive here already serialized to JSON text.
 */
namespace OrvanmetricsSDK;

/// <summary>The bridge to the service's native plugin; every call names the instance first (null for the default one).</summary>
public interface IOrvanmetricsPlatform
{
    void Init(string? instanceName, string apiKey);
    void EnableLog(string? instanceName, bool isDebug);
    void SetTrackingOptions(string? instanceName, string trackingOptionsJson);
    void LogEvent(string? instanceName, string evt);
    void LogEvent(string? instanceName, string evt, string propertiesJson);
    void LogEvent(string? instanceName, string evt, string propertiesJson, bool outOfSession);
    /// <summary>
    /// The client passes the remote service's abbreviation as evt, so this sets properties for that
    /// service and does not log an event of that name.
    /// </summary>
    void SetAbProperties(string? instanceName, string evt, string propertiesJson);
    void ClearAbProperties(string? instanceName);
    void SetServer(string? instanceName, string value);
    void SetMinTimeBetweenSessionsMillis(string? instanceName, long millis);
    void SetLibraryName(string? instanceName, string libraryName);
    string GetLibraryVersion(string? instanceName);
    void SetCoppaEnabled(string? instanceName, bool isEnabled);
    void SetAppsFlyerId(string? instanceName, string appsFlyerId);
    void ForceSendEvents(string? instanceName);
}
