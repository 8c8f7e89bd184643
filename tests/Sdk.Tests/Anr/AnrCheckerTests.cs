/*
 * Exercises the watchdog for a stalled main loop in real time: the test thread plays the main
 * thread, blocks itself with Thread.Sleep, then checks the log, the report file and the events a
 * recording provider received. Start launches the checker, installs the analytics and steps frames
 * until start-up is done; RunUntil then keeps the loop turning. The report folder and the settings
 * store are static, so Dispose and a finally block put them back. The last two tests need no loop
 * and check report parsing and settings loading alone.
 */
using VantorixSDK.Module.Analytics.Health;
using Engine.Core;
using Platform.Diagnostics;
using Sdk.Tests.Core;
using VantorixSDK;
using VantorixSDK.Anr;
using VantorixSDK.Module.Analytics;

namespace Sdk.Tests.Anr;

public sealed class AnrCheckerTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the fresh GUID keeps a report left by one
    /// case from being picked up by the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "yomzi-anr-" + Guid.NewGuid().ToString("N"));

    public AnrCheckerTests()
    {
        Directory.CreateDirectory(_folder);
        StandInLog.Folder = _folder;
    }

    public void Dispose()
    {
        // The static folder is cleared before the directory is deleted, so it does not go on
        // naming a path that is gone.
        StandInLog.Folder = null;
        Directory.Delete(_folder, recursive: true);
    }

    private string ReportPath => Path.Combine(_folder, AnrWatchdog.ReportFileName);

    // A provider with a health adapter, recording each event with the thread it came on.
    internal sealed class HealthProvider : Sdk.Tests.Analytics.AnalyticsModuleTests.TestProvider
    {
        public readonly List<(string Name, int Thread, Dictionary<string, object>? Properties)> Events = [];
        public override string ServiceName => "Health";

        protected override void SendEventToService(string eventName, Dictionary<string, object>? properties, bool force)
        {
            // Events may be recorded on one thread while a test polls Names on another, hence the
            // lock. The thread id is taken here, at the moment of delivery, so that a test can
            // prove where the event arrived.
            lock (Events) Events.Add((eventName, Environment.CurrentManagedThreadId, properties));
        }

        public string[] Names
        {
            // Copies the names under the same lock, so callers compare a stable snapshot rather
            // than a list that may still grow.
            get { lock (Events) return [.. Events.Select(e => e.Name)]; }
        }
    }

    private sealed class HealthSettings;

    private sealed class Installer : AbstractAnalyticsInstaller<HealthSettings, HealthProvider>
    {
        protected override void InstallApplicationHealthAnalytics(IApplicationHealthAnalyticsService service) =>
            service.AddApplicationHealthAnalytics(new Adapter(Service!));

        private sealed class Adapter(IAnalytics analytics) : AbstractApplicationHealthAnalytics(analytics);
    }

    // The watchdog (checking every 50 ms, a stall after 500 ms) before the SDK starts, as the application starts it.
    private static HealthProvider Start(SdkScope scope, AnrCheckerAnalyticsVerbosityLevel verbosity, int healthCheckTimeout = 5000)
    {
        AnrCheckerInitializer.Start(new CheckerSettings(50, 500, healthCheckTimeout, false, false, false, 3, verbosity));
        var locator = Vantorix.ServiceLocator;
        locator.Bind<HealthSettings>().FromInstance(new HealthSettings());
        AnalyticsModuleConfiguration.Configure();
        // Settings are bound and the installer added before the start-up routine begins, so that
        // both are there for it to use.
        locator.AddInstaller(new Installer());
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        scope.Runtime!.RunUntil(() => !startup.IsRunning, 100, SdkScope.Frame);
        // If the stepping gives up before start-up ends, the failure shows here and not later as a
        // missing provider.
        Assert.True(Vantorix.IsInitialized);
        return locator.Resolve<HealthProvider>()!;
    }

    // Frames with real time between them, as a running loop has.
    private static bool RunUntil(SdkScope scope, Func<bool> done, int frames = 150)
    {
        // The condition is tested before each frame and once more after the last. Passing () =>
        // false therefore runs the full count: 20 frames take at least 200 ms, with pauses of
        // about 10 ms that stay far below the 500 ms stall limit.
        for (var i = 0; i < frames && !done(); i++)
        {
            scope.Step();
            Thread.Sleep(10);
        }
        return done();
    }

    [Theory]
    [InlineData(AnrCheckerAnalyticsVerbosityLevel.All, new[] { ApplicationHealthEvents.AnrDetected, ApplicationHealthEvents.AnrFalsePositive })]
    [InlineData(AnrCheckerAnalyticsVerbosityLevel.Minimal, new string[0])]
    public void A_stalled_main_loop_is_reported_and_its_events_reach_the_providers_on_the_main_thread_once_it_turns_again(
        AnrCheckerAnalyticsVerbosityLevel verbosity, string[] expected)
    {
        using var scope = new SdkScope();
        var provider = Start(scope, verbosity);
        RunUntil(scope, () => false, 20);
        var mainThread = Environment.CurrentManagedThreadId;

        // Blocks the main thread for 1200 ms, more than twice the 500 ms limit, which leaves room
        // for the 50 ms checks and slow machines.
        Thread.Sleep(1200);
        // No frame has run since the stall, so the events cannot have reached the provider yet,
        // while the report file and the log line must already exist.
        Assert.Empty(provider.Names);
        Assert.True(File.Exists(ReportPath), "no report kept while stalled");
        Assert.Contains(scope.Lines, l => l.StartsWith("Vantorix:I: [Anr Checker] PossibleAnrDetected. StackTrace: {", StringComparison.Ordinal));

        // Waits for one event more than expected. That count is not reached when the code is
        // right, so all 60 frames run and a surplus event would have time to appear; with Minimal
        // the wait is for a first event that must not come.
        RunUntil(scope, () => provider.Names.Length >= expected.Length + 1, 60);
        Assert.Equal(expected, provider.Names);
        Assert.All(provider.Events, e => Assert.Equal(mainThread, e.Thread));
        Assert.False(File.Exists(ReportPath), "a stall that ended leaves no report for the next run");
        // With Minimal there is no Events[0] to inspect.
        if (expected.Length == 0) return;
        var parameters = provider.Events[0].Properties!;
        Assert.Equal("main", parameters[ApplicationHealthEvents.Title]);
        Assert.StartsWith("main:BLOCKED; isSupervised:True; StackTrace: ", (string)parameters[ApplicationHealthEvents.StackTrace]);
        Assert.False(string.IsNullOrEmpty((string)parameters[ApplicationHealthEvents.Device]));
    }

    [Fact]
    public void A_stall_many_times_the_limit_is_reported_once_and_the_next_stall_once_more()
    {
        using var scope = new SdkScope();
        var provider = Start(scope, AnrCheckerAnalyticsVerbosityLevel.All);
        string[] once = [ApplicationHealthEvents.AnrDetected, ApplicationHealthEvents.AnrFalsePositive];
        RunUntil(scope, () => false, 20);
        // 2600 ms is over five times the limit, so a checker that reported again after each
        // further 500 ms would be caught here.
        Thread.Sleep(2600);
        Assert.True(RunUntil(scope, () => provider.Names.Length >= 2, 60));
        // The wait above ends as soon as two events are in; these 30 frames give a late duplicate
        // the chance to show.
        RunUntil(scope, () => false, 30);
        Assert.Equal(once, provider.Names);
        Assert.Single(scope.Lines, l => l.Contains("PossibleAnrDetected", StringComparison.Ordinal));

        // A second stall after the loop has recovered must be reported afresh, making four events
        // in the order detected, false positive, detected, false positive.
        Thread.Sleep(1200);
        RunUntil(scope, () => provider.Names.Length >= 4, 60);
        RunUntil(scope, () => false, 30);
        Assert.Equal([.. once, .. once], provider.Names);
    }

    [Fact]
    public void A_minimised_window_may_rest_without_a_report()
    {
        using var scope = new SdkScope();
        var provider = Start(scope, AnrCheckerAnalyticsVerbosityLevel.All);
        RunUntil(scope, () => false, 10);
        scope.Runtime!.SetPaused(true);
        // Twice the stall limit without a frame, yet no report is due because the runtime was
        // paused first. The frames after resuming check that the rest is not counted as a stall
        // afterwards.
        Thread.Sleep(1000);
        scope.Runtime.SetPaused(false);
        RunUntil(scope, () => false, 20);
        Assert.Empty(provider.Names);
        Assert.DoesNotContain(scope.Lines, l => l.Contains("PossibleAnrDetected", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("""{"title":"t","device":"desk","name":"main","callstacks":[{"name":"main","state":"BLOCKED","supervised":true,"stack":[{"func":"Update","file":"frame","line":7}]}]}""", true)]
    [InlineData("{\"title\": \"cut off", false)]
    public void A_report_left_by_the_previous_run_is_sent_once_after_start_up_and_a_malformed_one_only_logged(string report, bool sent)
    {
        // The file must be in place before Start, because a report from an earlier run is looked
        // for during start-up.
        File.WriteAllText(ReportPath, report);
        using var scope = new SdkScope();
        var provider = Start(scope, AnrCheckerAnalyticsVerbosityLevel.Minimal);
        scope.Step(3);

        // Minimal holds back the events of a live stall but still lets the previous session's
        // report through.
        Assert.Equal(sent ? [ApplicationHealthEvents.AnrPreviousSession] : [], provider.Names);
        // The parse error must be logged exactly when nothing was sent, so the two cases check
        // each other.
        Assert.Equal(!sent, scope.Lines.Any(l => l.StartsWith("Vantorix:E: Error parsing received ANR: ", StringComparison.Ordinal)));
        Assert.False(File.Exists(ReportPath), "the report is read once");
        if (sent) Assert.Equal("main:BLOCKED; isSupervised:True; StackTrace: Update frame:7; \n", provider.Events[0].Properties![ApplicationHealthEvents.StackTrace]);
    }

    [Fact]
    public void Without_a_watchdog_no_health_event_is_ever_sent_and_a_second_watchdog_is_inert()
    {
        using var scope = new SdkScope();
        var provider = Start(scope, AnrCheckerAnalyticsVerbosityLevel.All);
        // The checker from Start is still active, so this one gets no Platform and only logs the
        // error.
        var second = new AnrChecker(new CheckerSettings());
        Assert.Null(second.Platform);
        Assert.Contains("Vantorix:E: [Anr Checker] One Anr Checker is already active. Please delete your existing initialization", scope.Lines);

        // The first SDK session is ended before a new scope begins, this time without
        // AnrCheckerInitializer.Start.
        Vantorix.Shutdown();
        using var without = new SdkScope();
        var locator = Vantorix.ServiceLocator;
        locator.Bind<HealthSettings>().FromInstance(new HealthSettings());
        AnalyticsModuleConfiguration.Configure();
        locator.AddInstaller(new Installer());
        var startup = Routines.Start(Vantorix.InitializeEnumerator());
        without.Runtime!.RunUntil(() => !startup.IsRunning, 100, SdkScope.Frame);
        var health = (IApplicationHealthAnalytics)locator.Resolve<IApplicationHealthAnalyticsService>()!;
        // Even a direct call to log a previous stall must send nothing when no checker is present.
        health.LogAnrPreviousSession([]);
        Assert.Null(locator.Resolve<IAnrChecker>());
        Assert.Empty(locator.Resolve<HealthProvider>()!.Names);
    }

    [Theory]
    [InlineData("""{"device":"d","callstacks":[]}""", "", "")]
    [InlineData("""{"device":"d"}""", "", "")]
    [InlineData("""{"callstacks":[{"name":"main","state":"WAITING","supervised":false,"stack":[]},{"name":"io","state":"RUNNABLE","supervised":true,"stack":[{"func":"Read","file":"a.cs","line":3},{"func":"Poll","file":"b.cs","line":9}]}]}""",
        "main", "main:WAITING; isSupervised:False; StackTrace: \nio:RUNNABLE; isSupervised:True; StackTrace: Read a.cs:3; Poll b.cs:9; \n")]
    public void A_report_reads_its_title_from_its_first_thread_and_its_stack_trace_thread_by_thread(string json, string title, string stackTrace)
    {
        // In the third case the title is "main", the name of the first call stack. Each thread
        // gives one line ending in a newline, and each frame adds "func file:line; ", so the empty
        // stack of "main" leaves nothing after "StackTrace: ". An empty and an absent callstacks
        // both give two empty strings.
        var data = AnrCheckerData.Parse(json);
        Assert.Equal(title, data.GetTitle());
        Assert.Equal(stackTrace, data.GetStackTrace());
    }

    [Fact]
    public void The_settings_asset_may_turn_killing_on_and_a_negative_number_of_stack_lines_means_three()
    {
        var previous = VantorixSDK.Core.Config.SdkResources.Store;
        Directory.CreateDirectory(Path.Combine(_folder, "sdk"));
        File.WriteAllText(Path.Combine(_folder, "sdk", "AnrCheckerSettings.json"),
            """{"isEnabled": true, "checkerSettings": {"useAutoKilling": true, "maxLinesNumberForStackTraceCache": -1, "analyticsVerbosityLevel": "All"}}""");
        try
        {
            VantorixSDK.Core.Config.SdkResources.Store = new Engine.Content.ContentStore(_folder);
            // The settings instance is cached, so it is dropped after the store is swapped;
            // otherwise values read earlier could be returned. The finally block repeats the same
            // order, store first and reset second, to keep these values out of later tests.
            AnrCheckerSettings.ResetInstance();
            var settings = AnrCheckerSettings.Instance.CheckerSettings;
            Assert.True(settings.UseAutoKilling);
            // Fields the JSON leaves out, here UseAutoRestart and CheckTimeout, keep their
            // defaults.
            Assert.False(settings.UseAutoRestart);
            Assert.Equal(3, settings.MaxLinesNumberForStackTraceCache);
            Assert.Equal(AnrCheckerAnalyticsVerbosityLevel.All, settings.AnalyticsVerbosityLevel);
            Assert.Equal(CheckerSettings.DefaultCheckTimeout, settings.CheckTimeout);
            // Killing is off by default, which shows that the true above came from the file.
            Assert.False(new CheckerSettings().UseAutoKilling);
        }
        finally
        {
            VantorixSDK.Core.Config.SdkResources.Store = previous;
            AnrCheckerSettings.ResetInstance();
        }
    }
}
