/*
 * Covers the coin and skip ticket balances, the rewards that raise them and the widgets that show
 * them. The balance tests build the services directly and pass in what they need, and the restart
 * test opens two save scopes one after the other over one store. Tests that need the service
 * locator, analytics or UI start a whole app through MetaAppScope, call Setup before resolving
 * services, and move time with scope.Step.
 */
using Common.ServiceLocator;
using Engine.Persistence;
using Game.Tests.Save;
using Game.Tests.Store;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.Skipits;

namespace Game.Tests.Meta;

/// <summary>Coins, skip tickets and the rewards that pay them out.</summary>
public class WalletTests
{
    /// <summary>
    /// The middle row shows that a spend of 0 succeeds even at the largest balance and leaves it
    /// alone. The last row is one short with nothing to spend.
    /// </summary>
    [Theory]
    [InlineData(20, -5, false, 20)] // a negative spend would be a grant
    [InlineData(int.MaxValue, 0, true, int.MaxValue)]
    [InlineData(0, 1, false, 0)]
    public void A_spend_that_cannot_be_paid_changes_nothing(int balance, int spend, bool spent, int after)
    {
        var coins = new CoinsService();
        coins.SetCoins(balance);
        var skipits = new SkipitsService();
        skipits.SetSkipits(balance);

        // The store flag is off because this test builds no app or UI for a failed spend to open.
        Assert.Equal(spent, coins.TrySpendCoins(spend, out _, isOpenStoreIfNotEnough: false));
        Assert.Equal(spent, skipits.TrySpendSkipits(spend, out _));
        Assert.Equal(after, coins.Coins);
        Assert.Equal(after, skipits.Skipits);
    }

    [Fact]
    public void Adding_past_the_largest_balance_stops_there_instead_of_wrapping()
    {
        var coins = new CoinsService();
        coins.SetCoins(int.MaxValue - 10);
        // A plain int sum of 2147483637 + 100 would wrap to a negative number. The out value is
        // the balance before the addition, not the amount that was really added.
        coins.AddCoins(100, out var before);
        Assert.Equal(int.MaxValue - 10, before);
        Assert.Equal(int.MaxValue, coins.Coins);

        var skipits = new SkipitsService();
        skipits.SetSkipits(int.MaxValue);
        skipits.AddSkipits(1, out _);
        Assert.Equal(int.MaxValue, skipits.Skipits);
    }

    [Fact]
    public void Spending_the_last_ticket_announces_0_and_a_ticket_short_announces_nothing()
    {
        var skipits = new SkipitsService();
        skipits.SetSkipits(1);
        var events = new List<int>();
        // Subscribing after SetSkipits keeps the starting balance out of the list, so the single 0
        // comes from the successful spend and the refused one adds nothing.
        skipits.EventSkipitsUpdated += events.Add;
        Assert.True(skipits.TrySpendSkipits(1, out var before));
        Assert.Equal(1, before);
        Assert.False(skipits.TrySpendSkipits(1, out _));
        Assert.Equal([0], events);
    }

    /// <summary>
    /// With false the level must be at least the starting level, with true it must be past it.
    /// Starting at 5, level 5 gives true and false, level 6 gives true for both and level 4 false
    /// for both. When the config is off, even level 9 does not help.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 5, true, false)]
    [InlineData(true, 5, 6, true, true)]
    [InlineData(true, 5, 4, false, false)]
    [InlineData(false, 0, 9, false, false)]
    public void Skip_tickets_are_on_from_their_level(bool on, int fromLevel, int level, bool next, bool completed)
    {
        var progress = new ProgressLevelService();
        progress.SetLevelNumber(level);
        var skipits = new SkipitsService();
        skipits.SetConfig(new SkipitsConfig { IsEnabled = on, EnableFromLevelNumber = fromLevel }, progress);
        Assert.Equal(next, skipits.IsEnabled(false));
        Assert.Equal(completed, skipits.IsEnabled(true));
    }

