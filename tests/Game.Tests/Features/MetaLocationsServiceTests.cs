/*
 * Covers how currency is earned, spent and saved, which location is active or in view, and when
 * dioramas are loaded and released. Started composes the app over an in-memory store and runs
 * Setup; a test then calls the services or dispatches level messages and reads back view data,
 * raised events, analytics or the saved JSON. Anything placed in the store by hand has to be there
 * before Started, because saved values are loaded and corrected at start-up. Successive moves
 * between locations need frames in between, as a switch is dropped while the carousel slides.
 */
using Common.Message;
using Engine.Content;
using Engine.Core.Tasks;
using Common.ServiceLocator;
using Engine.Persistence;
using Engine.Rendering;
using Game.Tests.Meta;
using Game.Tests.Store;
using Newtonsoft.Json.Linq;
using VazezeZezureduv.App;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;

namespace Game.Tests.Features;

/// <summary>The meta currency and the meta-locations service inside the composed meta app, over a saved store.</summary>
public class MetaLocationsServiceTests
{
    /// <summary>
    /// Costs come out as 2, 4, 4 for Harbour, 4, 4, 4 for Bakery and 3, 3, 3 for Park. The gate is
    /// the first level whose end pays currency.
    /// </summary>
    private static EconomicsConfig Config(int gate = 1)
    {
        var config = new EconomicsConfig();
        var m = config.MetaLocationsConfig;
        m.MinCompletedLevelNumberToAddCurrencyAfterWin = gate;
        m.MetaUnlocksFromLevelNumber = 3;
        m._currencyRewardFirstLevel = 4;
        m._locationListConfig._locationList =
        [
            new() { Title = "Harbour", TotalCost = 10, Weights = [1, 2, 1], PrefabReferenceLocation = "locations/harbour" },
            new() { Title = "Bakery", TotalCost = 12, Weights = [1, 1, 1], PrefabReferenceLocation = "locations/bakery" },
            new() { Title = "Park", TotalCost = 9, Weights = [1, 1, 1], PrefabReferenceLocation = "locations/park" },
        ];
        return config;
    }

    private static MetaAppScope Started(MemoryPreferenceStore? store = null, EconomicsConfig? config = null)
    {
        var scope = new MetaAppScope(store, config ?? Config());
        // Loads finish on a known frame rather than whenever a worker gets to them.
        scope.Meta.GetComponentInChildren<MetaLocationsCarousel>(includeInactive: true)!._contentLoader =
            new ContentLoader(new ContentStore()) { CompleteAfterFrames = 2 };
        scope.Meta.Setup();
        return scope;
    }

    /// <summary>
    /// Resolved again on each use, so that after a restart a test talks to the new app's service
    /// and not to one kept from before.
    /// </summary>
    private static MetaCurrencyService Currency => ServiceLocator.Resolve<MetaCurrencyService>();
    private static MetaLocationsService Locations => ServiceLocator.Resolve<MetaLocationsService>();

    /// <summary>
    /// Reads the stored JSON and not the live model, so it proves that a change was written out. A
    /// field is an object holding its number under Value; a missing field throws.
    /// </summary>
    private static int Saved(MemoryPreferenceStore store, string field) =>
        (int)JObject.Parse(store.GetString("SaveDataMetaLocations"))[field]!["Value"]!;

