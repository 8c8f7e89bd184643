/*
 * Sets up one SDK launch for the attribution tests and gives them access to its parts. The
 * constructor takes over from an earlier launch if there is one, opens an SdkScope with JSON
 * settings, binds the client and the ad settings, configures the modules and runs frames until
 * start-up ends. Tests then drive the client or the services and read the results through Client,
 * Publisher and Scope. The SDK and the log folder are static, so one launch has to end before the
 * next begins.
 */
using Engine.Core;
using Newtonsoft.Json.Linq;
using Platform.Analytics;
using Platform.Attribution;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.AppsFlyer;
using VantorixSDK.Module.Analytics.Orvanmetrics;
using VantorixSDK.Privacy;

namespace Sdk.Tests.Analytics;

/// <summary>
/// The SDK started with the attribution provider and the publisher's analytics, over their client
/// stand-ins, in a temporary data folder; consent is stored. A test can stop one launch and start the
/// next on the same folder and preferences.
/// </summary>
internal sealed class AttributionRig : IDisposable
{
    private readonly DirectoryInfo _folder;
    /// <summary>
    /// Only the rig that created the folder deletes it. With using declarations the later launch is
    /// disposed first, so the folder outlives the launches that share it.
    /// </summary>
    private readonly bool _ownsFolder;

    public AttributionRig(AttributionScenario? scenario = null, JObject? appsFlyerSettings = null, Action? beforeStart = null,
        AttributionRig? previousLaunch = null)
    {
        _ownsFolder = previousLaunch is null;
        _folder = previousLaunch?._folder ?? Directory.CreateTempSubdirectory("yomzi-sdk-attribution-");
        // What the preference store would keep across launches for this provider: the conversion hash.
        var storedHash = previousLaunch?.Scope.Store is { } previous && previous.HasKey(AppsFlyerConversionSource.ConversionHashKey)
            ? previous.GetInt(AppsFlyerConversionSource.ConversionHashKey) : (int?)null;
        previousLaunch?.EndLaunch();
        Platform.Diagnostics.StandInLog.Folder = _folder.FullName;
        var settings = new JObject
        {
            ["analyticsSettings"] = new JObject { ["isAppsFlyerEnabled"] = true, ["isOrvanmetricsEnabled"] = true },
            ["appsFlyerSettings"] = appsFlyerSettings ?? new JObject { ["productName"] = "Yomzi", ["appsFlyerAndroidDevKey"] = "dev-key-secret" },
        };
        Scope = new SdkScope(settings: settings);
        // The new scope comes with a store of its own, so the hash is carried over by hand, before
        // start-up can compare a conversion with it.
        if (storedHash is { } hash) Scope.Store.SetInt(AppsFlyerConversionSource.ConversionHashKey, hash);
        Scope.Store.SetInt(PrivacyPolicyConstants.GdprKey, 1);

        var locator = Vantorix.ServiceLocator;
        locator.Bind<AdvertisingSettings>().FromInstance(new AdvertisingSettings());
        locator.Bind<ICrossPromoAdsSettings>().FromInstance(new CrossPromoAdsSettings());
        locator.Bind<AttributionClient>().FromInstance(Client = new AttributionClient { Scenario = scenario ?? new AttributionScenario() });
        // Runs after the new scope exists and before the modules are configured, so bindings made
        // here are seen during start-up.
        beforeStart?.Invoke();
        AnalyticsModuleConfiguration.Configure();
        OrvanmetricsConfiguration.Configure();
        AppsFlyerPurchaseConnectorConfiguration.Configure();
        AppsFlyerAnalyticsConfiguration.Configure();
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        Scope.Runtime!.RunUntil(() => !startup.IsRunning, 200, SdkScope.Frame);
        Assert.True(Vantorix.IsInitialized);
    }

    public SdkScope Scope { get; }
    public AttributionClient Client { get; }

    public AppsFlyerAnalyticsService Service => Vantorix.ServiceLocator.Resolve<AppsFlyerAnalyticsService>()!;
    public IAppsFlyerListener Listener => Service.Listener!;
    public PublisherAnalyticsPlugin Publisher => Vantorix.ServiceLocator.Resolve<OrvanmetricsService>()!.Plugin;

    /// <summary>Runs frames until the client's answer (and a deep link after it) has come.</summary>
    public void AwaitAnswers(double seconds = 2) => Scope.Step((int)(seconds / SdkScope.Frame) + 5);

    /// <summary>
    /// Looks among the events logged to the client, while Calls below searches its records of
    /// method calls. Both are lazy and read the client's list when enumerated.
    /// </summary>
    public IEnumerable<StandInRecord> ClientEvents(string name) => Client.Events.Where(e => e.Name == name);

    public IEnumerable<StandInRecord> Calls(string name) => Client.Records.Where(r => r.Name == name);

    /// <summary>
    /// Runs twice for a launch that was followed by another: once from the next rig's constructor
    /// and once from its own Dispose.
    /// </summary>
    private void EndLaunch()
    {
        Scope.Dispose();
        Platform.Diagnostics.StandInLog.Folder = null;
    }

    public void Dispose()
    {
        EndLaunch();
        if (_ownsFolder && _folder.Exists) _folder.Delete(true);
    }
}
