using Engine.Core;
using Newtonsoft.Json.Linq;
using Platform.Analytics;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.AppMetrica;
using VantorixSDK.Module.Analytics.Facebook;
using VantorixSDK.Module.Analytics.Firebase;
using VantorixSDK.Module.Analytics.GameAnalytics;
using VantorixSDK.Module.Analytics.Orvanmetrics;
using VantorixSDK.Privacy;

namespace Sdk.Tests.Analytics;

/// <summary>
/// The SDK started with every analytics provider switched on, each over its own client stand-in,
/// writing into a temporary data folder. Consent is stored unless a test says otherwise.
/// </summary>
internal sealed class ProvidersRig : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("yomzi-sdk-providers-");

    public ProvidersRig(bool consent = true, bool failDependencies = false, bool facebookInitialized = true,
        PurchaseEventsMask? appMetricaMask = null, Action? beforeStart = null)
    {
        Platform.Diagnostics.StandInLog.Folder = _folder.FullName;
        var settings = new JObject
        {
            ["analyticsSettings"] = new JObject
            {
                ["isFacebookEnabled"] = true, ["isGameAnalyticsEnabled"] = true, ["isAppMetricaEnabled"] = true,
                ["isFirebaseEnabled"] = true, ["isOrvanmetricsEnabled"] = true,
            },
        };
        if (appMetricaMask is { } mask) settings["appMetricaSettings"] = new JObject { ["purchasesEventsMask"] = (int)mask };
        Scope = new SdkScope(settings: settings);
        if (consent) Scope.Store.SetInt(PrivacyPolicyConstants.GdprKey, 1);

        var locator = Vantorix.ServiceLocator;
        locator.Bind<AdvertisingSettings>().FromInstance(new AdvertisingSettings());
        locator.Bind<MeasurementAnalyticsClient>().FromInstance(Measurement = new MeasurementAnalyticsClient { DependenciesAvailable = !failDependencies });
        locator.Bind<AppActivationClient>().FromInstance(Activation = new AppActivationClient { ReportsInitialized = facebookInitialized });
        beforeStart?.Invoke();
        AnalyticsModuleConfiguration.Configure();
        OrvanmetricsConfiguration.Configure();
        FirebaseAnalyticsConfiguration.Configure();
        FacebookAnalyticsConfiguration.Configure();
        GameAnalyticsConfiguration.Configure();
        AppMetricaAnalyticsConfiguration.Configure();
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        Scope.Runtime!.RunUntil(() => !startup.IsRunning, 200, SdkScope.Frame);
        Assert.True(Vantorix.IsInitialized);
        Scope.Step(5);
        // The device data come from a worker thread; wait for the description they end in.
        for (var i = 0; consent && i < 400 && !Publisher.Events.Any(e => e.Name == "application_start"); i++)
        {
            Thread.Sleep(5);
            Scope.Step();
        }
    }

    public SdkScope Scope { get; }
    public MeasurementAnalyticsClient Measurement { get; }
    public AppActivationClient Activation { get; }

    public OrvanmetricsService Orvanmetrics => Vantorix.ServiceLocator.Resolve<OrvanmetricsService>()!;
    public PublisherAnalyticsPlugin Publisher => Orvanmetrics.Plugin;
    public ReportingAnalyticsClient Reporting => Vantorix.ServiceLocator.Resolve<AppMetricaAnalyticsService>()!.Client;
    public BusinessEventsClient Business => Vantorix.ServiceLocator.Resolve<GameAnalyticsService>()!.Client;
    public IAnalyticsManager Manager => Vantorix.ServiceLocator.Resolve<IAnalyticsManager>()!;

    public string Folder => _folder.FullName;

    public static IEnumerable<string> Names(AnalyticsStandIn client) => client.Events.Select(e => e.Name);

    /// <summary>An event's properties as the client was handed them (the plugins get a JSON object).</summary>
    public static JObject Properties(StandInRecord record) =>
        record.Data.TryGetValue("properties", out var p) && p is JObject o ? o : JObject.FromObject(record.Data);

    public string[] FileLines(string fileName) => File.ReadAllLines(Path.Combine(Folder, fileName));

    public void Dispose()
    {
        Scope.Dispose();
        Platform.Diagnostics.StandInLog.Folder = null;
        _folder.Delete(true);
    }
}
