/*
 * Runs the offer screens against a whole meta scope with a local test store, moving time by hand
 * through Scope.Step and the manual clock. Rig builds the config, the scope, the UI and the
 * purchase dialog in that order, and its helpers reach the offers, the coins and the visible
 * product tile. Most tests cause an offer through a main-screen entry, a level loss or a level
 * start, then check which popups opened and what a purchase or a close changes. Two tests build a
 * single view in a bare Runtime, where no store is needed. Purchases are reported by message, and
 * their place decides which offer reacts.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Game.Tests.Meta;
using Modules.UI;
using Platform.Network;
using Platform.Store;
using VazezeZezureduv.App;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Features;
using VazezeZezureduv.Lose;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

/// <summary>The offers on screen: the main-offer step of the main-screen entry, the offer popups, the main-screen buttons and the lose offer.</summary>
public sealed class OfferViewsTests : IDisposable
{
    /// <summary>
    /// The override is static state, so it is set for each test and cleared in Dispose; left in
    /// place, it would leak into other tests.
    /// </summary>
    public OfferViewsTests() => NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;

    public void Dispose()
    {
        NetworkReachability.Override = null;
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The configure callback runs before the scope is created, so its changes are there when
        /// the services set up. Starting with 0 coins makes every later balance equal to what was
        /// granted, and the feature list holds only the main offer so that no other feature delays
        /// the entry.
        /// </summary>
        public Rig(Action<StoreConfig>? configure = null)
        {
            var config = new EconomicsConfig();
            config.CoinsConfig.InitialCoinsCount = 0;
            config.StoreConfig = OffersRig.DefaultConfig();
            configure?.Invoke(config.StoreConfig);
            config.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen = [new FeaturesOrderConfig.Entry { FeatureId = EconomicsApp.FeatureIdMainOffer }];
            // With "ask", a purchase stays open until the test answers it through Shop.Buy.
            Shop = new LocalTestStore(null, new TestStoreScenario { Purchase = "ask" });
            Scope = new MetaAppScope(null, config, Shop);
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            new SceneObject("TestStore").AddComponent<TestStoreDialog>().Store = Shop;
            // Subscribed before the first steps, so Opened also records popups that appear while
            // the scope starts.
            Ui.OnPopupOpened += Opened.Add;
            Scope.Step(3);
        }

        public LocalTestStore Shop { get; }
        public MetaAppScope Scope { get; }
        public Modules.UI.UI Ui { get; }
        public List<string> Opened { get; } = [];
        /// <summary>
        /// Resolved anew on each access; valid only while the scope is alive and the store service
        /// has its offers.
        /// </summary>
        public OffersController Offers => ServiceLocator.Resolve<StoreService>().Offers!;
        public ManualClock Clock => (ManualClock)Scope.Runtime.Clock;
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;

        /// <summary>Waits out the success message, checks the reward popup shows, and closes it.</summary>
        public void CollectPurchaseReward()
        {
            Scope.Step(200);
            Assert.True(Ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup), "the purchase's reward popup is not up");
            Ui.ClosePopup(UIPanelIds.AcquireSingleRewardPopup);
            Scope.Step(3);
        }

        public Task EnterMainScreen() => Scope.Meta.AsyncEnterMainScreen(false, false, null, false);

        /// <summary>
        /// Takes the first popup of that name under the UI root. Single throws when no tile or more
        /// than one is active, so this also checks that exactly one layout is shown.
        /// </summary>
        public UIStoreProduct ShownTile(string popupId) =>
            Ui.SceneObject.Transform.Children.Select(c => c.SceneObject).First(o => o.Name == popupId)
                .GetComponentsInChildren<UIStoreProduct>().Single(t => t.SceneObject.ActiveInHierarchy);

        public void Dispose()
        {
            // The scope goes first because its services use the shop.
            Scope.Dispose();
            Shop.Dispose();
        }
    }

    // Built inactive, as a screen's template is, so the buttons are wired before they are enabled.
    private static SceneObject Column(Rig rig)
    {
        var column = new SceneObject("Column", rig.Ui.Transform);
        column.AddComponent<Engine.UI.RectTransform>();
        column.SetActive(false);
        return column;
    }

    [Fact]
    public void A_new_daily_offer_opens_its_popup_after_a_quarter_second_and_the_entry_waits_for_it_to_close()
    {
        using var rig = new Rig();
        var entry = rig.EnterMainScreen();
        // Ten steps fall short of the opening delay, and the ten after them pass it.
        rig.Scope.Step(10);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.MainDailyOfferPopup));
        rig.Scope.Step(10);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.MainDailyOfferPopup));
        Assert.Equal(OffersRig.DailyA, rig.ShownTile(UIPanelIds.MainDailyOfferPopup).ProductConfig?.ProductId);

        // Another popup closing does not end the wait.
        rig.Ui.OpenPopup(UIPanelIds.MessagePopup);
        rig.Ui.ClosePopup(UIPanelIds.MessagePopup);
        rig.Scope.Step(5);
        // The entry task must wait for this popup by its id, not for just any close event.
        Assert.False(entry.IsCompleted);
        rig.Ui.ClosePopup(UIPanelIds.MainDailyOfferPopup);
        rig.Scope.Step(30);
        Assert.True(entry.IsCompleted);
        // One entry shows one offer at most here: closing the daily popup does not bring up the
        // permanent one.
        Assert.DoesNotContain(UIPanelIds.MainPermanentOfferPopup, rig.Opened);
    }

    [Fact]
    public void While_a_daily_offer_runs_the_entry_opens_nothing_and_only_the_daily_button_shows()
    {
        using var rig = new Rig(c => c.OffersConfigMainDaily.CooldownDurationInMin = 60);
        // Picking the permanent offer first makes it active, so its button below is hidden because
        // of the daily offer and not for want of an offer of its own.
        Assert.True(rig.Offers.OffersMainPermanent.TryGetOfferOrHandleCounters(out _, out _));
        // With a 60 minute cooldown a fresh save has to wait, so the wait is ended by hand before
        // the pick.
        rig.Offers.OffersMainDaily.DebugSetCooldownToNow();
        Assert.True(rig.Offers.OffersMainDaily.TryGetOfferOrHandleCounters(out _, out _));
        // One minute into the 60 minute cooldown no new daily offer can be picked, while the
        // current one still runs.
        rig.Clock.Advance(TimeSpan.FromMinutes(1));
        var entry = rig.EnterMainScreen();
        rig.Scope.Step(40);
        Assert.True(entry.IsCompleted);
        Assert.DoesNotContain(UIPanelIds.MainDailyOfferPopup, rig.Opened);
        Assert.DoesNotContain(UIPanelIds.MainPermanentOfferPopup, rig.Opened);

        // The main screen's own buttons.
        var daily = SceneObject.FindFirstOfType<UIWidgetMainDailyOfferButton>()!;
        var permanent = SceneObject.FindFirstOfType<UIWidgetMainPermanentOfferButton>()!;
        Assert.True(daily._goContentMainDaily!.ActiveSelf);
        Assert.False(permanent._goContentMainPermanent!.ActiveSelf);

        // The button opens the popup for the running offer, with no new pick and no entry step.
        daily.OnClickedOpenMainDailyPopup();
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.MainDailyOfferPopup));
    }

    [Fact]
    public void Without_a_daily_offer_the_permanent_offer_opens_and_an_expiring_daily_offer_closes_its_popup()
    {
        // Order None makes the daily pool refuse, so the entry falls through to the permanent
        // offer.
        using var rig = new Rig(c => c.OffersConfigMainDaily._offersPool._defaultPoolPickOrder = OffersIdPoolWrapper.PoolPickOrderType.None);
        var entry = rig.EnterMainScreen();
        rig.Scope.Step(20);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.MainPermanentOfferPopup));
        Assert.Equal(OffersRig.Permanent, rig.ShownTile(UIPanelIds.MainPermanentOfferPopup).ProductConfig?.ProductId);
        rig.Ui.ClosePopup(UIPanelIds.MainPermanentOfferPopup);
        rig.Scope.Step(2);
        Assert.True(entry.IsCompleted);

        ((OffersConfigWithPool)rig.Offers.OffersMainDaily.Config)._offersPool._defaultPoolPickOrder = OffersIdPoolWrapper.PoolPickOrderType.OneByOne;
        // The daily offer is picked only now that the order is back to OneByOne; from here both
        // offers are active.
        Assert.True(rig.Offers.OffersMainDaily.TryGetOfferOrHandleCounters(out _, out _));
        // Brings the end to one second from now, so the expiry can be reached with a small clock
        // move.
        rig.Offers.OffersMainDaily.SetCachedExpireTime(rig.Clock.Now.AddSeconds(1));
        var column = Column(rig);
        var permanent = OfferPopupsBuilder.BuildMainOfferButton(column, "Permanent", new(0.5f), default, isDaily: false).GetComponent<UIWidgetMainPermanentOfferButton>()!;
        column.SetActive(true);
        // Enabling the column sets the button's state straight away, and the active daily offer
        // hides the permanent content.
        Assert.False(permanent._goContentMainPermanent!.ActiveSelf);
        rig.Ui.OpenPopup(UIPanelIds.MainDailyOfferPopup, new UIOfferPanel.UIContext { OfferConfig = rig.Offers.OffersMainDaily.Config._productList[0], OfferPurchasePlace = OffersMainDaily.Place });
        rig.Scope.Step(2);
        // Lands exactly on the expire time; the steps that follow let the popup and the button
        // react to it.
        rig.Clock.Advance(TimeSpan.FromSeconds(1));
        rig.Scope.Step(10);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.MainDailyOfferPopup));
        // The same button instance comes back without being rebuilt or enabled again, so it must
        // follow the daily offer's expiry.
        Assert.True(permanent._goContentMainPermanent.ActiveSelf);
    }

    [Fact]
    public void An_offer_bought_from_its_popup_passes_the_loading_popup_grants_once_shows_its_reward_then_closes_and_blocks_offers()
    {
        using var rig = new Rig();
        rig.EnterMainScreen();
        rig.Scope.Step(20);
        // The click only starts the purchase: the loading popup covers the screen and the shop's
        // dialog holds the product until Buy answers.
        rig.ShownTile(UIPanelIds.MainDailyOfferPopup).OnClickedPurchase();
        rig.Scope.Step(2);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.LoadingPopup));
        Assert.Equal(OffersRig.DailyA, rig.Shop.DialogProduct?.Id);

        rig.Shop.Buy();
        rig.Scope.Step(3);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.LoadingPopup));
        // The coins are added before the reward popup is collected. The same check after
        // collecting shows that the popup only displays the reward and does not grant it a second
        // time.
        Assert.Equal(1000, rig.Coins);
        rig.CollectPurchaseReward();
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.MainDailyOfferPopup));
        Assert.Equal(1000, rig.Coins);
        // Single also guards against a second ledger record for the one purchase.
        var record = Assert.Single(ServiceLocator.Resolve<StoreService>().Ledger!.Records);
        Assert.Equal((OffersRig.DailyA, PurchaseGrantState.Granted), (record.ProductId, record.State));
        // Any purchase blocks new offers, and buying the daily offer also ends that offer.
        Assert.True(rig.Offers.IsOffersBlocked());
        Assert.False(rig.Offers.OffersMainDaily.TryGetActiveOffer(out _, out _));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_product_with_all_four_prize_kinds_takes_the_four_item_layout(bool withBooster, bool four)
    {
        using var runtime = new Runtime();
        var parent = new SceneObject("Parent");
        parent.AddComponent<Engine.UI.RectTransform>();
        var view = OfferPopupsBuilder.BuildOfferView(parent, default, "P", withCloseButton: true);
        // No ads, coins, the timed reward and boosters are the four kinds; passing null for the
        // boosters leaves three, and the view then uses the three-item layout.
        var product = new StoreProductConfig
        {
            ProductId = "p", _noAds = true, DefaultPriceString = "$4.99",
            _rewardConfig = new RewardConfig(100, 3600, withBooster ? [new BoosterCountConfig { BoosterId = "magnet", Count = 2 }] : null, 0),
        };
        view.Setup(product, "place", false, "SomePopup");
        Assert.Equal(four, view._offerView4ItemsLayout!.SceneObject.ActiveSelf);
        Assert.Equal(!four, view._offerView3ItemsLayout!.SceneObject.ActiveSelf);
        // Setup hands the popup name on to the close button, which needs it to close the popup
        // that hosts the view.
        Assert.Equal("SomePopup", view._buttonsClosePopup[0]._popupNameToClose);
    }

    [Fact]
    public void Buying_the_lose_offer_hides_it_without_a_bonus_and_raises_the_bonus_with_one()
    {
        using var runtime = new Runtime();
        var popup = new SceneObject("LosePopup");
        popup.AddComponent<Engine.UI.RectTransform>();
        var content = new SceneObject("Content", popup.Transform);
        content.AddComponent<Engine.UI.RectTransform>();
        var noOffer = new SceneObject("NoOfferSpot", popup.Transform);
        // The two spots have different heights, 40 and -300, so the content's Y tells which one
        // the widget moved it to.
        noOffer.Transform.LocalPosition = new(0, 40, 0);
        var hasOffer = new SceneObject("HasOfferSpot", popup.Transform);
        hasOffer.Transform.LocalPosition = new(0, -300, 0);
        var widget = popup.AddComponent<UIWidgetOfferLose>();
        widget._uiOfferView = OfferPopupsBuilder.BuildOfferView(popup, default, UIWidgetOfferLose.LosePopupName, withCloseButton: false);
        widget._trPopupContent = content.Transform;
        widget._trSpotPopupContentNoOffer = noOffer.Transform;
        widget._trSpotPopupContentHasOffer = hasOffer.Transform;
        // Called after the fields are wired and before the first UpdateView.
        widget.Setup();
        var bonusTemplate = SceneObject.CreateTemplate("Bonus").AddComponent<UIWidgetOfferLoseBonus>();
        var acquired = 0;
        widget.EventAcquiredBonus += () => acquired++;
        var offer = OffersRig.Product(OffersRig.Lose, 300);
        // Sends the completion message directly, so the widget's reaction is tested without a
        // store or a grant.
        void Buy(string place) => new object().DispatchMessage(new MessagePurchaseCompletedSuccessfully { ProductId = OffersRig.Lose, PurchasePlace = place });

        widget.UpdateView(new UILosePopup.UIContext { IsShowOffer = true, OfferConfig = offer, OfferPurchasePlace = OffersLoseHasLives.Place });
        Assert.True(widget.IsShowingOffer);
        Assert.Equal(-300f, content.Transform.Position.Y);
        // Same product but another place: the widget must ignore it, because the place and not the
        // id ties a purchase to this offer.
        Buy("store");
        Assert.True(widget.IsShowingOffer);
        Buy(OffersLoseHasLives.Place);
        Assert.False(widget.IsShowingOffer);
        Assert.Equal(40f, content.Transform.Position.Y);
        // Without a bonus the purchase only hides the offer and moves the content back; the bonus
        // event stays silent.
        Assert.Equal(0, acquired);

        widget.UpdateView(new UILosePopup.UIContext { IsShowOffer = true, OfferConfig = offer, OfferPurchasePlace = OffersLoseHasLives.Place, HasOfferBonus = true, PrefabUIOfferBonus = bonusTemplate });
        Assert.NotNull(widget.BonusInstance);
        Buy(OffersLoseHasLives.Place);
        Assert.Equal(1, acquired);
        // Deactivating the popup must also drop the bonus instance, or it would remain for the
        // next time the popup is shown.
        popup.SetActive(false);
        Assert.Null(widget.BonusInstance);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lose_popup_shows_the_lose_offer_on_its_third_loss_and_buying_it_hides_it_or_continues_the_level(bool withBonus)
    {
        using var rig = new Rig();
        var bonus = SceneObject.CreateTemplate("TimeBonus").AddComponent<UIWidgetOfferLoseBonus>();
        // Set before the loss, with the same reason id that the lose message carries; another
        // reason would find no bonus.
        if (withBonus) rig.Scope.Config.StoreConfig.LoseBonusConfig._bonusList = [new OffersLoseBonusConfig.BonusEntry { LoseReasonId = "timer", UIBonusPrefab = bonus }];
        // These two tries bring the count to 2 and show nothing, so the loss below is the third
        // try and gets the offer.
        rig.Offers.OffersLoseHasLives.TryGetOfferOrHandleCounters(out _, out _);
        rig.Offers.OffersLoseHasLives.TryGetOfferOrHandleCounters(out _, out _);
        MessageGameKeepPlaying? kept = null;
        Action<MessageGameKeepPlaying> onKept = m => kept = m;
        // Handlers are registered per owner and outlive the method, hence the removal in the
        // finally block even when an assert fails.
        this.RegisterHandler(onKept);
        try
        {
            new object().DispatchMessage(new MessageGameLevelLose { LoseReasonId = "timer" });
            rig.Scope.Step(2);
            Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.LosePopup));
            var widget = SceneObject.FindFirstOfType<UIWidgetOfferLose>()!;
            Assert.True(widget.IsShowingOffer);
            Assert.Equal(withBonus, widget.BonusInstance is not null);

            rig.ShownTile(UIPanelIds.LosePopup).OnClickedPurchase();
            rig.Scope.Step(2);
            rig.Shop.Buy();
            rig.CollectPurchaseReward();
            Assert.Equal(300, rig.Coins);
            // With a bonus the purchase closes the lose popup and sends the keep-playing message;
            // without one the popup stays up and only the offer goes.
            Assert.Equal(!withBonus, rig.Ui.IsPopupOpen(UIPanelIds.LosePopup));
            if (!withBonus) Assert.False(widget.IsShowingOffer);
            // A null kept means no message came, which counts as false in the case without a
            // bonus.
            Assert.Equal(withBonus, kept?.IsAcquiredOfferBonus ?? false);
        }
        finally
        {
            this.UnRegisterHandler(onKept);
        }
    }

    [Fact]
    public void The_level_after_a_booster_win_starts_paused_under_the_enter_level_offer_until_it_closes()
    {
        using var rig = new Rig();
        var paused = new List<bool>();
        // There is no game scene to load a level, so the test answers the load request at once;
        // without that answer the start would not complete.
        Action<MessageRequestGameLevelLoad> answer = _ => new object().DispatchMessage(new MessageGameLevelLoadCompleted());
        Action<MessageGameLevelPause> onPause = m => paused.Add(m.IsPaused);
        this.RegisterHandler(answer);
        this.RegisterHandler(onPause);
        try
        {
            // Order matters: the booster is used, level 1 is completed with it, and only then does
            // the level number rise to 2, where the offer is due.
            new object().DispatchMessage(new MessageUseBoosterResponse { BoosterId = "magnet", IsUsed = true });
            rig.Offers.OffersEnterLevel.HandleCompletedLevel(1);
            ServiceLocator.Resolve<VazezeZezureduv.Progress.ProgressLevelService>().IncrementLevel();
            rig.Scope.Meta.StartCurrentLevel(isIgnoreLivesCheck: true);
            rig.Scope.Step(3);
            Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.EnterLevelOfferPopup));
            Assert.Equal(OffersRig.EnterLevel, rig.ShownTile(UIPanelIds.EnterLevelOfferPopup).ProductConfig?.ProductId);
            // Just one pause message may come while the popup is open; closing it adds the single
            // resume.
            Assert.Equal([true], paused);

            rig.Ui.ClosePopup(UIPanelIds.EnterLevelOfferPopup);
            rig.Scope.Step(3);
            Assert.Equal([true, false], paused);
            var save = ServiceLocator.Resolve<VazezeZezureduv.SaveLoad.SaveLoadService>().GetSaveModel<VazezeZezureduv.SaveLoad.SaveModelOffers>()!;
            // The saved number is the level on which the offer was shown, 2, and not the level won
            // with the booster.
            Assert.Equal(2, save.Data.OffersEnterLevelLastSeenOnLevelNumber.Value);
        }
        finally
        {
            this.UnRegisterHandler(answer);
            this.UnRegisterHandler(onPause);
        }
    }
}