    [Fact]
    public void Coins_and_tickets_survive_a_restart_and_an_older_balance_is_imported_only_once()
    {
        var store = new MemoryPreferenceStore();
        // This plain integer is the older form of the balance. It takes priority over the initial
        // 3000 when the coins are first loaded.
        store.SetInt("Coins", 250);
        using (var scope = new SaveScope(store))
        {
            var save = scope.Load();
            var coins = new CoinsService();
            coins.Load(save, initialCoinsCount: 3000);
            var skipits = new SkipitsService();
            skipits.Load(save, new ProgressLevelService());
            Assert.Equal(250, coins.Coins);
            Assert.Equal(0, skipits.Skipits);
            Assert.True(coins.TrySpendCoins(50, out _, false));
            skipits.AddSkipits(3, out _);
            // Both balances are unloaded before the save service they were loaded from.
            coins.UnLoad();
            skipits.UnLoad();
            scope.Service!.UnLoad();
        }
        using (var scope = new SaveScope(store))
        {
            var save = scope.Load();
            var coins = new CoinsService();
            coins.Load(save, initialCoinsCount: 3000);
            var skipits = new SkipitsService();
            skipits.Load(save, new ProgressLevelService());
            // 250 - 50 = 200 comes from the saved data. A second import would bring back 250, and
            // a fresh start would give 3000.
            Assert.Equal(200, coins.Coins);
            Assert.Equal(3, skipits.Skipits);
        }
    }

    [Fact]
    public void Adding_rewards_sums_boosters_by_id_and_leaves_the_added_ones_as_they_were()
    {
        var twoA = new RewardConfig(10, 0, [new BoosterCountConfig("A", 2), new BoosterCountConfig("A", 3)], 0);
        var oneB = new RewardConfig(0, 60, [new BoosterCountConfig("B", 1), new BoosterCountConfig("a", 1)], 1);
        var sum = new RewardConfig(0, 0, null, 0);

        sum.Add(twoA);
        sum.Add(oneB);
        sum.Add(twoA);

        // Each pass of twoA brings 2 + 3 = 5 of A, and it is added twice, hence 10. The ids are
        // case-sensitive, so "a" keeps its own entry, and entries stay in the order they first
        // appeared.
        Assert.Equal([("A", 10), ("B", 1), ("a", 1)], sum.GetBoosters().Select(b => (b.BoosterId, b.Count)));
        Assert.Equal((20, 60, 1), (sum._coinsCount, sum._livesInfinityInSec, sum._skipitsCount));
        // The sum must keep its own counts. If it took over the objects of twoA, merging would
        // change the reward that was only meant to be read.
        Assert.Equal([2, 3], twoA.GetBoosters().Select(b => b.Count));
        // Kinds are counted, not amounts: coins, lives and tickets make three, and the three
        // booster ids make six. A negative lives time, as in the last check, does not count.
        Assert.Equal(6, sum.GetItemsInRewardCount());
        Assert.False(new RewardConfig().IsMultiple());
        Assert.Equal(0, new RewardConfig(0, -5, null, 0).GetItemsInRewardCount());
    }

    /// <summary>
    /// Each expected text is the name, the balance before the grant and the amount, as in "coins
    /// 0+100". Parts come in the order coins, tickets, boosters. A booster entry with count 0 still
    /// sends its event, whereas coins, lives or tickets at 0 send none.
    /// </summary>
    public static TheoryData<RewardConfig, string[]> Rewards => new()
    {
        { new RewardConfig(), [] },
        { new RewardConfig(100, 1800, null, 0), ["coins 0+100", "lives 5+1000000"] },
        { new RewardConfig(0, 0, [new BoosterCountConfig("magnet", 0)], 0), ["boost_magnet 0+0"] },
        { new RewardConfig(5, 0, [new BoosterCountConfig("magnet", 2)], 2), ["coins 0+5", "skipits 0+2", "boost_magnet 0+2"] },
    };

    [Theory]
    [MemberData(nameof(Rewards))]
    public void A_reward_grants_each_part_through_its_service_with_one_earn_event_each(RewardConfig reward, string[] events)
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var sender = new RecordingAnalyticsSender();
        // Loading the analytics service again with the recording sender has to come after Setup
        // and before Acquire, so that the list holds the events of this reward.
        ServiceLocator.Resolve<AnalyticsWrapperService>().Load(ServiceLocator.Resolve<ProgressLevelService>(), sender);
        var coins = ServiceLocator.Resolve<CoinsService>();
        coins.SetCoins(0);

        reward.Acquire("piggy_bank");

        Assert.Equal(events, sender.Events.Select(e => $"{e.Properties["name"]} {e.Properties["current_value"]}+{e.Properties["value"]}"));
        Assert.All(sender.Events, e => Assert.Equal(("Orvanmetrics", "virtual_currency_earn", "piggy_bank", 1), (e.Sink, e.Event, e.Properties["placement"], e.Properties["level_number"])));
        Assert.Equal(reward._coinsCount, coins.Coins);
        Assert.Equal(Math.Max(reward._skipitsCount, 0), ServiceLocator.Resolve<SkipitsService>().Skipits);
        foreach (var b in reward.GetBoosters())
            Assert.Equal(b.Count, ServiceLocator.Resolve<BoostersService>().GetBoosterCount(b.BoosterId));
    }
}