    [Fact]
    public void Every_finished_level_from_the_gate_pays_won_or_lost_and_the_amount_survives_a_restart()
    {
        using var scope = Started(config: Config(gate: 2));
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        var sink = Record();

        // The app starts below level 2, so this win is under the gate and pays nothing.
        scope.Meta.DispatchMessage(new MessageGameLevelWin());
        Assert.Equal(0, Currency.MetaCurrency);

        progress.DebugForceSetLevel(2);
        scope.Meta.DispatchMessage(new MessageGameLevelWin());
        // The first lose offers to keep playing; the level ends as lost, and pays, at the second.
        scope.Meta.DispatchMessage(new MessageGameLevelLose());
        Assert.Equal(4, Currency.MetaCurrency);
        scope.Meta.DispatchMessage(new MessageGameLevelLose());
        Assert.Equal(8, Currency.MetaCurrency);
        Assert.Equal(8, Saved(scope.Store, "MetaCurrency"));
        // One earn event per paying level, measured from the amount before and sent with the level just played.
        var earns = sink.Events.Where(e => e.Event == "virtual_currency_earn").ToList();
        // Each pair is the amount before the payment and the amount paid: 4 on top of 0, then 4 on
        // top of 4.
        Assert.Equal([(0, 4), (4, 4)], earns.Select(e => ((int)e.Properties["current_value"], (int)e.Properties["value"])));
        Assert.All(earns, e => Assert.Equal(("hammer", "level_completed", 2), ((string)e.Properties["name"], (string)e.Properties["placement"], (int)e.Properties["level_number"])));

        // The restart drops the running app but keeps the store, so the 8 can come only from saved
        // data.
        scope.Restart();
        scope.Meta.Setup();
        Assert.Equal(8, Currency.MetaCurrency);
    }

    [Fact]
    public void The_amount_never_goes_below_zero_and_an_unchanged_amount_raises_nothing()
    {
        using var scope = Started();
        var events = new List<int>();
        Currency.EventMetaCurrencyUpdated += events.Add;
        Currency.SetMetaCurrency(3);
        // The change is cut off at zero: 3 - 5 leaves 0, and before reports the 3 held earlier.
        // Both calls below then end at the 0 already held, so the event list stays at 3 and 0.
        Currency.AddMetaCurrency(-5, out var before);
        Assert.Equal((3, 0), (before, Currency.MetaCurrency));
        Currency.SetMetaCurrency(-7);
        Currency.SetMetaCurrency(0);
        Assert.Equal([3, 0], events);
    }

    [Fact]
    public void A_saved_amount_below_zero_loads_as_zero()
    {
        var store = new MemoryPreferenceStore();
        store.SetString("SaveDataMetaLocations", """{"SaveKey":"SaveDataMetaLocations","Version":0,"MetaCurrency":{"Value":-40}}""");
        using var scope = Started(store);
        Assert.Equal(0, Currency.MetaCurrency);
    }

    /// <summary>
    /// The base follows earnings upwards. After +5 and -3 the base is 15 and the amount 12, so 3 is
    /// reported. After -3 and +5 the amount is 12, above the base of 10, so the base moves to 12
    /// and the earlier spend goes unreported. A report also resets the base, which is why -4 and
    /// then -2 give 4 and 2, not 4 and 6.
    /// </summary>
    [Theory]
    // start, steps (+ earn, - spend, 0 report), reported spends
    [InlineData(10, new[] { 5, -3, 0 }, new[] { 3 })]
    [InlineData(10, new[] { -3, 5, 0 }, new int[0])]
    [InlineData(10, new[] { -4, 0, -2, 0 }, new[] { 4, 2 })]
    public void Spend_reports_count_only_decreases_from_a_base_that_earnings_move_up(int start, int[] steps, int[] reported)
    {
        using var scope = Started();
        // Set before Initialize, so the starting amount is the base and is not counted as a
        // change.
        Currency.SetMetaCurrency(start);
        var report = new AnalyticsSpendMetaCurrency();
        var sink = Record();
        report.Initialize(Currency, ServiceLocator.Resolve<VazezeZezureduv.Analytics.AnalyticsWrapperService>());
        foreach (var s in steps)
        {
            if (s == 0) report.TrySendSpendCurrency();
            else Currency.AddMetaCurrency(s, out _);
        }
        report.DeInitialize();
        var spends = sink.Events.Where(e => e.Event == "virtual_currency_spend").ToList();
        Assert.Equal(reported, spends.Select(e => (int)e.Properties["value"]));
        Assert.All(spends, e => Assert.Equal(("hammer", "location"), ((string)e.Properties["name"], (string)e.Properties["placement"])));
    }

