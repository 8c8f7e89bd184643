using Engine.Core;
using Newtonsoft.Json.Linq;
using Platform.Analytics;
using Platform.Device;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Anr;
using VantorixSDK.Core.Device;
using VantorixSDK.Module.Analytics;
using VantorixSDK.Module.Analytics.AppMetrica;
using VantorixSDK.Module.Analytics.DeepLink;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.User;
using VantorixSDK.Privacy;

namespace Sdk.Tests.Analytics;

public class UserAndHealthAnalyticsTests
{
    private sealed class TestUser(IAnalytics analytics) : AbstractUserAnalytics(analytics);

    // A provider that notes the thread each event arrived on.
    private sealed class ThreadRecorder : IAnalytics
    {
        public readonly List<(string Name, Dictionary<string, object>? Properties, int Thread)> Events = [];
        public string ServiceName => "Threads";
        public void SendEvent(string eventName, Dictionary<string, object>? properties, bool force) =>
            Events.Add((eventName, properties, Environment.CurrentManagedThreadId));
    }

    // A thread of its own: a task waited on may run inline on the waiting thread.
    private static void OnOtherThread(Action action)
    {
        var thread = new Thread(() => action());
        thread.Start();
        thread.Join();
    }

    [Fact]
    public void The_device_description_goes_out_once_after_every_provider_answered_in_its_key_order()
    {
        var facts = DeviceFacts.Current;
        DeviceFacts.Current = new DeviceFacts
        {
            Model = "Desk 1", BatteryLevel = 0.456f, BatteryStatus = 1, Brightness = 1f, CpuName = "Cpu", CpuNameSource = "",
            MinCpuFrequency = -1, MaxCpuFrequency = 2400, SystemMemoryMb = 2,
        };
        try
        {
            using var rig = new ProvidersRig();
            // A second request sends nothing more.
            rig.Manager.AnalyticsUserService!.SendUserInfo();
            rig.Scope.Step(3);

            var start = ProvidersRig.Properties(rig.Publisher.Events.Single(e => e.Name == "application_start"));
            var keys = start.Properties().Select(p => p.Name).ToList();
            Assert.Equal(["model", "battery_level", "battery_status", "is_rooted", "is_emulator", "gpu_name", "gpu_vendor", "graphics_api",
                "gpu_is_multithreaded", "gpu_size", "cpu_name", "cpu_type", "cpu_vendor", "cpu_cores", "cpu_frequency_max", "ram_free", "ram_total"],
                keys.Take(17));
            Assert.Equal(["headphones_plugged", "engine_version", "sdk_version", "volume_music_value", "volume_music_muted"], keys.TakeLast(5));
            Assert.Equal(("Desk 1", "0.46", "Charging", "1.00", "2400", "2097152"),
                ((string)start["model"]!, (string)start["battery_level"]!, (string)start["battery_status"]!, (string)start["brightness"]!,
                 (string)start["cpu_frequency_max"]!, (string)start["ram_total"]!));
            Assert.Equal(JTokenType.Boolean, start["is_rooted"]!.Type);
            // Sent forced: the publisher's buffer was flushed right after it.
            var records = rig.Publisher.Records.ToList();
            Assert.Equal("flush", records[records.FindIndex(r => r.Name == "application_start") + 1].Kind);
        }
        finally
        {
            DeviceFacts.Current = facts;
        }
    }

    [Theory]
    [InlineData(440.6f, "441")]
    [InlineData(440.5f, "440")]
    public void The_map_rounds_halves_to_even_and_leaves_out_what_was_not_reported(float dpi, string dpiText)
    {
        using var scope = new SdkScope();
        var scale = ScreenDpi.WindowScale;
        ScreenDpi.WindowScale = dpi / ScreenDpi.DesktopDpi;
        try
        {
            // Native data never arrived: frequencies −1, no CPU-name source, sizes −1.
            var info = new UserAnalyticsInfo(new DesktopUserData());
            var withConsentManager = AnalyticsUserService.BuildUserInfo(info, hasConsentManager: true);
            var without = AnalyticsUserService.BuildUserInfo(info, hasConsentManager: false);

            Assert.Equal(dpiText, withConsentManager["dpi"]);
            Assert.False(withConsentManager.ContainsKey("cpu_frequency_min") || withConsentManager.ContainsKey("cpu_frequency_max") || withConsentManager.ContainsKey("cpu_info"));
            Assert.Equal("-1", withConsentManager["storage_main_free"]);
            Assert.Equal(-1, withConsentManager["is_gdpr_zone"]);
            Assert.False(without.ContainsKey("is_gdpr_zone"));
        }
        finally
        {
            ScreenDpi.WindowScale = scale;
        }
    }

    [Fact]
    public void Background_and_foreground_from_a_platform_thread_reach_the_adapters_on_the_main_thread_with_the_seconds_away()
    {
        using var rig = new ProvidersRig();
        var clock = new ManualClock(new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc));
        rig.Scope.Runtime!.Clock = clock;
        var recorder = new ThreadRecorder();
        rig.Manager.AnalyticsUserService!.AddAnalyticsUser(new TestUser(recorder));
        var source = ((DesktopAppStateListener)AppState.Listener!).Source;
        var main = Environment.CurrentManagedThreadId;

