namespace Platform.Analytics;

/// <summary>
/// The social network's app-activation client on the desktop: initialise, data-processing options,
/// the two advertiser switches and the activation, each written to "app-activation.jsonl". Tests and
/// testers make it stay uninitialised.
/// </summary>
public sealed class AppActivationClient() : AnalyticsStandIn("app-activation", "app-activation.jsonl", buffered: false)
{
    public bool ReportsInitialized { get; init; } = true;

    public bool IsInitialized { get; private set; }
    public bool? AdvertiserTrackingEnabled { get; private set; }
    public bool? AdvertiserIdCollectionEnabled { get; private set; }
    public bool IsActivated { get; private set; }

    public void Init()
    {
        IsInitialized = ReportsInitialized;
        Write("init", IsInitialized ? "initialized" : "not_initialized");
    }

    public void SetDataProcessingOptions(IReadOnlyList<string> options, int country, int state) =>
        Write("data_processing_options", string.Join(",", options), new Dictionary<string, object?> { ["country"] = country, ["state"] = state });

    public void SetAdvertiserTrackingEnabled(bool enabled)
    {
        AdvertiserTrackingEnabled = enabled;
        Write("advertiser_tracking", enabled ? "on" : "off");
    }

    public void SetAdvertiserIdCollectionEnabled(bool enabled)
    {
        AdvertiserIdCollectionEnabled = enabled;
        Write("advertiser_id_collection", enabled ? "on" : "off");
    }

    public void ActivateApp()
    {
        IsActivated = true;
        Write("activate", "app");
    }
}