    [Fact]
    public void View_data_of_a_finished_last_location_and_of_the_slot_past_it()
    {
        using var scope = Started();
        Locations.DebugSetLocationIndexAsActive(2);
        // 9 is Park's whole cost, so the last location is finished and there is nothing left to
        // spend the 5 units on.
        ServiceLocator.Resolve<MetaLocationsService>().SetLocationAsActive(2, 9, false);
        Currency.SetMetaCurrency(5);
        Locations.EnterMeta();
        // This object is updated in place: the checks after the switch read the new values through
        // the same reference.
        var v = Locations.LocationViewData;
        Assert.True(v.IsActiveCompletedLocation && v.IsLastLocation && v.IsActiveLocation);
        Assert.False(v.CanSpendCurrency);
        Assert.True(Locations.IsMaxLocationCompleted());

        scope.Step(60);
        Locations.TrySwitchToLocationNext();
        // 3 is one past the last index: a slot that can be viewed but not made active.
        Assert.Equal(3, Locations.CurrentLocationIndex);
        Assert.True(v.IsLocationLocked && v.IsLockedLocationComingSoon);
        Assert.False(v.IsNextLocationEnabled);
        Assert.Equal("meta_location_next_title", v.LocationTitle);
        Assert.Equal(0, v.LocationFilledCost);

        // Activating the slot past the last location changes nothing.
        Locations.SetLocationAsActive(3, 0, false);
        Assert.Equal(2, Saved(scope.Store, "ActiveLocationIndex"));
        Locations.ExitMeta();
    }

    [Fact]
    public void A_complete_earlier_location_shows_its_whole_cost_and_the_next_one_is_locked()
    {
        using var scope = Started();
        Locations.SetLocationAsActive(1, 4, false);
        Locations.EnterMeta();
        scope.Step(60);
        var v = Locations.LocationViewData;
        Assert.Equal((4, true, false), (v.LocationFilledCost, v.IsActiveLocation, v.IsLocationLocked));

        // The saved fill belongs to the active location alone. An earlier one is shown as
        // complete, here with Harbour's full 10, and the view data changes at once while the
        // carousel still has to slide.
        Locations.TrySwitchToLocationPrevious();
        Assert.Equal((10, false, false, false), (v.LocationFilledCost, v.IsActiveLocation, v.IsLocationLocked, v.IsPreviousLocationEnabled));
        scope.Step(60);
        Locations.TrySwitchToActiveLocation();
        scope.Step(60);
        Locations.TrySwitchToLocationNext();
        // Next is off at the locked neighbour of the active location, so a player can look just
        // one location ahead.
        Assert.Equal((0, true, false), (v.LocationFilledCost, v.IsLocationLocked, v.IsNextLocationEnabled));
        // The first essential config is the active location, not the one in view, which is Park
        // here.
        Assert.Equal("Bakery".ToLowerInvariant(), Locations.GetEssentialLocationConfigs()[0].LocationId);
        Locations.ExitMeta();
    }

    [Fact]
    public void A_switch_while_the_carousel_slides_is_dropped()
    {
        using var scope = Started();
        Locations.SetLocationAsActive(2, 0, false);
        Locations.EnterMeta();
        scope.Step(60);
        Locations.TrySwitchToLocationPrevious();
        // The second call comes before any frame has run, so the index moves from 2 to 1 and not
        // to 0.
        Locations.TrySwitchToLocationPrevious();
        Assert.Equal(1, Locations.CurrentLocationIndex);
        scope.Step(60);
        Assert.False(Locations.LocationsCarousel!.IsSwitching);
        Locations.TrySwitchToLocationPrevious();
        Assert.Equal(0, Locations.CurrentLocationIndex);
        Locations.ExitMeta();
    }

