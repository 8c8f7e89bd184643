/*
 * Checks when the game service passes level events to its adapters and how it keeps the highest
 * completed level in the preference store. Each test opens a StoreScope first, because the service
 * keeps its mark in that store, then adds TestGameAdapter instances that forward to a
 * RecordingAnalytics and reads back what was recorded. With the legacy event system off, a
 * completion goes out only when it rises above the mark; with it on, repeats go out too.
 */
using Engine.Diagnostics;
using VantorixSDK.Module.Analytics.Game;
using VantorixSDK.Module.Analytics.Overrides;

namespace Sdk.Tests.Analytics;

public class AnalyticsGameServiceTests
{
    /// <summary>
    /// Completes levels 1 to 25 on one adapter and returns those for which the recorder's event
    /// count grew, so a filtered level is simply missing from the list. The caller must already
    /// hold a StoreScope.
    /// </summary>
    private static List<int> CompletedLevelsReported(int every, int max, AnalyticsOverridableModule module = AnalyticsOverridableModule.None)
    {
        var service = new AnalyticsGameService { IsLegacyEventSystemEnabled = true };
        var provider = new RecordingAnalytics();
        service.AddAnalyticsGame(new TestGameAdapter(service, provider, module) { Every = every, Max = max });
        var reported = new List<int>();
        for (int level = 1; level <= 25; level++)
        {
            var before = provider.Events.Count;
            service.NotifyLevelCompleted(level, "id_level_" + level, true, null);
            if (provider.Events.Count > before) reported.Add(level);
        }
        return reported;
    }

    [Fact]
    public void Every_level_up_to_the_maximum_or_every_nth()
    {
        using var scope = new StoreScope();
        Assert.Equal(Enumerable.Range(1, 20), CompletedLevelsReported(1, 20));
        // Both limits apply: 20 is still reported, while 25 is a multiple of 5 but lies above the
        // maximum.
        Assert.Equal([5, 10, 15, 20], CompletedLevelsReported(5, 20));
    }

    [Fact]
    public void An_overridden_module_reports_only_the_levels_of_its_record()
    {
        using var scope = new StoreScope();
        // The record sets no step or maximum, so its defaults decide: the adapter asks for each
        // level without limit, yet only 5, 10, 15 and 20 come out. Firebase is not among the
        // modules to override and keeps the adapter's own values.
        AnalyticsEventsOverrideSettings.Current = new AnalyticsEventsOverrideSettings
        {
            ModulesToOverride = AnalyticsOverridableModule.Orvanmetrics,
            _overridableModulesData = [new AnalyticsEventsOverrideData { AnalyticsModule = AnalyticsOverridableModule.Orvanmetrics }],
        };
        try
        {
            Assert.Equal([5, 10, 15, 20], CompletedLevelsReported(1, int.MaxValue, AnalyticsOverridableModule.Orvanmetrics));
            Assert.Equal(Enumerable.Range(1, 25), CompletedLevelsReported(1, int.MaxValue, AnalyticsOverridableModule.Firebase));
        }
        finally
        {
            // Current is static, so a value left here would change the step and maximum in later
            // tests.
            AnalyticsEventsOverrideSettings.Current = null;
        }
    }

    [Fact]
    public void A_step_of_zero_sends_nothing_and_does_not_throw()
    {
        using var scope = new StoreScope();
        Assert.Empty(CompletedLevelsReported(0, 20));
    }

    [Fact]
    public void A_level_is_reported_completed_once_and_the_mark_survives_a_restart()
    {
        using var scope = new StoreScope();
        var service = new AnalyticsGameService();
        var provider = new RecordingAnalytics();
        service.AddAnalyticsGame(new TestGameAdapter(service, provider) { SendsFailures = true });

        service.NotifyLevelCompleted(7, "id_level_7", true, null);
        service.NotifyLevelCompleted(7, "id_level_7", true, null);
        // A failure of a level already completed is dropped as well, although the adapter is set
        // to send failures.
        service.NotifyLevelCompleted(7, "id_level_7", false, null);
        Assert.Equal(["level_complete"], provider.Names);

        // A second service on the same store stands for the next launch: it has had no
        // notification and takes 7 from the store.
        var restarted = new AnalyticsGameService();
        Assert.Equal(7, restarted.LastNotifiedLevelCompleteValue);
        Assert.Equal(7, scope.Store.GetInt(AnalyticsGameService.CurrentNotifiedLevelCompleteKey));
    }

    [Fact]
    public void Replaying_an_earlier_level_never_lowers_the_mark()
    {
        using var scope = new StoreScope();
        var service = new AnalyticsGameService();
        var provider = new RecordingAnalytics();
        service.AddAnalyticsGame(new TestGameAdapter(service, provider));

        service.NotifyLevelCompleted(10, "", true, null);
        service.NotifyLevelCompleted(3, "", true, null);
        service.NotifyLevelCompleted(8, "", true, null);

        Assert.Equal(10, service.LastNotifiedLevelCompleteValue);
        Assert.Single(provider.Events);
    }

    [Fact]
    public void The_legacy_event_system_reports_every_completion()
    {
        using var scope = new StoreScope();
        var service = new AnalyticsGameService { IsLegacyEventSystemEnabled = true };
        var provider = new RecordingAnalytics();
        service.AddAnalyticsGame(new TestGameAdapter(service, provider) { SendsFailures = true });

        service.NotifyLevelCompleted(7, "", true, null);
        service.NotifyLevelCompleted(7, "", true, null);
        service.NotifyLevelCompleted(7, "", false, null);

        Assert.Equal(["level_complete", "level_complete", "level_fail"], provider.Names);
    }

    [Fact]
    public void A_throwing_adapter_does_not_stop_the_others_and_the_same_adapter_counts_once()
    {
        using var scope = new StoreScope();
        var service = new AnalyticsGameService();
        var healthy = new RecordingAnalytics("Healthy");
        var adapter = new TestGameAdapter(service, healthy);
        // The broken adapter is added first, so its exception comes before the healthy adapter's
        // turn.
        service.AddAnalyticsGame(new TestGameAdapter(service, new RecordingAnalytics("Broken") { Throws = true }));
        service.AddAnalyticsGame(adapter);
        service.AddAnalyticsGame(adapter);
        // Neither the repeated adapter nor the service added to itself may bring a second
        // level_start to the healthy recorder.
        service.AddAnalyticsGame(service);
        var sent = 0;
        service.OnAnyEventSent += () => sent++;

        service.NotifyLevelStart(2, "id_level_2", new() { ["level_number"] = 2 });

        Assert.Equal(["level_start"], healthy.Names);
        Assert.Equal(2, healthy.Last("level_start")["level_number"]);
        Assert.Equal(1, sent);
        Assert.Contains(scope.Log.Of(LogLevel.Error), e => e.Message.Contains("provider down"));
    }
}
