/*
 * Serves as the client's default bridge, so Orvanmetrics can be used before UsePlatform supplies a
 * real one. Events sent through it are discarded, not queued for a later bridge.
 */
namespace OrvanmetricsSDK;

/// <summary>The bridge where no plugin exists: every call does nothing.</summary>
public sealed class OrvanmetricsDummy : IOrvanmetricsPlatform
{
    public void Init(string? instanceName, string apiKey) { }
    public void EnableLog(string? instanceName, bool isDebug) { }
    public void SetTrackingOptions(string? instanceName, string trackingOptionsJson) { }
    public void LogEvent(string? instanceName, string evt) { }
    public void LogEvent(string? instanceName, string evt, string propertiesJson) { }
    public void LogEvent(string? instanceName, string evt, string propertiesJson, bool outOfSession) { }
    public void SetAbProperties(string? instanceName, string evt, string propertiesJson) { }
    public void ClearAbProperties(string? instanceName) { }
    public void SetServer(string? instanceName, string value) { }
    public void SetMinTimeBetweenSessionsMillis(string? instanceName, long millis) { }
    public void SetLibraryName(string? instanceName, string libraryName) { }
    /// <summary>
    /// The one member that must return something: it answers with the client's own package version,
    /// so the version line logged by Init has text to show even though no native library is behind
    /// it.
    /// </summary>
    public string GetLibraryVersion(string? instanceName) => Orvanmetrics.PackageVersion;
    public void SetCoppaEnabled(string? instanceName, bool isEnabled) { }
    public void SetAppsFlyerId(string? instanceName, string appsFlyerId) { }
    public void ForceSendEvents(string? instanceName) { }
}
