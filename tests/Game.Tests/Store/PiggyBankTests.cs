/*
 * Checks the piggy bank through the running meta game: how won levels fill it, when its popup
 * opens, what a purchase pays, and what survives a restart. Each test builds a Rig, which starts
 * the game over a local store scripted to buy, then ends levels, steps frames or presses popup
 * buttons and reads the services back. Those services come from a global locator and network
 * reachability is a static override, which the constructor sets and Dispose clears.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.Persistence;
using VantorixSDK.Module.Utilities.SaveLoad;
using Game.Tests.Meta;
using Modules.UI;
using Platform.Network;
using Platform.Store;
using VazezeZezureduv.Analytics;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Features;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

public sealed class PiggyBankTests : IDisposable
{
    private const string Product = "app.store.piggy_bank";

    public PiggyBankTests() => NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;

    public void Dispose()
    {
        NetworkReachability.Override = null;
    }

    private static EconomicsConfig Config()
    {
        var config = new EconomicsConfig();
        // With no starting coins the balance equals what was paid out, so 300 means one full bank
        // and 600 would mean two.
        config.CoinsConfig.InitialCoinsCount = 0;
        config.StoreConfig.ProductList =
        [
            new StoreProductConfig { ProductId = Product, ProductType = StoreProductKind.Consumable, DefaultPriceString = "$2.99", _rewardConfig = new RewardConfig() },
        ];
        // The tests lean on these numbers: level 4 is the first with a bank, a win adds 10 to 20
        // coins up to 300, and the pause after a purchase lasts 3600 seconds.
        config.PiggyBankConfig = new PiggyBankConfig
        {
            IsPiggyBankEnabled = true, EnableFromLevelNumber = 4, MaxCapacityValue = 300, _inactiveStateDurationInSec = 3600,
            _minAddValue = 10, _maxAddValue = 20, _piggyBankProductId = Product,
        };
        // The bank is the sole feature in both lists, so no other feature takes a turn in these
        // flows.
        config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen = [new() { FeatureId = FeatureFlowPiggyBank.Id }];
        config.FeaturesOrderConfig.FeatureOrderListTryExitWinScreen = [new() { FeatureId = FeatureFlowPiggyBank.Id }];
        return config;
    }

    private sealed class Rig : IDisposable
    {
        public readonly RecordingAnalyticsSender Analytics = new();

        /// <summary>
        /// Passing the preferences of an earlier rig continues its save. A level number of 0 keeps
        /// the level that save holds.
        /// </summary>
        public Rig(int levelNumber, MemoryPreferenceStore? prefs = null)
        {
            Shop = new LocalTestStore(null, new TestStoreScenario { Purchase = "buy" });
            Scope = new MetaAppScope(prefs, Config(), Shop);
            Start(levelNumber);
        }

        public LocalTestStore Shop { get; }
        public MetaAppScope Scope { get; }
        public Modules.UI.UI Ui { get; private set; } = null!;
        /// <summary>
        /// Resolved on each read instead of being kept, so after a Restart these properties give
        /// what the locator holds then.
        /// </summary>
        public PiggyBankService Piggy => ServiceLocator.Resolve<PiggyBankService>();
        public ProgressLevelService Progress => ServiceLocator.Resolve<ProgressLevelService>();
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;
        /// <summary>
        /// Single throws unless exactly one popup carries this id.
        /// </summary>
        public UIPiggyBankPopup Popup => Ui._popups.Single(p => p.Id == UIPanelIds.PiggyBankPopup).GetComponent<UIPiggyBankPopup>()!;
        public IEnumerable<string> Events => Analytics.Events.Select(e => e.Event);

        /// <summary>
        /// Shared by the constructor and Restart. Setup runs first because the later lines resolve
        /// services from the locator. The same analytics recorder is loaded each time, so Events
        /// covers all runs of the rig.
        /// </summary>
        private void Start(int levelNumber)
        {
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            new SceneObject("TestStore").AddComponent<TestStoreDialog>().Store = Shop;
            Scope.Step(3);
            ServiceLocator.Resolve<AnalyticsWrapperService>().Load(Progress, Analytics);
            // Restart passes 0 here, which leaves the saved level untouched.
            if (levelNumber > 0) Progress.DebugForceSetLevel(levelNumber);
        }

        public void Restart()
        {
            Scope.Restart();
            Start(0);
        }

        /// <summary>
        /// Runs frames of a sixtieth of a second, rounded up: 2.5 seconds is 150 frames. For long
        /// waits use Pass, which moves the clock in one jump.
        /// </summary>
        public void Step(float seconds) => Scope.Runtime.Run((int)Math.Ceiling(seconds * 60f), 1f / 60f);

        /// <summary>
        /// The clock jumps first and the step follows, so that the game gets to run at the new
        /// time. The cast needs the scope's runtime to be on a ManualClock and throws otherwise.
        /// </summary>
        public void Pass(TimeSpan time)
        {
            ((ManualClock)Scope.Runtime.Clock).Advance(time);
            Scope.Step();
        }

        public Task EnterMainScreen() => Scope.Meta.AsyncEnterMainScreen(false, false, null, false);

        public void Dispose()
        {
            // The scope was built on the shop, so it is torn down before it.
            Scope.Dispose();
            Shop.Dispose();
        }
    }

    [Fact]
    public void Won_levels_fill_the_bank_by_ten_to_twenty_coins_up_to_exactly_its_capacity_with_one_full_report()
    {
        using var rig = new Rig(4);
        rig.Piggy.Activation.HandleActivation(out var active, out var infoFirst);
        Assert.True(active && infoFirst);

        var counts = new List<int>();
        // Even at 10 coins a win the bank is full after 30 wins, so at least ten more land on a
        // full bank and show that it neither grows nor reports again.
        for (var i = 0; i < 40; i++)
        {
            rig.Scope.Meta.EndLevel(true, 10, "");
            counts.Add(rig.Piggy.CurrentCoinsCount);
        }
        // Turns the running totals into the gain of each win; the first total is itself the first
        // gain. Totals of 15, 32, 45 give 15, 17, 13. TakeWhile stops at the win that reaches 300,
        // since the capacity may cut that gain below 10.
        var steps = counts.Zip(counts.Skip(1), (a, b) => b - a).Prepend(counts[0]).TakeWhile((_, i) => counts[i] < 300).ToList();
        Assert.All(steps.SkipLast(1), s => Assert.InRange(s, 10, 20));
        Assert.Equal(300, counts[^1]);
        // The index counts from zero: at 20 coins a win the 15th win fills the bank (index 14), at
        // 10 coins the 30th does (index 29).
        Assert.InRange(counts.IndexOf(300), 14, 29);
        Assert.Single(rig.Events, e => e == AnalyticsEventKey.PiggyBankFully);
    }

    [Fact]
    public void A_bank_neither_enabled_nor_active_takes_nothing()
    {
        // Level 3 is one below the start level, so activation is declined, and the win that
        // follows finds the bank still in state None.
        using var rig = new Rig(3);
        rig.Piggy.Activation.HandleActivation(out var active, out _);
        Assert.False(active);
        rig.Scope.Meta.EndLevel(true, 10, "");
        Assert.Equal(0, rig.Piggy.CurrentCoinsCount);
        Assert.Equal(ActivationState.None, rig.Piggy.Activation.CurrentActivationState);
    }

    [Fact]
    public void The_level_before_the_start_level_leads_to_the_main_screen_where_the_bank_opens_after_a_quarter_second_on_its_info_page_with_one_fill()
    {
        // The test does not activate the bank itself; winning level 3 and leaving the win screen
        // has to do that.
        using var rig = new Rig(3);
        rig.Scope.Meta.EndLevel(true, 10, "");
        rig.Scope.Meta.ExitWinScreenRegularReward(3, null, null);
        // Stops in the gap where the main screen is already up but the popup's delay is still
        // running; the next 0.3 seconds carry it past the opening.
        rig.Step(1.9f);
        Assert.Equal(UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.PiggyBankPopup));

        rig.Step(0.3f);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.PiggyBankPopup));
        var context = rig.Popup.Context!;
        Assert.True(context.IsInfoFirst);
        Assert.InRange(context.CurrentValue, 10, 20);
        Assert.Equal(UIPiggyBankPopup.TriggerTutorial, rig.Popup.LastTrigger);
        Assert.False(rig.Popup._goContent!.ActiveSelf);
        // Not full: the price cannot be paid. It is written as the store writes its prices.
        Assert.False(rig.Popup._buttonPurchase!.Interactable);
        Assert.True(ServiceLocator.Resolve<StoreService>().TryGetProductById(Product, out var live));
        Assert.Equal(UIStoreProduct.GetPriceWithCurrency(live!.LocalizedPrice, live.IsoCurrencyCode, rig.Popup._textPrice), rig.Popup._textPrice!.Text);

        rig.Popup.OnClickedCloseInfo();
        Assert.Equal((true, UIPiggyBankPopup.TriggerIdle), (rig.Popup._goContent!.ActiveSelf, rig.Popup.LastTrigger));
    }

    [Fact]
    public void Enter_takes_in_the_info_page_and_escape_leaves_it_open()
    {
        using var rig = new Rig(3);
        // Built on the rig's runtime, so it is declared after the rig and therefore disposed
        // before it.
        using var input = new Support.UITestScene(rig.Scope.Runtime);
        rig.Scope.Meta.EndLevel(true, 10, "");
        rig.Scope.Meta.ExitWinScreenRegularReward(3, null, null);
        rig.Step(2.5f);
        Assert.True(rig.Popup.Context!.IsInfoFirst);
        input.Input.TapKey(Engine.Input.Key.Escape);
        rig.Step(0.5f);
        // Hidden content is the sign that the info page still shows. Escape is tried first,
        // because Enter ends that page.
        Assert.False(rig.Popup._goContent!.ActiveSelf);
        input.Input.TapKey(Engine.Input.Key.Enter);
        rig.Step(0.5f);
        Assert.Equal((true, UIPiggyBankPopup.TriggerIdle), (rig.Popup._goContent!.ActiveSelf, rig.Popup.LastTrigger));
    }

    [Fact]
    public void The_button_opens_the_bank_at_once_and_without_it_a_later_entry_opens_nothing()
    {
        using var rig = new Rig(5);
        // Uses up the first activation, the one that asks for the info page, so the entry below
        // counts as a later one.
        rig.Piggy.Activation.HandleActivation(out _, out _);
        var entry = rig.EnterMainScreen();
        rig.Step(0.5f);
        Assert.True(entry.IsCompleted);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.PiggyBankPopup));

        var forced = rig.Scope.Meta.AsyncHandlePiggyBank(true);
        // No frame is stepped since the call, so the popup has to open within the call itself.
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.PiggyBankPopup));
        Assert.False(rig.Popup.Context!.IsInfoFirst);
        rig.Popup.OnClickedClose();
        rig.Step(0.1f);
        Assert.True(forced.IsCompleted);
    }

    [Fact]
    public void Buying_a_full_bank_pays_its_capacity_once_closes_the_popup_and_the_bank_returns_empty_after_its_pause()
    {
        using var rig = new Rig(6);
        rig.Piggy.Activation.HandleActivation(out _, out _);
        // Fills the bank in one call, 300 coins against a capacity of 300, instead of playing some
        // twenty levels.
        rig.Piggy.SaveModel!.AddCurrentCoins(300, 300);
        rig.Scope.Meta.AsyncHandlePiggyBank(true);
        Assert.Equal(UIPiggyBankPopup.TriggerFull, rig.Popup.LastTrigger);
        Assert.True(rig.Popup._buttonPurchase!.Interactable);

        var opened = new List<string>();
        // Listens from before the press, because the payout popup opens and closes again within
        // the steps below and the end state alone would not show it.
        rig.Ui.OnPopupOpened += opened.Add;
        rig.Popup._buttonPurchase.Press();
        rig.Step(0.1f);
        // Read after only a tenth of a second: the coins arrive with the purchase and do not wait
        // for the payout popup.
        Assert.Equal(300, rig.Coins);
        Assert.Equal((ActivationState.Inactive, 0), (rig.Piggy.Activation.CurrentActivationState, rig.Piggy.CurrentCoinsCount));
        rig.Step(8f);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.PiggyBankPopup));
        // The payout popup shows the coins the purchase paid; it pays nothing itself.
        Assert.Contains(UIPanelIds.AcquireSingleRewardPopup, opened);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup));
        Assert.Equal(300, rig.Coins);
        Assert.Single(rig.Events, e => e == AnalyticsEventKey.PiggyBankPurchase);

        // The new run must load both the balance and the pause from the save, without paying
        // again.
        rig.Restart();
        Assert.Equal((300, ActivationState.Inactive), (rig.Coins, rig.Piggy.Activation.CurrentActivationState));
        // One minute more than the 3600 second pause. The bank is then expected back on the next
        // entry to the main screen, empty and without opening its popup.
        rig.Pass(TimeSpan.FromMinutes(61));
        rig.EnterMainScreen();
        rig.Step(0.5f);
        Assert.Equal((ActivationState.Active, 0), (rig.Piggy.Activation.CurrentActivationState, rig.Piggy.CurrentCoinsCount));
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.PiggyBankPopup));
    }

    [Fact]
    public void The_developer_preview_of_a_full_bank_charges_nothing_while_the_bank_itself_is_not_full()
    {
        // The flag is static, so its old value is kept and put back in the finally block, even
        // when an assertion fails.
        var wasDev = Engine.Diagnostics.Log.IsDevelopmentBuild;
        Engine.Diagnostics.Log.IsDevelopmentBuild = true;
        try
        {
            using var rig = new Rig(6);
            rig.Piggy.Activation.HandleActivation(out _, out _);
            rig.Piggy.SaveModel!.AddCurrentCoins(50, 300);
            // Shows the popup with 300 coins while the bank holds 50, so it looks full and its
            // button can be pressed.
            rig.Piggy.DebugOpenPopup(false, rig.Piggy.Config.MaxCapacityValue);
            Assert.Equal(UIPiggyBankPopup.TriggerFull, rig.Popup.LastTrigger);

            rig.Popup._buttonPurchase!.Press();
            rig.Step(0.5f);
            // An empty ledger shows that no purchase was recorded at all, which the unchanged
            // coins alone would not prove.
            Assert.Empty(ServiceLocator.Resolve<StoreService>().Ledger!.Records);
            Assert.Equal((0, 50), (rig.Coins, rig.Piggy.CurrentCoinsCount));
            Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.PiggyBankPopup));

            // Once the bank really is full, the same preview sells it.
            rig.Piggy.SaveModel.AddCurrentCoins(250, 300);
            // The bank now holds 50 + 250 = 300. The popup was not reopened, so the press has to
            // go by the bank's present content.
            rig.Popup._buttonPurchase.Press();
            rig.Step(0.5f);
            Assert.Equal(300, rig.Coins);
        }
        finally
        {
            Engine.Diagnostics.Log.IsDevelopmentBuild = wasDev;
        }
    }

    [Fact]
    public void A_payment_recorded_but_not_granted_before_a_kill_pays_the_full_bank_once_at_the_next_starts()
    {
        var prefs = new MemoryPreferenceStore();
        // The block disposes the first rig before the payment is written, so that run cannot grant
        // it.
        using (var first = new Rig(6, prefs))
        {
            first.Piggy.Activation.HandleActivation(out _, out _);
            first.Piggy.SaveModel!.AddCurrentCoins(300, 300);
        }
        // What the store's listener writes before it grants: the game stopped right after it.
        PreferenceStorage.Store = prefs;
        new PurchaseGrantLedger().Put(new PurchaseGrantRecord("piggy-1", Product, PurchaseGrantState.ToGrant, true, PiggyBankService.PurchasePlace));

        using var rig = new Rig(0, prefs);
        // Read without a further step: the grant has to happen while the rig starts.
        Assert.Equal(300, rig.Coins);
        Assert.Equal((ActivationState.Inactive, 0), (rig.Piggy.Activation.CurrentActivationState, rig.Piggy.CurrentCoinsCount));
        // Another start finds the record already granted, so the balance stays 300 and does not
        // become 600.
        rig.Restart();
        rig.Step(0.1f);
        Assert.Equal(300, rig.Coins);
        Assert.Equal(PurchaseGrantState.Granted, Assert.Single(ServiceLocator.Resolve<StoreService>().Ledger!.Records).State);
    }

    [Fact]
    public void The_button_fills_from_what_it_showed_last_and_hides_once_the_bank_is_bought()
    {
        using var rig = new Rig(6);
        var button = UIWidgetPiggyBankButton.Build(new SceneObject("Holder"), new(0.5f), System.Numerics.Vector2.Zero);
        rig.Piggy.Activation.HandleActivation(out _, out _);
        rig.Piggy.SaveModel!.AddCurrentCoins(120, 300);
        new object().DispatchMessage(new VazezeZezureduv.SharedMessages.MessageCompletedActivitiesEnterMainScreen());
        Assert.Equal([UIWidgetPiggyBankButton.TriggerPlay], button.Triggers);
        // At first the button shows the gain beside the old amount. After the count-up it reads
        // 120, the slider stands at 120 / 300 = 0.4, and 120 is remembered as last seen.
        Assert.Equal(("+120", "0"), (button._textPlus!.Text, button._text!.Text));
        rig.Step(1.1f);
        Assert.Equal(("120", 0.4f), (button._text.Text, button._slider!.Value));
        Assert.Equal(120, rig.Piggy.LastSeenCoinsCount);

        // 120 + 200 goes past the capacity of 300, so this fill completes the bank and the button
        // plays its completing trigger first.
        rig.Piggy.SaveModel.AddCurrentCoins(200, 300);
        new object().DispatchMessage(new VazezeZezureduv.SharedMessages.MessageCompletedActivitiesEnterMainScreen());
        // Skips the trigger left by the first message.
        Assert.Equal([UIWidgetPiggyBankButton.TriggerPlayComplete, UIWidgetPiggyBankButton.TriggerPlay], button.Triggers.Skip(1));
        rig.Step(1.1f);
        // Nothing was added since the last message, so a full bank goes straight to its complete
        // state.
        new object().DispatchMessage(new VazezeZezureduv.SharedMessages.MessageCompletedActivitiesEnterMainScreen());
        Assert.Equal(UIWidgetPiggyBankButton.TriggerComplete, button.Triggers[^1]);
        Assert.True(button._content!.ActiveSelf);

        // Sets the state a purchase leaves behind without making one. The button is checked only
        // after the popup has opened and closed.
        rig.Piggy.Activation.ChangeCurrentActivationState(ActivationState.Inactive);
        rig.Ui.OpenPopup(UIPanelIds.PiggyBankPopup, rig.Piggy.CreatePopupContext(false, 0));
        rig.Ui.ClosePopup(UIPanelIds.PiggyBankPopup);
        Assert.False(button._content.ActiveSelf);
    }
}