public class WalletWidgetTests
{
    [Fact]
    public void The_coins_widget_counts_up_once_per_enabling_and_a_disabled_one_keeps_the_old_value()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var coins = ServiceLocator.Resolve<CoinsService>();
        coins.SetCoins(10);
        var obj = new Engine.Core.SceneObject("Coins");
        // The object is off while the widget is added, so its label is assigned before enabling
        // makes the widget write the balance.
        obj.SetActive(false);
        var widget = obj.AddComponent<UIWidgetCoins>();
        widget._textCoins = obj.AddComponent<Engine.UI.Label>();
        obj.SetActive(true);
        Assert.Equal("10", widget._textCoins.Text);

        obj.SetActive(false);
        coins.AddCoins(90, out _);
        Assert.Equal("10", widget._textCoins.Text);
        obj.SetActive(true);
        Assert.Equal("100", widget._textCoins.Text);

        var shown = new List<string>();
        widget.AnimateCounter(0, 60, 1f);
        // This second call must be ignored, since the first already used the one count allowed per
        // enabling. Were it accepted, the label would end at 5 instead of 60.
        widget.AnimateCounter(0, 5, 0.1f);
        for (var i = 0; i < 70; i++)
        {
            scope.Step();
            shown.Add(widget._textCoins.Text);
        }
        Assert.Equal("60", shown[^1]);
        Assert.Contains("30", shown);
        // A sequence equal to its own sorted copy never steps backwards; the halfway value 30
        // above shows that it really counted instead of jumping.
        Assert.Equal(shown.Select(int.Parse).Order(), shown.Select(int.Parse));

        // Enabled again, it may count once more.
        obj.SetActive(false);
        obj.SetActive(true);
        widget.AnimateCounter(0, 5, 0.1f);
        scope.Step(10);
        Assert.Equal("5", widget._textCoins.Text);
    }

    [Fact]
    public void The_switch_shows_its_lists_by_whether_tickets_are_on_and_follows_added_objects_from_the_next_update()
    {
        var config = new VazezeZezureduv.App.EconomicsConfig();
        config.SkipitsConfig.IsEnabled = true;
        // The app starts below level 2, so the disabled list shows first. Forcing level 2 later
        // turns tickets on without a new config.
        config.SkipitsConfig.EnableFromLevelNumber = 2;
        using var scope = new MetaAppScope(config: config);
        scope.Meta.Setup();
        var on = new Engine.Core.SceneObject("On");
        var off = new Engine.Core.SceneObject("Off");
        var product = new Engine.Core.SceneObject("Product");
        var host = new Engine.Core.SceneObject("Switch");
        host.SetActive(false);
        var widget = host.AddComponent<UIWidgetChangeStateBySkipitsIsEnabled>();
        widget._goListEnabledState = [on];
        widget._goListDisabledState = [off];

        host.SetActive(true);
        Assert.Equal((false, true), (on.ActiveSelf, off.ActiveSelf));

        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(2);
        widget.AddToListEnabledState(product);
        Assert.True(product.ActiveSelf);
        // Hidden by hand, so that seeing it active afterwards can only come from the forced update
        // handling the newly added object.
        product.SetActive(false);
        widget.ForceUpdateView();
        Assert.Equal((true, false, true), (on.ActiveSelf, off.ActiveSelf, product.ActiveSelf));
    }
}

public class CoinsShortTests
{
    [Fact]
    public void Coins_short_while_the_store_is_off_show_the_message_which_closes_by_itself()
    {
        using var scope = new MetaAppScope();
        scope.Meta.LocalizationConfig.LocalizedMessageNotEnoughCoins = "Not enough coins";
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        var coins = ServiceLocator.Resolve<CoinsService>();
        coins.SetCoins(9);

        Assert.False(coins.TrySpendCoins(10, out var before, isOpenStoreIfNotEnough: true));
        Assert.Equal((9, 9), (before, coins.Coins));
        Assert.True(ui.IsPopupOpen(Modules.UI.UIPanelIds.MessagePopup));
        Assert.Equal("Not enough coins", ui.Transform.GetComponentsInChildren<Common.UIMessagePopup>().Single()._textMessage!.Text);
        // At 60 steps a second the message is still up after 1 s and gone after 1.5 s, so it
        // closes somewhere in between without any click.
        scope.Step(60);
        Assert.True(ui.IsPopupOpen(Modules.UI.UIPanelIds.MessagePopup));
        scope.Step(30);
        Assert.False(ui.IsPopupOpen(Modules.UI.UIPanelIds.MessagePopup));
    }
}
