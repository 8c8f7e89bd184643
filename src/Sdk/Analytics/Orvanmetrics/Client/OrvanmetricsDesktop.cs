/*
 * Forwards the client's bridge calls to a PublisherAnalyticsPlugin, passing the instance name
 * along unchanged. OrvanmetricsService installs a factory that builds these bridges over the
 * single plugin it resolved, so clients with different names share that plugin and are told apart
 * by the name argument. The bridge holds no state besides the plugin reference. Calls map one to
 * one, except that Init also turns on foreground tracking.
 */
using Platform.Analytics;

namespace OrvanmetricsSDK;

/// <summary>The bridge on the desktop: the publisher's analytics plugin stand-in takes the native plugin's calls.</summary>
public sealed class OrvanmetricsDesktop(PublisherAnalyticsPlugin plugin) : IOrvanmetricsPlatform
{
    public PublisherAnalyticsPlugin Plugin { get; } = plugin;

    public void Init(string? instanceName, string apiKey)
    {
        // The plugin is initialized for this instance first, and foreground tracking is then
        // enabled for the same name. A caller of the bridge gets both from one Init call and does
        // not enable tracking itself.
        Plugin.Init(instanceName, apiKey);
        Plugin.EnableForegroundTracking(instanceName);
    }

    /// <summary>
    /// The client's log switch becomes the plugin's debug flag for this instance.
    /// </summary>
    public void EnableLog(string? instanceName, bool isDebug) => Plugin.SetDebug(instanceName, isDebug);
    public void SetTrackingOptions(string? instanceName, string trackingOptionsJson) => Plugin.SetTrackingOptions(instanceName, trackingOptionsJson);
    public void LogEvent(string? instanceName, string evt) => Plugin.LogEvent(instanceName, evt);
    public void LogEvent(string? instanceName, string evt, string propertiesJson) => Plugin.LogEvent(instanceName, evt, propertiesJson);
    public void LogEvent(string? instanceName, string evt, string propertiesJson, bool outOfSession) => Plugin.LogEvent(instanceName, evt, propertiesJson, outOfSession);
    public void SetAbProperties(string? instanceName, string evt, string propertiesJson) => Plugin.SetAbProperties(instanceName, evt, propertiesJson);
    public void ClearAbProperties(string? instanceName) => Plugin.ClearAbProperties(instanceName);
    public void SetServer(string? instanceName, string value) => Plugin.SetServer(instanceName, value);
    public void SetMinTimeBetweenSessionsMillis(string? instanceName, long millis) => Plugin.SetMinTimeBetweenSessionsMillis(instanceName, millis);
    public void SetLibraryName(string? instanceName, string libraryName) => Plugin.SetLibraryName(instanceName, libraryName);
    public string GetLibraryVersion(string? instanceName) => Plugin.GetLibraryVersion(instanceName);
    public void SetCoppaEnabled(string? instanceName, bool isEnabled) => Plugin.SetCoppaEnabled(instanceName, isEnabled);
    public void SetAppsFlyerId(string? instanceName, string appsFlyerId) => Plugin.SetAppsFlyerId(instanceName, appsFlyerId);
    public void ForceSendEvents(string? instanceName) => Plugin.ForceSendEvents(instanceName);
}
