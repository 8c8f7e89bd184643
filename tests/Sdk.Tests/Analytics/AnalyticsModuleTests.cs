/*
 * Starts the whole SDK with test analytics providers and follows events from the static entry
 * points, CommonEvents and PurchaseEvents, down to what each provider receives. Start binds the
 * settings, configures the analytics module, adds one Installer per provider and runs frames until
 * initialization ends. The installers then hang game, purchase and ad adapters on the shared
 * services, and each TestProvider records in Received what got past the name check and its filter.
 * Anything that must influence start-up, such as a filter, an initialization answer or advertising
 * settings, has to be in place before the frames run.
 */
using Engine.Core;
using Newtonsoft.Json.Linq;
using VantorixSDK;
using VantorixSDK.Core.Initialization;
using VantorixSDK.Module.Advertising;
using VantorixSDK.Module.Analytics.Ads;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.Filters;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Local;
using VantorixSDK.Module.Analytics.Overrides;
using VantorixSDK.Module.Analytics.Purchases;
using Sdk.Tests.Core;

namespace Sdk.Tests.Analytics;

public class AnalyticsModuleTests
{
    // Two providers of their own types, each with a level and a purchase adapter, started through the SDK.
    internal abstract class TestProvider : AbstractAnalyticsService
    {
        public readonly List<(string Name, Dictionary<string, object>? Properties)> Received = [];
        public IEventFilter? Filter { get; set; }
        /// <summary>
        /// Initialize reports this status at once, so it has to be set before start-up reaches the
        /// provider; the installer's configure action does that.
        /// </summary>
        public InitializationStatus Answer { get; set; } = InitializationStatus.Success;
        public bool AddsOwnProperty { get; set; }
        public override IEventFilter? EventFilter => Filter;

        public override void Initialize(bool isTrackingEnabled)
        {
            base.Initialize(isTrackingEnabled);
            // Start-up waits for a provider's answer, so it is raised here in the same call, with
            // no frames in between.
            InvokeOnServiceInitialized(Answer);
        }

        protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force)
        {
            // Writes into the map on purpose: if providers shared one map, or got the caller's
            // own, the key would show up there.
            if (AddsOwnProperty && properties is not null) properties["mine"] = ServiceName;
            Received.Add((eventName, properties));
        }
    }

    /// <summary>
    /// Two distinct types are needed because the locator and the manager look a provider up by its
    /// type.
    /// </summary>
    internal sealed class ProviderA : TestProvider { public override string ServiceName => "A"; }
    internal sealed class ProviderB : TestProvider { public override string ServiceName => "B"; }
    internal sealed class ProviderSettings;

    /// <summary>
    /// Passes no overridable module, so override settings do not apply to its level events.
    /// </summary>
    private sealed class Game(IAnalyticsGameService s, IAnalytics a) : AbstractAnalyticsGame(s, a, AnalyticsOverridableModule.None)
    {
        protected override string LevelStartEventName => "level_start";
        protected override string LevelCompleteEventName => "level_complete";
        protected override string LevelFailEventName => "level_fail";
    }

    private sealed class Purchases(IAnalytics a) : AbstractAnalyticsInAppPurchases(a);
    private sealed class Inter(IAnalyticsGameService g, IAnalytics a) : AbstractAnalyticsMediationInterAdsWithCounters(g, a);
    private sealed class Rewarded(IAnalyticsGameService g, IAnalytics a) : AbstractAnalyticsMediationRewardedAdsWithCounters(g, a);

    /// <summary>
    /// Installs one provider type. The base class creates Service during Install and leaves it null
    /// when IsEnabled is false, in which case configure is not run.
    /// </summary>
    private sealed class Installer<T>(Action<T>? configure = null, bool enabled = true) : AbstractAnalyticsInstaller<ProviderSettings, T>
        where T : TestProvider, new()
    {
        public override bool IsEnabled => enabled;

        public override void Install(VantorixSDK.Core.Locator.IServiceLocator locator)
        {
            base.Install(locator);
            // Has to follow base.Install, which sets Service, and still comes before Initialize,
            // so that Answer and Filter are in effect from the provider's first event.
            if (Service is { } s) configure?.Invoke(s);
        }

        protected override void InstallAnalyticsGame(IAnalyticsGameService service) => service.AddAnalyticsGame(new Game(service, Service!));
        protected override void InstallAnalyticsIap(IAnalyticsInAppPurchasesService service) => service.AddAnalyticsInAppPurchases(new Purchases(Service!));

        protected override void InstallAnalyticsMediationAds(IAnalyticsMediationAdsService service)
        {
            // Offers both ad adapters whatever the settings say; the base method called below
            // decides by AdType which of them is registered.
            var game = AnalyticsManager!.AnalyticsGameService!;
            InstallAnalyticsMediationAds(new Inter(game, Service!), AdType.Interstitial);
            InstallAnalyticsMediationAds(new Rewarded(game, Service!), AdType.RewardedVideo);
        }
    }

    /// <summary>
    /// Brings the SDK up with both providers and returns them as the locator resolves them: B is
    /// null when bEnabled is false, while a provider that answered Failed is still returned. Other
    /// bindings a test needs must be made before this call.
    /// </summary>
    private static (ProviderA? A, ProviderB? B) Start(SdkScope scope, Action<ProviderA>? a = null, Action<ProviderB>? b = null, bool bEnabled = true)
    {
        var locator = Vantorix.ServiceLocator;
        locator.Bind<ProviderSettings>().FromInstance(new ProviderSettings());
        AnalyticsModuleConfiguration.Configure();
        locator.AddInstaller(new Installer<ProviderA>(a));
        locator.AddInstaller(new Installer<ProviderB>(b, bEnabled));
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        // Initialization is a coroutine and moves only while frames run; the limit of 100 keeps a
        // stuck start-up from hanging the test, and the assertion below then fails.
        scope.Runtime!.RunUntil(() => !startup.IsRunning, 100, SdkScope.Frame);
        Assert.True(Vantorix.IsInitialized);
        return (locator.Resolve<ProviderA>(), locator.Resolve<ProviderB>());
    }

    [Fact]
    public void A_completed_level_reaches_every_provider_once_and_a_filter_blocks_only_its_own()
    {
        using var scope = new SdkScope();
        // The filter lists the names to block: B loses level_start but still gets level_complete.
        var (a, b) = Start(scope, b: p => p.Filter = new EventsFilter(["level_start"]));

        CommonEvents.NotifyLevelStart(5, "id_level_5", null);
        CommonEvents.NotifyLevelCompleted(5, "id_level_5", true, new() { ["level_number"] = 5 });
        // Level 5 is already marked as completed, so this repeat reaches neither provider.
        CommonEvents.NotifyLevelCompleted(5, "id_level_5", true, null);

        Assert.Equal(["level_start", "level_complete"], a!.Received.Select(e => e.Name));
        Assert.Equal(["level_complete"], b!.Received.Select(e => e.Name));
        Assert.Contains("Vantorix:I: B : level_start was blocked by filter", scope.Lines);
        Assert.Equal(5, scope.Store.GetInt(AnalyticsGameService.CurrentNotifiedLevelCompleteKey));
    }

    [Fact]
    public void Empty_names_are_refused_and_no_provider_changes_the_callers_map()
    {
        using var scope = new SdkScope();
        var (a, b) = Start(scope, p => p.AddsOwnProperty = true, p => p.AddsOwnProperty = true);
        var data = new Dictionary<string, object> { ["level_number"] = 1 };

        CommonEvents.NotifyLevelStart(1, "id_level_1", data);
        // A name of blanks counts as empty. It is refused with an error line, and the Single call
        // on A's list below confirms that nothing was recorded for it.
        a!.SendEvent(" ", null, false);

        Assert.Equal(["level_number"], data.Keys);
        Assert.Equal("A", a.Received.Single().Properties!["mine"]);
        Assert.Equal("B", b!.Received.Single().Properties!["mine"]);
        Assert.Contains("Vantorix:E: A : has empty event name", scope.Lines);
    }

    [Theory]
    [InlineData(0.99f, 3f, "0.99", "3.00")]
    [InlineData(0.125f, 4.99f, "0.12", "4.99")]
    [InlineData(0.375f, 1234.5f, "0.38", "1234.50")]
    public void Purchase_prices_go_out_as_texts_of_two_decimals_whatever_the_culture(float local, float usd, string localText, string usdText)
    {
        using var scope = new SdkScope();
        var (a, _) = Start(scope);
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // German formatting writes a decimal comma, so a price formatted with the current culture
        // would come out as 0,99 and fail the comparison.
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            PurchaseEvents.LogPurchaseInit("store", "coins_1", "Coins", "USD", local, usd);
            PurchaseEvents.LogPurchaseError("store", "cancel", "coins_1", "Coins", "USD", local, usd);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }

        var buy = a!.Received.Single(e => e.Name == "iap_buy").Properties!;
        Assert.Equal((localText, usdText), (buy["amt_cur"], buy["amt_usd"]));
        Assert.Equal(localText, a.Received.Single(e => e.Name == "iap_buy_error").Properties!["amt_cur"]);
    }

    [Fact]
    public void A_provider_that_fails_or_is_switched_off_gets_no_adapters_and_is_not_served()
    {
        using var scope = new SdkScope();
        // A is installed but answers Failed, B is switched off. The manager still finishes
        // initializing and serves neither of them, although the locator can resolve A.
        var (a, b) = Start(scope, p => p.Answer = InitializationStatus.Failed, bEnabled: false);
        var manager = Vantorix.ServiceLocator.Resolve<IAnalyticsManager>()!;

        CommonEvents.NotifyLevelStart(1, "id_level_1", null);

        Assert.Empty(a!.Received);
        Assert.Null(b);
        Assert.True(manager.IsInitialized);
        Assert.Null(manager.GetService<ProviderA>());
        Assert.Null(manager.GetService<ProviderB>());
        Assert.Contains(scope.Lines, l => l.Contains("Service with type " + typeof(ProviderB) + " is empty"));
    }

    [Fact]
    public void The_local_provider_writes_the_level_events_to_its_log()
    {
        var dir = Directory.CreateTempSubdirectory("yomzi-sdk-analytics-");
        // The folder must be set before the SDK starts so that the provider's log lands in it. The
        // scope inside the try block is disposed before the finally block runs, so the SDK has
        // ended by the time the folder is deleted.
        Platform.Diagnostics.StandInLog.Folder = dir.FullName;
        try
        {
            using var scope = new SdkScope();
            AnalyticsModuleConfiguration.Configure();
            LocalAnalyticsConfiguration.Configure();
            var startup = Routines.Start(Vantorix.InitializeEnumerator());
            scope.Runtime!.RunUntil(() => !startup.IsRunning, 100, SdkScope.Frame);

            CommonEvents.NotifyLevelStart(2, "id_level_2", new() { ["attempt"] = 1 });
            // completed is false, so this becomes level_fail and not level_complete.
            CommonEvents.NotifyLevelCompleted(2, "id_level_2", false, null);

            var local = Vantorix.ServiceLocator.Resolve<IAnalyticsManager>()!.GetService<LocalAnalyticsService>()!;
            // Other events may be recorded during the session, so only names starting with level_
            // are compared.
            Assert.Equal(["level_start", "level_fail"], local.Provider!.Events.Select(e => e.Name).Where(n => n.StartsWith("level_", StringComparison.Ordinal)));
            var lines = File.ReadAllLines(Path.Combine(dir.FullName, "analytics.jsonl"));
            Assert.Contains(lines, l => JObject.Parse(l).Value<string>("event") == "level_fail");
            var start = lines.Select(JObject.Parse).Single(l => l.Value<string>("event") == "level_start");
            // Each parameter is an object whose content sits under value. level_number and
            // level_id come from the arguments of the notification, attempt from the caller's map.
            Assert.Equal(2, (int)start["parameters"]!["level_number"]!["value"]!);
            Assert.Equal("id_level_2", (string)start["parameters"]!["level_id"]!["value"]!);
            Assert.Equal(1, (int)start["parameters"]!["attempt"]!["value"]!);
        }
        finally
        {
            Platform.Diagnostics.StandInLog.Folder = null;
            dir.Delete(true);
        }
    }

    private sealed class Firebase : IFirebaseAnalytics
    {
        /// <summary>
        /// Answers inside the call, so the id is available without further frames.
        /// </summary>
        public void GetAnalyticsInstanceIdAsync(Action<string> callback) => callback("fb-1");
    }

    private sealed class Orvanmetrics : IOrvanmetrics
    {
        /// <summary>
        /// Stays null until SetFirebaseId is called, which is how the test tells whether the id was
        /// handed over.
        /// </summary>
        public string? FirebaseId;
        public void ForceSendEvents() { }
        public void SetAbProperties(string evt, Dictionary<string, string>? properties) { }
        public void RemoveAbProperties() { }
        public void SetAppsFlyerId(string userId) { }
        public void SetFirebaseId(string userId) => FirebaseId = userId;
    }

    [Fact]
    public void After_start_up_the_firebase_id_reaches_the_publishers_service()
    {
        using var scope = new SdkScope();
        var orvanmetrics = new Orvanmetrics();
        // Both bindings have to precede Start, because the id is passed on during start-up and
        // nothing triggers it afterwards.
        Vantorix.ServiceLocator.Bind<IFirebaseAnalytics>().FromInstance(new Firebase());
        Vantorix.ServiceLocator.Bind<IOrvanmetrics>().FromInstance(orvanmetrics);
        Start(scope);
        Assert.Equal("fb-1", orvanmetrics.FirebaseId);
    }

    [Fact]
    public void Ad_adapters_are_registered_only_for_the_ad_types_the_advertising_settings_enable()
    {
        using var scope = new SdkScope();
        // Only interstitials are enabled, so of the two adapters the installer offers, the
        // rewarded one is not registered and the second SendAdShow below leaves no event.
        Vantorix.ServiceLocator.Bind<AdvertisingSettings>().FromInstance(new AdvertisingSettings { SupportedAdModules = AdType.Interstitial });
        var (a, _) = Start(scope);
        var ads = Vantorix.ServiceLocator.Resolve<IAnalyticsMediationAdsService>()!;

        ads.SendAdShow(new TestAdParams { AdType = AdType.Interstitial });
        ads.SendAdShow(new TestAdParams { AdType = AdType.RewardedVideo });

        Assert.Equal(["ad_inter_show"], a!.Received.Select(e => e.Name));
    }

    [Fact]
    public void Without_advertising_settings_no_ad_adapter_is_registered()
    {
        using var scope = new SdkScope();
        // No AdvertisingSettings are bound here, and that counts as no ad type enabled: even the
        // interstitial show is not recorded.
        var (a, _) = Start(scope);
        Vantorix.ServiceLocator.Resolve<IAnalyticsMediationAdsService>()!.SendAdShow(new TestAdParams { AdType = AdType.Interstitial });
        Assert.Empty(a!.Received);
    }
}