    [Fact]
    public void Seeing_the_last_building_to_complete_answers_once_until_a_new_location_is_active()
    {
        using var scope = Started();
        // The highest building index seen is remembered: 2 is new, then both 2 and the lower 1 are
        // old. Activating another location clears it, so even 0 is new again.
        Assert.True(Locations.TrySeeLastBuildingToComplete(2));
        Assert.False(Locations.TrySeeLastBuildingToComplete(2));
        Assert.False(Locations.TrySeeLastBuildingToComplete(1));
        Locations.SetLocationAsActive(1, 0, false);
        Assert.True(Locations.TrySeeLastBuildingToComplete(0));
    }

    [Fact]
    public void The_notificator_stays_off_below_the_unlock_level_even_with_plenty_of_currency()
    {
        using var scope = Started();
        Currency.SetMetaCurrency(100);
        Assert.False(Locations.CanShowNotificator(out _, out _, out _));
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(3);
        // 100 units cover 2 + 4 + 4, so all three buildings could be finished and the last has
        // index 2.
        Assert.True(Locations.CanShowNotificator(out var count, out var last, out _));
        Assert.Equal((3, 2), (count, last));
    }

    /// <summary>
    /// The fill is limited by the cost of the location that the corrected index selects: 50 becomes
    /// Harbour's 10 and 99 becomes Park's 9. A negative fill becomes 0, and an index outside 0 to 2
    /// goes to the nearer end.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2, 3)]
    [InlineData(-2, 50, 0, 10)]
    [InlineData(1, -6, 1, 0)]
    [InlineData(2, 99, 2, 9)]
    public void An_edited_saved_index_or_filled_cost_is_brought_back_into_the_list(int index, int filled, int expectedIndex, int expectedFilled)
    {
        var store = new MemoryPreferenceStore();
        store.SetString("SaveDataMetaLocations",
            $$$"""{"SaveKey":"SaveDataMetaLocations","Version":0,"ActiveLocationIndex":{"Value":{{{index}}}},"ActiveFilledCost":{"Value":{{{filled}}}}}""");
        using var scope = Started(store);
        // The corrected values are written back to the store at start-up, not just held in memory.
        Assert.Equal((expectedIndex, expectedFilled), (Saved(store, "ActiveLocationIndex"), Saved(store, "ActiveFilledCost")));
        Locations.EnterMeta();
        Assert.Equal(expectedIndex, Locations.CurrentLocationIndex);
        Locations.ExitMeta();
    }

    [Fact]
    public void Entering_hides_the_main_camera_and_shows_the_locations_leaving_brings_them_back_and_releases_the_rest()
    {
        using var scope = Started();
        var main = new Engine.Core.SceneObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var messages = new List<string>();
        // Kept in variables because the registrations are static: the same delegates must be
        // removed in the finally block, or they would go on receiving messages in later tests.
        Action<MessageMetaLocationsEnter> onEnter = _ => messages.Add("enter");
        Action<MessageMetaLocationsExit> onExit = _ => messages.Add("exit");
        MessageManager<MessageMetaLocationsEnter>.Register(onEnter);
        MessageManager<MessageMetaLocationsExit>.Register(onExit);
        try
        {
            var carousel = Locations.LocationsCarousel!;
            scope.Runtime.RunUntil(() => !carousel.IsLoading, 600);
            // Essential means the active location and the one after it; these are loaded ahead and
            // kept cached.
            Assert.Equal(["locations/harbour", "locations/bakery"], carousel.EssentialLocationReferences);

            var sink = Record();
            Locations.EnterMeta();
            Assert.Equal(["enter"], messages);
            Assert.Single(sink.Events, e => e.Event == "meta_enter" && e.Sink == "both");
            Assert.False(main.Enabled);
            Assert.True(carousel.IsActive);
            Assert.True(carousel.CurrentLocationPlaceholder!.LocationView is not null, "the active diorama is shown at once");

            // Two steps right reach the locked third location, whose diorama is not essential.
            scope.Step(60);
            Locations.TrySwitchToLocationNext();
            scope.Step(60);
            Assert.Contains("locations/bakery", carousel.CachedLocationReferences);

            Locations.ExitMeta();
            scope.Step();
            Assert.Equal(["enter", "exit"], messages);
            Assert.True(main.Enabled);
            Assert.False(carousel.IsActive);
            Assert.Null(carousel.CurrentLocationPlaceholder);
        }
        finally
        {
            MessageManager<MessageMetaLocationsEnter>.UnRegister(onEnter);
            MessageManager<MessageMetaLocationsExit>.UnRegister(onExit);
        }
    }

