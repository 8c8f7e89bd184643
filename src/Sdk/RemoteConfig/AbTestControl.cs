/*
 * Waits until the remote configuration is fully initialized, then sends the current A/B tests to
 * analytics and repeats this each time the test data announces an update. The constructor resolves
 * what it needs and registers the callback; the subscription to the data starts in that callback
 * and ends in Dispose.
 */
using VantorixSDK.Core.Locator;
using VantorixSDK.Module.Analytics;

namespace VantorixSDK.Module.RemoteConfig;

/// <summary>Hands the reported A/B tests to analytics as user properties (test name to group), tagged by the service.</summary>
public sealed class AbTestControl : IDisposable
{
    private readonly IServiceLocator _locator;
    private readonly IAnalyticsManager? _analyticsManager;
    private readonly RemoteConfigSettings _configSettings;
    private AbTestData? _abTestData;

    public AbTestControl(IServiceLocator locator, RemoteConfigSettings? configSettings = null)
    {
        _locator = locator;
        _analyticsManager = locator.Resolve<IAnalyticsManager>();
        _configSettings = configSettings ?? locator.Resolve<RemoteConfigSettings>() ?? new RemoteConfigSettings();
        locator.Resolve<IRemoteConfig>()?.InvokeOnFullyInitialized(OnRemotesInitialize);
    }

    public void Dispose()
    {
        if (_abTestData is not null) _abTestData.Updated -= OnAbTestDataUpdated;
        _abTestData = null;
    }

    private void OnRemotesInitialize()
    {
        _abTestData = _locator.Resolve<AbTestData>();
        if (_abTestData is null) return;
        // Tests may have been stored before this handler is attached, and their Updated would be
        // missed, so the present state is sent first.
        OnAbTestDataUpdated(_abTestData);
        _abTestData.Updated += OnAbTestDataUpdated;
    }

    private void OnAbTestDataUpdated(AbTestData data)
    {
        // With no tests nothing is sent, so an empty list does not clear properties sent earlier.
        if (!data.ActiveABTestsExist) return;
        var properties = new Dictionary<string, string>(StringComparer.Ordinal);
        // The indexer lets a later test with the same name replace the earlier one, where Add
        // would throw.
        foreach (var test in data.ABTests) properties[test.Name] = test.Group;
        var tag = _configSettings.PreferredRemoteConfigService switch
        {
            PreferredRemoteConfigService.Firebase => "FBS",
            PreferredRemoteConfigService.GameAnalytics => "GMA",
            _ => "Unknown",
        };
        _analyticsManager?.RemoteConfigAnalyticsService?.SetAbProperties(tag, properties);
    }
}
