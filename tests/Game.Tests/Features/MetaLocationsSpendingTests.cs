/*
 * Drives Build spending runs through the meta location services frame by frame, and compares the
 * saved JSON with the live currency, coins and analytics events. A test builds a Rig, sets the
 * currency, calls Enter so that the location view is loaded, then begins a run and steps frames
 * until it ends, locks or is cut short. Services come from the global ServiceLocator, so the
 * static properties of Rig follow the rig built last. The restart tests therefore dispose the
 * first rig before building a second one over the same store.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Content;
using Engine.Persistence;
using Game.Tests.Meta;
using Game.Tests.Store;
using Newtonsoft.Json.Linq;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;

namespace Game.Tests.Features;

/// <summary>Holding Build: a spending run over a real location view, its rewards and what it writes.</summary>
public class MetaLocationsSpendingTests
{
    // Two buildings of 5; the first pays 50 coins when finished, the second (the last) 7 coins.
    private static EconomicsConfig Config(bool rewards = true)
    {
        var config = new EconomicsConfig();
        var m = config.MetaLocationsConfig;
        m.MetaUnlocksFromLevelNumber = 3;
        var harbour = new MetaLocationEntryConfig { Title = "Harbour", TotalCost = 10, Weights = [1, 1], PrefabReferenceLocation = "locations/harbour" };
        // The tests that pass false spend at most 4, less than the 5 one building costs, so no
        // building is finished in them and a run stops only for lack of currency or by an outside
        // stop.
        if (rewards)
            harbour._progressRewards =
            [
                new() { BuildingIndex = 0, RewardConfig = new RewardConfig { _coinsCount = 50 } },
                new() { BuildingIndex = 1, RewardConfig = new RewardConfig { _coinsCount = 7 } },
            ];
        // The position in this list is the index SetLocationAsActive takes, so 0 means Harbour.
        m._locationListConfig._locationList =
        [
            harbour,
            new() { Title = "Bakery", TotalCost = 12, Weights = [1, 1, 1], PrefabReferenceLocation = "locations/bakery" },
        ];
        return config;
    }

    private sealed class Rig : IDisposable
    {
        public readonly MetaAppScope Scope;
        public readonly RecordingAnalyticsSender Analytics = new();
        public int Writes;

        public Rig(MemoryPreferenceStore? store = null, EconomicsConfig? config = null)
        {
            Scope = new MetaAppScope(store, config ?? Config());
            // The loader is swapped before Setup so that the carousel already holds it when the
            // services start. With CompleteAfterFrames at 2 a load does not finish in the call
            // that asks for it, which is why Enter has to run frames.
            Scope.Meta.GetComponentInChildren<MetaLocationsCarousel>(includeInactive: true)!._contentLoader =
                new ContentLoader(new ContentStore()) { CompleteAfterFrames = 2 };
            Scope.Meta.Setup();
            // The acquire-reward popups show the buildings' rewards.
            VazezeZezureduv.App.MetaUIBuilder.Create();
            Scope.Step();
            ServiceLocator.Resolve<VazezeZezureduv.Analytics.AnalyticsWrapperService>().Load(ServiceLocator.Resolve<ProgressLevelService>(), Analytics);
            // Subscribed last, so changes raised while the rig is being built stay out of Writes.
            // Entering the screen and setting currency still count, so a test compares the
            // difference from a value it noted itself.
            Model.ValueChangedEvent += () => Writes++;
        }

        public static MetaLocationsService Locations => ServiceLocator.Resolve<MetaLocationsService>();
        public static MetaCurrencyService Currency => ServiceLocator.Resolve<MetaCurrencyService>();
        public static SaveModelMetaLocations Model => ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelMetaLocations>()!;

        /// <summary>
        /// Parses the stored text instead of asking the model, so it shows what a restart would
        /// find, even while a run is holding newer numbers in memory.
        /// </summary>
        public int Saved(string field) => (int)JObject.Parse(Scope.Store.GetString("SaveDataMetaLocations"))[field]!["Value"]!;

        public int Events(string name) => Analytics.Events.Count(e => e.Event == name);

        /// <summary>Opens the screen's service side and waits until the active diorama stands.</summary>
        public void Enter()
        {
            Locations.EnterMeta();
            // The placeholder can exist before its view does, so the wait is for the view itself.
            // Runs begun in these tests are measured on that view's counter.
            Scope.Runtime.RunUntil(() => Locations.LocationsCarousel!.CurrentLocationPlaceholder?.LocationView is not null, 600);
        }

        public void RunUntil(Func<bool> condition, int frames = 3000) => Scope.Runtime.RunUntil(condition, frames);

        public void Dispose() => Scope.Dispose();
    }

    [Fact]
    public void Pressing_with_no_currency_starts_nothing_and_reports_nothing()
    {
        // A new store holds no meta currency, so the press is turned down before the analytics
        // event is sent.
        using var rig = new Rig();
        rig.Enter();
        Rig.Locations.SpendCurrencyBegin(null, null);
        Assert.False(Rig.Locations.IsSpendingCurrency);
        Assert.Equal(0, rig.Events("press_build_button"));
    }

    [Fact]
    public void Three_against_a_building_of_five_fills_three_and_writes_both_fields_in_one_write()
    {
        using var rig = new Rig(config: Config(rewards: false));
        Rig.Currency.SetMetaCurrency(3);
        rig.Enter();
        var ends = 0;
        Rig.Locations.EventSpendCurrencyEnd += () => ends++;
        Rig.Locations.SpendCurrencyBegin(null, null);
        Assert.True(Rig.Locations.IsSpendingCurrency);
        // Noted after the begin, so the difference checked below covers just the run and its end.
        var writesAtStart = rig.Writes;
        // Nothing is written while the run goes on.
        rig.Scope.Step(10);
        Assert.Equal((0, 3), (rig.Saved("ActiveFilledCost"), rig.Saved("MetaCurrency")));

        rig.RunUntil(() => !Rig.Locations.IsSpendingCurrency);
        // The run stops because the currency is gone: 3 of the building's 5 are filled and 0
        // remain. A single change event for both fields means no saved state can hold the fill
        // without the payment.
        Assert.Equal((3, 0), (rig.Saved("ActiveFilledCost"), rig.Saved("MetaCurrency")));
        Assert.Equal(1, rig.Writes - writesAtStart);
        Assert.Equal(1, ends);
        Assert.Equal(1, rig.Events("press_build_button"));
    }

    [Fact]
    public void A_finished_building_writes_the_run_with_its_reward_and_a_release_meanwhile_changes_nothing()
    {
        using var rig = new Rig();
        Rig.Currency.SetMetaCurrency(8);
        rig.Enter();
        var coins = ServiceLocator.Resolve<CoinsService>();
        var coinsBefore = coins.Coins;
        Rig.Locations.SpendCurrencyBegin(null, null);
        // The lock goes up once the building is full: 5 of the 8 are spent and 3 remain. From here
        // the reward sequence, and not the player's release, decides when the run ends.
        rig.RunUntil(() => Rig.Locations.IsSpendCurrencyEndLocked);

        // A stop from here on neither loses the building's reward nor hands it out twice: the spending
        // and the reward are on disk together before the popup shows.
        Assert.Equal((5, 3), (rig.Saved("ActiveFilledCost"), rig.Saved("MetaCurrency")));
        Assert.Equal(coinsBefore + 50, coins.Coins);
        Assert.Equal(coinsBefore + 50, (int)JObject.Parse(rig.Scope.Store.GetString("SaveDataCoins"))["Coins"]!["Value"]!);
        // Released while locked: the call must leave the run going, otherwise the reward popup
        // would be cut off.
        Rig.Locations.SpendCurrencyEnd();
        Assert.True(Rig.Locations.IsSpendingCurrency);
        // At 60 frames a second 1.8 s is 108 frames, so 140 leaves room for the popup to open.
        rig.Scope.Step(140);
        Assert.True(Modules.UI.UI.Instance!.IsPopupOpen(Modules.UI.UIPanelIds.AcquireSingleRewardPopup), "the reward shows 1.8 s after the building");

        rig.RunUntil(() => !Rig.Locations.IsSpendingCurrency);
        Assert.Equal(coinsBefore + 50, coins.Coins);
        // The reward ends the run even with currency left.
        Assert.Equal((5, 3), (rig.Saved("ActiveFilledCost"), rig.Saved("MetaCurrency")));
        Assert.False(Rig.Locations.IsSpendCurrencyEndLocked);
    }

    [Fact]
    public void Finishing_the_last_building_shows_its_reward_then_reports_the_location_once()
    {
        var store = new MemoryPreferenceStore();
        using var rig = new Rig(store);
        // Starts with 5 of 10 filled, so the first building stands and the run works on the last
        // one. It is set before Enter so that the view is built from this fill.
        Rig.Locations.SetLocationAsActive(0, 5, false);
        Rig.Currency.SetMetaCurrency(9);
        rig.Enter();
        var coins = ServiceLocator.Resolve<CoinsService>();
        var coinsBefore = coins.Coins;
        Rig.Locations.SpendCurrencyBegin(null, null);
        rig.RunUntil(() => rig.Events("location_completed") > 0);
        // Only the last building's 7 coins are added. The first building was filled by the setup
        // and its 50 are not paid, and the coins are already there when the location is reported.
        Assert.Equal(coinsBefore + 7, coins.Coins);
        // These extra frames give a second report the time to appear before the count is checked.
        // Of the 9 currency 5 went into the building, which leaves 4 and a fill of 10.
        rig.Scope.Step(120);
        Assert.Equal(1, rig.Events("location_completed"));
        Assert.Equal((10, 4), (rig.Saved("ActiveFilledCost"), rig.Saved("MetaCurrency")));
        Assert.True(Rig.Locations.LocationViewData.IsActiveCompletedLocation);
    }

    [Fact]
    public void Losing_focus_or_leaving_the_screen_mid_run_ends_it_and_nothing_is_lost_or_made()
    {
        using var rig = new Rig(config: Config(rewards: false));
        Rig.Currency.SetMetaCurrency(4);
        rig.Enter();
        Rig.Locations.SpendCurrencyBegin(null, null);
        // Waits for at least one unit to be spent on the view, so that the stop has progress to
        // save.
        rig.RunUntil(() => Rig.Locations.LocationsCarousel!.CurrentLocationPlaceholder!.LocationView!.CounterCurrencySpend >= 1);
        new object().DispatchMessage(new MessageAppOnApplicationFocus { HasFocus = false });
        // Checked without stepping a frame: the focus message has to end the run and write it
        // inside the dispatch, since a paused game may get no further frame.
        Assert.False(Rig.Locations.IsSpendingCurrency);
        var (filled, left) = (rig.Saved("ActiveFilledCost"), rig.Saved("MetaCurrency"));
        Assert.True(filled >= 1);
        // How many units were spent depends on timing, so the sum is checked: 1 filled and 3 left
        // is as good as 2 and 2.
        Assert.Equal(4, filled + left);

        Rig.Locations.SpendCurrencyBegin(null, null);
        rig.Scope.Step(20);
        // Leaving the screen is the second way to interrupt a run, and it too must write before it
        // returns.
        Rig.Locations.ExitMeta();
        Assert.False(Rig.Locations.IsSpendingCurrency);
        Assert.Equal(4, rig.Saved("ActiveFilledCost") + rig.Saved("MetaCurrency"));
    }

    [Fact]
    public void Closing_the_game_with_Build_held_writes_that_run()
    {
        var store = new MemoryPreferenceStore();
        using (var rig = new Rig(store, Config(rewards: false)))
        {
            Rig.Currency.SetMetaCurrency(4);
            rig.Enter();
            Rig.Locations.SpendCurrencyBegin(null, null);
            // Leaving the using block right after this disposes the rig with the run still active,
            // so the write has to come from the shutdown.
            rig.RunUntil(() => Rig.Locations.LocationsCarousel!.CurrentLocationPlaceholder!.LocationView!.CounterCurrencySpend >= 2);
        }
        using var again = new Rig(store, Config(rewards: false));
        var filled = again.Saved("ActiveFilledCost");
        Assert.True(filled >= 2, $"filled {filled}");
        // Rig.Currency now resolves to the second rig's service, which has read the store anew. A
        // fill of 2 must come with 2 left, a fill of 3 with 1.
        Assert.Equal(4, filled + Rig.Currency.MetaCurrency);
    }

    [Fact]
    public void A_release_without_a_run_writes_nothing_back()
    {
        using var rig = new Rig();
        Rig.Locations.SetLocationAsActive(0, 4, false);
        rig.Enter();
        var ends = 0;
        Rig.Locations.EventSpendCurrencyEnd += () => ends++;
        // With no currency this begins no run, so the release has no spending to write. The saved
        // fill must stay at 4 and not be replaced by an empty run's count, while listeners still
        // hear one end over the two calls.
        Rig.Locations.SpendCurrencyBegin(null, null);
        Rig.Locations.SpendCurrencyEnd();
        Assert.Equal(1, ends);
        Assert.Equal(4, rig.Saved("ActiveFilledCost"));
    }

    [Fact]
    public void Build_is_reported_once_per_visit_of_the_screen()
    {
        using var rig = new Rig(config: Config(rewards: false));
        Rig.Currency.SetMetaCurrency(4);
        rig.Enter();
        for (var i = 0; i < 2; i++)
        {
            Rig.Locations.SpendCurrencyBegin(null, null);
            // Short holds: part of the 4 must be left for the third press, because a press without
            // currency is not reported at all.
            rig.Scope.Step(15);
            Rig.Locations.SpendCurrencyEnd();
        }
        Assert.Equal(1, rig.Events("press_build_button"));
        // Leaving and entering again is what allows the next report, so the count goes from 1 to
        // 2.
        Rig.Locations.ExitMeta();
        rig.Scope.Step();
        rig.Enter();
        Rig.Locations.SpendCurrencyBegin(null, null);
        Assert.Equal(2, rig.Events("press_build_button"));
    }

    [Fact]
    public void Spent_currency_and_fill_survive_a_restart_together()
    {
        var store = new MemoryPreferenceStore();
        using (var rig = new Rig(store, Config(rewards: false)))
        {
            Rig.Currency.SetMetaCurrency(3);
            rig.Enter();
            Rig.Locations.SpendCurrencyBegin(null, null);
            // Here the run ends by itself before the rig is disposed, so the second rig reads what
            // the normal end wrote and not a shutdown's write.
            rig.RunUntil(() => !Rig.Locations.IsSpendingCurrency);
        }
        using var again = new Rig(store, Config(rewards: false));
        Assert.Equal((3, 0), (again.Saved("ActiveFilledCost"), Rig.Currency.MetaCurrency));
    }
}