        OnOtherThread(() => source.Report(false));
        rig.Scope.Step();
        clock.Advance(TimeSpan.FromMilliseconds(12_345));
        OnOtherThread(() => source.Report(true));
        Assert.Empty(recorder.Events);
        rig.Scope.Step();

        var fg = Assert.Single(recorder.Events);
        Assert.Equal(("app_fg", main), (fg.Name, fg.Thread));
        Assert.Equal(12.35f, Assert.IsType<float>(fg.Properties!["time_in_bg"]));
    }

    [Fact]
    public void An_event_sent_from_another_thread_reaches_the_provider_on_the_next_frame()
    {
        using var rig = new ProvidersRig();
        OnOtherThread(() => rig.Orvanmetrics.SendEvent("from_worker", new() { ["n"] = 1 }, false));
        Assert.DoesNotContain("from_worker", ProvidersRig.Names(rig.Publisher));
        rig.Scope.Step();
        Assert.Single(rig.Publisher.Events, e => e.Name == "from_worker");
    }

    private sealed class Report(string title) : IAnrCheckerData
    {
        public string GetDevice() => "desk";
        public string GetTitle() => title;
        public string GetStackTrace() => "at Main";
    }

    private sealed class Watchdog(AnrCheckerAnalyticsVerbosityLevel level) : IAnrChecker
    {
        public event Action<IAnrCheckerData>? OnPossibleAnrDetected;
        public event Action<IAnrCheckerData>? OnFalseAnrDetected;
        public bool WasAnrInPreviousSession(out IAnrCheckerData? data)
        {
            data = new Report("previous");
            return true;
        }
        public AnrCheckerAnalyticsVerbosityLevel GetEventSettings() => level;
        public void StartChecking() { }
        public void StopChecking() { }
        public void SetStackTraceMaxLinesNumber(int maxLinesNumber) { }
        public void SetLogAllThreads(bool logAllThreads) { }
        public void GenerateTestAnr() { }
        public void SetEventSettings(AnrCheckerAnalyticsVerbosityLevel level) { }
        public void GenerateFalsePositiveEvents(string stackTrace) { }
        public void Raise()
        {
            OnPossibleAnrDetected?.Invoke(new Report("possible"));
            OnFalseAnrDetected?.Invoke(new Report("false"));
        }
    }

    [Theory]
    [InlineData(AnrCheckerAnalyticsVerbosityLevel.None, new string[0])]
    [InlineData(AnrCheckerAnalyticsVerbosityLevel.Minimal, new[] { "anr_previous_session_error" })]
    [InlineData(AnrCheckerAnalyticsVerbosityLevel.All, new[] { "anr_previous_session_error", "anr_detected", "anr_false_positive_detected" })]
    public void Health_events_reach_the_providers_only_at_the_watchdogs_verbosity(AnrCheckerAnalyticsVerbosityLevel level, string[] expected)
    {
        var watchdog = new Watchdog(level);
        using var rig = new ProvidersRig(beforeStart: () => Vantorix.ServiceLocator.Bind<IAnrChecker>().FromInstance(watchdog));

        // The watchdog reports on its own thread; the reports go out once the main thread runs again.
        OnOtherThread(watchdog.Raise);
        rig.Scope.Step();

        Assert.Equal(expected, ProvidersRig.Names(rig.Publisher).Where(n => n.StartsWith("anr_", StringComparison.Ordinal)));
        if (expected.Length > 0)
            Assert.Equal("previous", (string)ProvidersRig.Properties(rig.Publisher.Events.First(e => e.Name.StartsWith("anr_", StringComparison.Ordinal)))["title"]!);
    }

    private sealed class Attribution : IConversionSource
    {
        public event Action<string, Dictionary<string, object>>? OnConversionDataReceived;
        public string ServiceName => "AppsFlyer";
        public void Report(Dictionary<string, object> data) => OnConversionDataReceived?.Invoke(ServiceName, data);
    }

    [Fact]
    public void Conversion_data_go_out_once_per_report_with_the_reporting_service_unless_the_data_name_another()
    {
        using var rig = new ProvidersRig();
        var source = new Attribution();
        var users = rig.Manager.AnalyticsUserService!;
        users.RegisterConversionSource(source);
        users.RegisterConversionSource(source);

        source.Report(new() { ["af_status"] = "Organic" });
        source.Report(new() { ["_service"] = "Other", ["af_status"] = "Non-organic" });

        var conversions = rig.Publisher.Events.Where(e => e.Name == "conversion_info").Select(ProvidersRig.Properties).ToList();
        Assert.Equal(["AppsFlyer", "Other"], conversions.Select(c => (string)c["_service"]!));
        Assert.Equal("Organic", (string)conversions[0]["af_status"]!);
    }

    private sealed class BrokenLink : IDeepLinkAnalytics
    {
        public void SendDeepLinkReceived(string serviceName, Dictionary<string, object>? deepLink) => throw new InvalidOperationException("down");
    }

    private sealed class Link : IDeepLinkAnalytics
    {
        public int Calls;
        public void SendDeepLinkReceived(string serviceName, Dictionary<string, object>? deepLink) => Calls++;
    }

    [Fact]
    public void One_adapter_that_throws_does_not_cost_the_others_the_call()
    {
        using var scope = new SdkScope();
        var service = new DeepLinkAnalyticsService();
        var link = new Link();
        service.AddDeepLinkAnalytics(new BrokenLink());
        service.AddDeepLinkAnalytics(link);
        service.AddDeepLinkAnalytics(link);

        service.SendDeepLinkReceived("AppsFlyer", null);

        Assert.Equal(1, link.Calls);
        Assert.Contains(scope.Lines, l => l.Contains("BrokenLink failed on SendDeepLinkReceived: down", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_stored_consent_no_provider_starts_and_each_client_records_the_refusal()
    {
        using var rig = new ProvidersRig(consent: false);
        CommonEvents.NotifyLevelStart(1, "id_level_1", null);
        (Vantorix.ServiceLocator.ResolveInterface<IAppMetricaAnalytics>() as IAnalytics)!.SendEvent("purchase", new() { ["id_inapp"] = "x" }, false);
        rig.Orvanmetrics.SendEvent("direct", null, true);

        AnalyticsStandIn[] clients = [rig.Publisher, rig.Measurement, rig.Activation, rig.Business, rig.Reporting];
        Assert.All(clients, c => Assert.False(c.ConsentGranted));
        Assert.All(clients, c => Assert.Empty(c.Events));
        Assert.False(rig.Publisher.IsInitialized);
        Assert.False(rig.Activation.IsActivated);
        Assert.Contains("Vantorix:W: Orvanmetrics: not started, the player has not given analytics consent", rig.Scope.Lines);
    }

    [Fact]
    public void Identifiers_are_reported_once_per_change_and_masked_in_every_log()
    {
        const string id = "AFID-1234-5678-SECRET";
        using var rig = new ProvidersRig();
        rig.Orvanmetrics.SetAppsFlyerId(id);
        rig.Orvanmetrics.SetAppsFlyerId(id);
        rig.Orvanmetrics.SetAppsFlyerId(id + "2");

        Assert.Equal(["sdk_appsflyer_id", "sdk_appsflyer_id_changed"], ProvidersRig.Names(rig.Publisher).Where(n => n.StartsWith("sdk_appsflyer", StringComparison.Ordinal)));
        Assert.Equal(id, (string)ProvidersRig.Properties(rig.Publisher.Events.First(e => e.Name == "sdk_appsflyer_id"))["appsflyer_device_id"]!);
        var file = File.ReadAllText(Path.Combine(rig.Folder, "publisher-analytics.jsonl"));
        Assert.DoesNotContain("SECRET", file);
        Assert.Contains("AFID…#", file);
        Assert.DoesNotContain(rig.Scope.Lines, l => l.Contains("SECRET", StringComparison.Ordinal));
        // The firebase instance id, sent after start-up, is masked the same way.
        Assert.Single(rig.Publisher.Events, e => e.Name == "sdk_fbs_app_instance_id");
        Assert.DoesNotContain(rig.Measurement.GetAppInstanceId(), file);
    }

    [Fact]
    public void The_publisher_hears_the_start_up_report_and_the_consent_choice()
    {
        using var rig = new ProvidersRig();
        var info = new CmpInfo(2);
        rig.Manager.AnalyticsUserService!.SendCmpClosed(info);

        var init = ProvidersRig.Properties(rig.Publisher.Events.Single(e => e.Name == "vx_sdk_init"));
        Assert.NotNull(init["sdk_init_time"]);
        Assert.NotNull(init["modules_info"]!["AnalyticsModule"]!["init_time"]);
        Assert.Null(init["sdk_init_time_no_user"]);
        var choice = ProvidersRig.Properties(rig.Publisher.Events.Single(e => e.Name == "cmp_choice"));
        Assert.Equal(2, (int)choice["num"]!);
        Assert.Matches(@"^\d+\.\d\d$", (string)choice["time"]!);
    }

    [Fact]
    public void The_clients_default_instance_is_one_and_an_event_without_properties_sends_an_empty_object()
    {
        var plugin = new PublisherAnalyticsPlugin();
        OrvanmetricsSDK.Orvanmetrics.UsePlatform(() => new OrvanmetricsSDK.OrvanmetricsDesktop(plugin));
        Assert.Same(OrvanmetricsSDK.Orvanmetrics.GetInstance(""), OrvanmetricsSDK.Orvanmetrics.GetInstance(null));

        OrvanmetricsSDK.Orvanmetrics.Instance.SendEvent("e", null);

        Assert.Empty(ProvidersRig.Properties(plugin.Events.Single()));
        Assert.Contains("\"properties\":{}", plugin.Events.Single().Line);
    }
}