    [Fact]
    public void The_active_location_and_its_filled_cost_survive_a_restart_and_the_screen_opens_on_it()
    {
        var store = new MemoryPreferenceStore();
        // The first app is disposed before the second starts, so only the store carries the values
        // across.
        using (var scope = Started(store))
        {
            Locations.SetLocationAsActive(1, 7, false);
        }
        using var again = Started(store);
        Locations.EnterMeta();
        Assert.Equal(1, Locations.CurrentLocationIndex);
        Assert.Equal(7, Locations.LocationViewData.LocationFilledCost);
        Locations.ExitMeta();
    }

    [Fact]
    public void A_diorama_that_finishes_loading_after_the_screen_closed_is_released_unless_essential()
    {
        using var scope = Started();
        var carousel = Locations.LocationsCarousel!;
        var loader = carousel._contentLoader!;
        scope.Runtime.RunUntil(() => !carousel.IsLoading, 600);

        // The third location is not essential while the first is active: shown locked, then left mid-load.
        Locations.EnterMeta();
        carousel.ShowLocation(Locations.GetEssentialLocationConfigs()[0], 0, false, 0f, 0f);
        // Started and not awaited, so the load is still under way when the screen closes.
        carousel.AsyncLoadLocationPrefab("locations/park").Forget();
        Assert.True(carousel.IsLoading);
        Locations.ExitMeta();
        scope.Runtime.RunUntil(() => !carousel.IsLoading, 600);

        Assert.DoesNotContain("locations/park", carousel.CachedLocationReferences);
        // Closing must also give back the loader's reference, not just leave the diorama out of
        // the cache; Harbour keeps exactly one because it is essential.
        Assert.Equal(0, loader.GetReferenceCount("locations/park"));
        Assert.Equal(1, loader.GetReferenceCount("locations/harbour"));
        Assert.Equal(["locations/bakery", "locations/harbour"], carousel.CachedLocationReferences.Order());
    }

    [Fact]
    public void Showing_the_slot_past_the_last_location_loads_nothing_and_shows_the_locked_object()
    {
        using var scope = Started();
        var carousel = Locations.LocationsCarousel!;
        scope.Runtime.RunUntil(() => !carousel.IsLoading, 600);
        Locations.SetLocationAsActive(2, 9, false);
        Locations.EnterMeta();
        scope.Step(60);
        // With Park active and finished, the step goes to index 3, which has no entry in the list
        // and so no diorama to load.
        Locations.TrySwitchToLocationNext();
        scope.Step(60);
        var shown = carousel.CurrentLocationPlaceholder!;
        Assert.Null(shown.LocationView);
        Assert.NotNull(shown.LockedLocation);
        Assert.False(carousel.IsLoading);
        Locations.ExitMeta();
    }

    private static RecordingAnalyticsSender Record()
    {
        // Points analytics at a sender that keeps its events, so call it after Started and before
        // the actions to be measured; events sent earlier are not in it.
        var sink = new RecordingAnalyticsSender();
        ServiceLocator.Resolve<VazezeZezureduv.Analytics.AnalyticsWrapperService>().Load(ServiceLocator.Resolve<ProgressLevelService>(), sink);
        return sink;
    }
}
