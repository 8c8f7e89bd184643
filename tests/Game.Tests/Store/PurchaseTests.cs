/*
 * Drives purchases from the store service through a local test store to the coin balance, the
 * purchase ledger and the store's transaction list. The private Rig wires one LocalTestStore into
 * an app scope, builds the UI and attaches the store's dialog; a test then starts a purchase and
 * steps the scope by frames until the outcome can be read. The mode string handed to the Rig
 * decides how the store answers. Services come from a static locator and the network state is a
 * static override, so scopes and overrides have to be disposed before the next test. The receipt,
 * price, placement and configuration checks at the end work on plain objects without a Rig.
 */
using Common.ServiceLocator;
using Engine.Core;
using Game.Tests.Meta;
using Modules.UI;

using Platform.Network;
using Platform.Store;
using VazezeZezureduv.Ads;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

/// <summary>Purchases through the local test store, from the tap to the grant.</summary>
public sealed class PurchaseTests : IDisposable
{
    /// <summary>
    /// The forged receipt further down repeats this id as literal text, so a change here has to be
    /// made there too, or that receipt no longer names the product it is delivered with.
    /// </summary>
    private const string Coins = "app.store.coins_pack_1";
    private const string NoAds = "app.store.no_ads";

    /// <summary>
    /// The override is static and outlives the instance. xUnit builds a new instance for each test
    /// case, so it is set before the case runs and cleared again by Dispose.
    /// </summary>
    public PurchaseTests() => NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;

    public void Dispose()
    {
        NetworkReachability.Override = null;
    }

    /// <summary>
    /// The two products pay different sums, 500 and 100 coins, so a balance tells which one was
    /// granted and how many times.
    /// </summary>
    internal static EconomicsConfig Config()
    {
        var config = new EconomicsConfig();
        // With no starting coins the balance is exactly the sum of the grants: 500 after one pack,
        // 1000 if it were paid twice.
        config.CoinsConfig.InitialCoinsCount = 0;
        config.StoreConfig.IsFeatureEnabled = true;
        config.StoreConfig.ProductList =
        [
            new StoreProductConfig { ProductId = Coins, ProductType = StoreProductKind.Consumable, DefaultPriceString = "$1.99", _rewardConfig = new RewardConfig(500, 0, null, 0) },
            new StoreProductConfig { ProductId = NoAds, ProductType = StoreProductKind.NonConsumable, DefaultPriceString = "$4.99", _noAds = true, _rewardConfig = new RewardConfig(100, 0, null, 0) },
        ];
        return config;
    }

    private sealed class Rig : IDisposable
    {
        /// <summary>
        /// The store is made first because the scope takes it as an argument, and the UI follows
        /// Setup. Passing the same preferences and folder to a second Rig plays the next start of
        /// the same installation.
        /// </summary>
        public Rig(string mode, Engine.Persistence.MemoryPreferenceStore? prefs = null, string? folder = null)
        {
            Shop = new LocalTestStore(folder, new TestStoreScenario { Purchase = mode });
            Scope = new MetaAppScope(prefs, Config(), Shop);
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            new SceneObject("TestStore").AddComponent<TestStoreDialog>().Store = Shop;
            // The test of an earlier unconfirmed payment reads the balance right after
            // construction, so these frames must be enough for the store to start and hand over
            // what it still owes.
            Scope.Step(3);
        }

        public LocalTestStore Shop { get; }
        public MetaAppScope Scope { get; }
        public Modules.UI.UI Ui { get; }
        /// <summary>
        /// Looked up at each read instead of being kept, so the value comes from whatever is
        /// registered in the static locator at that moment.
        /// </summary>
        public StoreService Store => ServiceLocator.Resolve<StoreService>();
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;
        /// <summary>
        /// Reads the saved flag itself, so it shows what the grant wrote to the save model and not
        /// what some service reports.
        /// </summary>
        public bool NoAds => ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelAds>()!.Data.IsNoAdsActivated.Value;

        /// <summary>
        /// The scope goes first because it was given the shop and may still use it while shutting
        /// down.
        /// </summary>
        public void Dispose()
        {
            Scope.Dispose();
            Shop.Dispose();
        }
    }

    [Fact]
    public void A_bought_pack_passes_the_loading_popup_grants_once_and_announces_the_purchase()
    {
        // In this mode the purchase waits at the dialog until Buy is called, which leaves time to
        // check the loading popup and the untouched balance.
        using var rig = new Rig("ask");
        var opened = new List<string>();
        rig.Ui.OnPopupOpened += opened.Add;
        MessagePurchaseCompletedSuccessfully? done = null;
        Common.Message.MessageExt.RegisterHandler<MessagePurchaseCompletedSuccessfully>(this, m => done = m);
        try
        {
            var flow = rig.Store.AsyncMakePurchase(Coins, "store");
            rig.Scope.Step(2);
            Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.LoadingPopup));
            Assert.Equal(Coins, rig.Shop.DialogProduct?.Id);
            Assert.Equal(0, rig.Coins);

            rig.Shop.Buy();
            rig.Scope.Step(3);
            Assert.True(flow.IsCompleted);
            Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.LoadingPopup));
            Assert.Equal(500, rig.Coins);
            // A message popup comes between the loading popup and the reward popup; these frames
            // carry the flow past it.
            rig.Scope.Step(200);
            // The reward popup shows what was granted and waits for its button; it grants nothing more.
            Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.AcquireSingleRewardPopup));
            // The coins are already paid here, yet the completion message is held back until the
            // reward popup closes. A listener can therefore rely on the balance, but not on
            // hearing of the purchase at the moment of the grant.
            Assert.Null(done);
            rig.Ui.ClosePopup(UIPanelIds.AcquireSingleRewardPopup);
            rig.Scope.Step(3);
            Assert.Equal(500, rig.Coins);
            Assert.Equal((Coins, "store"), (done?.ProductId, done?.PurchasePlace));
            // The order of the first three popups is fixed; whatever opens after them is left out
            // of the comparison.
            Assert.Equal([UIPanelIds.LoadingPopup, UIPanelIds.MessagePopup, UIPanelIds.AcquireSingleRewardPopup], opened.Take(3).ToArray());
            var record = Assert.Single(rig.Store.Ledger!.Records);
            Assert.Equal(PurchaseGrantState.Granted, record.State);
            Assert.Equal(StoreTransactionState.Completed, Assert.Single(rig.Shop.Transactions).State);
        }
        finally
        {
            Common.Message.MessageExt.UnRegisterHandler<MessagePurchaseCompletedSuccessfully>(this, m => done = m);
        }
    }

    [Fact]
    public void A_purchase_commits_its_record_and_its_grant_together_before_the_store_hears_it_is_complete()
    {
        var prefs = new Engine.Persistence.MemoryPreferenceStore();
        using var rig = new Rig("ask", prefs);
        var commits = new Dictionary<string, int>();
        // Notes how many saves had been made when the store reached each named step, so the
        // differences between steps show where saving happened.
        rig.Shop.Step += (step, _) => commits[step] = prefs.SaveCount;
        _ = rig.Store.AsyncMakePurchase(Coins, "store");
        rig.Scope.Step(2);

        rig.Shop.Buy();
        rig.Scope.Step(3);

        // Exactly one save lies between payment and delivery, and none between delivery and
        // completion. If paid is seen at count 4, the other two must be seen at 5. A count of 6
        // would mean record and grant were saved apart, and a crash between the two saves could
        // keep one without the other.
        Assert.Equal(1, commits["delivered"] - commits["paid"]);
        Assert.Equal(commits["delivered"], commits["completed"]);
        Assert.Equal(500, rig.Coins);
        Assert.Equal(PurchaseGrantState.Granted, Assert.Single(rig.Store.Ledger!.Records).State);
    }

    [Theory]
    [InlineData("cancel")]
    [InlineData("fail")]
    public void A_refused_purchase_ends_the_wait_and_grants_nothing(string mode)
    {
        // Both modes answer without a dialog press, so a few frames are enough for the flow to
        // end.
        using var rig = new Rig(mode);
        var flow = rig.Store.AsyncMakePurchase(Coins, "store");
        rig.Scope.Step(3);
        Assert.True(flow.IsCompleted);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.LoadingPopup));
        Assert.Equal(0, rig.Coins);
        Assert.Contains(rig.Scope.Logs.Entries, e => e.Message.StartsWith("Store: Purchase Failed: Product:" + Coins, StringComparison.Ordinal));
    }

    [Fact]
    public void A_deferred_purchase_ends_the_wait_and_grants_in_full_when_approved()
    {
        using var rig = new Rig("defer");
        var flow = rig.Store.AsyncMakePurchase(Coins, "store");
        rig.Scope.Step(3);
        // The flow ends although nothing has been paid, so the player is not held up while
        // approval is pending.
        Assert.True(flow.IsCompleted);
        Assert.Equal(0, rig.Coins);

        // The approval arrives with no purchase flow running, so the grant has to come from the
        // delivery alone.
        rig.Shop.ApproveDeferred(rig.Shop.DeferredTransactions[0].TransactionId);
        rig.Scope.Step(2);
        Assert.Equal(500, rig.Coins);
    }

    [Fact]
    public void A_pack_paid_but_unconfirmed_in_an_earlier_run_is_granted_once_at_the_next_start()
    {
        var folder = Directory.CreateTempSubdirectory("store-").FullName;
        try
        {
            // Two stores of state span the runs: the folder carries the shop's transactions, the
            // preferences carry the game's own save.
            var prefs = new Engine.Persistence.MemoryPreferenceStore();
            // The earlier run: paid, then gone before the game heard of it.
            using (var shop = new LocalTestStore(folder, new TestStoreScenario { Purchase = "buy" }))
            {
                shop.Initialize([new StoreProductRequest(Coins, StoreProductKind.Consumable)], new SilentListener());
                shop.Pump();
                shop.Purchase(Coins);
            }
            // No purchase is started in this run. The 500 coins can come only from the shop
            // handing over the unfinished transaction at start.
            using (var rig = new Rig("buy", prefs, folder))
            {
                Assert.Equal(500, rig.Coins);
                Assert.Equal(StoreTransactionState.Completed, Assert.Single(rig.Shop.Transactions).State);
            }
            // The transaction is now completed, so the balance is simply loaded from the
            // preferences; 1000 would reveal a second grant.
            using (var rig = new Rig("buy", prefs, folder))
                Assert.Equal(500, rig.Coins);
        }
        finally
        {
            // Runs after the using blocks have disposed the shops that work in this folder.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_restored_no_ads_product_switches_adverts_off_without_paying_its_coins_again()
    {
        using var rig = new Rig("buy");
        rig.Store.AsyncMakePurchase(NoAds, "store");
        rig.Scope.Step(3);
        // This product does two things at once: it pays 100 coins and sets the no-ads flag.
        Assert.Equal((100, true), (rig.Coins, rig.NoAds));
        rig.Store.RestorePurchases();
        rig.Scope.Step(3);
        Assert.Equal(100, rig.Coins);
        // An unchanged balance could also come from a recorded but unpaid second entry; the single
        // record rules that out.
        Assert.Single(rig.Store.Ledger!.Records);
    }

    [Fact]
    public void A_forged_receipt_grants_nothing_and_an_unknown_product_clears_the_flow()
    {
        using var rig = new Rig("buy");
        var controller = rig.Store.PurchasesController!;
        var product = rig.Shop.GetProduct(Coins)!;
        // JSON nested three deep: Payload is a string holding an object, whose json field is again
        // a string holding the order. The order and product ids agree with the delivery, so the
        // refusal cannot come from a mismatch between them.
        var forged = """{"Store":"LocalTestStore","TransactionID":"x","Payload":"{\"json\":\"{\\\"orderId\\\":\\\"x\\\",\\\"productId\\\":\\\"app.store.coins_pack_1\\\"}\",\"signature\":\"AAAA\"}"}""";
        // A refusal still answers true, which tells the store the delivery is dealt with, and the
        // ledger keeps it under its transaction id.
        Assert.True(controller.ProcessPurchase(new StoreDelivery(product, "x", forged, false)));
        Assert.Equal(0, rig.Coins);
        var refused = rig.Store.Ledger!.Find("x")!;
        // The place is empty because the delivery did not start from AsyncMakePurchase, which is
        // where a place is given.
        Assert.Equal((PurchaseGrantState.Refused, ""), (refused.State, refused.PurchasePlace));
        Assert.NotEqual("", refused.RefusalReason);

        // This id is missing from the configured product list, so there is no reward to look up
        // and the ledger records that as the reason.
        var unknown = new StoreProduct("app.store.gone", StoreProductKind.Consumable, "EUR", 1, true);
        Assert.True(controller.ProcessPurchase(new StoreDelivery(unknown, "y", "", false)));
        Assert.False(controller.IsPurchaseInProgress);
        refused = rig.Store.Ledger.Find("y")!;
        Assert.Equal((PurchaseGrantState.Refused, "", "unknown product"), (refused.State, refused.PurchasePlace, refused.RefusalReason));
    }

    /// <summary>
    /// The rows fail one layer further in each time: no text, no JSON, JSON that is not an object,
    /// a Payload that is not a string. The last row shows that a missing signature comes out empty
    /// while the json part is still returned.
    /// </summary>
    [Theory]
    [InlineData("", "", "")]
    [InlineData("not json", "", "")]
    [InlineData("[1,2]", "", "")]
    [InlineData("""{"Payload": 5}""", "", "")]
    [InlineData("""{"Payload": "{\"signature\":\"s\",\"json\":\"j\"}"}""", "s", "j")]
    [InlineData("""{"Payload": "{\"json\":\"j\"}"}""", "", "j")]
    public void The_receipt_payload_parse_never_throws(string receipt, string signature, string json)
    {
        PurchasesController.GetPayloadData(receipt, out var s, out var j);
        Assert.Equal((signature, json), (s, j));
    }

    /// <summary>
    /// In the invariant culture the comma groups thousands, so "4,99" reads as 499. The test runs
    /// under de-DE, where the same text would mean 4.99, to show that the device's culture plays no
    /// part. Text without a number gives 0.
    /// </summary>
    [Theory]
    [InlineData("$4.99", 4.99f)]
    [InlineData("4,99", 499f)]
    [InlineData(" 1e2 ", 100f)]
    [InlineData("free", 0f)]
    public void The_default_price_is_read_under_the_invariant_culture(string text, float price)
    {
        var before = System.Globalization.CultureInfo.CurrentCulture;
        System.Globalization.CultureInfo.CurrentCulture = new System.Globalization.CultureInfo("de-DE");
        try
        {
            Assert.Equal(price, new StoreProductConfig { DefaultPriceString = text }.GetDefaultPriceAsFloat(), 3);
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = before;
        }
    }

    /// <summary>
    /// The text after the last dot gets the prefix shop_; an id without a dot is used whole.
    /// </summary>
    [Theory]
    [InlineData("com.game.coins_pack_1", "shop_coins_pack_1")]
    [InlineData("nodots", "shop_nodots")]
    public void A_reward_placement_is_the_last_dotted_part(string id, string placement) =>
        Assert.Equal(placement, new StoreProductConfig { ProductId = id }.GetRewardPlacement());

    private sealed class SilentListener : IStoreListener
    {
        public void OnInitialized() { }
        public void OnInitializeFailed(StoreInitializationFailureReason reason, string message) { }
        public void OnBillingDisconnected() { }
        /// <summary>
        /// False leaves the purchase unconfirmed, so the store still owes it to the next run.
        /// </summary>
        public bool ProcessPurchase(StoreDelivery delivery) => false;
        public void OnPurchaseFailed(StoreProduct product, StorePurchaseFailureReason reason, string message) { }
        public void OnPurchaseDeferred(StoreProduct product) { }
    }
}

/// <summary>
/// Checks on the store configuration itself, which need neither a running scope nor a shop.
/// </summary>
public class StoreConfigTests
{
    /// <summary>
    /// The first row has two errors, an empty product id and a group entry that names no listed
    /// product. The product's path is expected, so products are checked before groups. Null means
    /// no error was found.
    /// </summary>
    [Theory]
    [InlineData("", "coins", "StoreConfig.ProductList[0].ProductId")]
    [InlineData("app.store.coins", "app.store.gone", "StoreConfig.StoreGroupList[0].EntryList[0].ProductId")]
    [InlineData("app.store.coins", "app.store.coins", null)]
    public void A_product_needs_an_id_and_a_group_names_only_listed_products(string productId, string entryId, string? member)
    {
        var config = new StoreConfig
        {
            ProductList = [new StoreProductConfig { ProductId = productId }],
            StoreGroupList = [new StoreGroupConfig { GroupId = "coins", EntryList = [new StoreGroupEntryConfig { ProductId = entryId }] }],
        };
        Assert.Equal(member, config.FindError()?.Member);
    }

    [Fact]
    public void The_authored_store_loads_and_resolves_every_group_entry()
    {
        var content = new Engine.Content.ContentStore(Engine.Content.ContentStore.FindDefaultRoot());
        var store = VazezeZezureduv.App.EconomicsConfigLoader.Load(content).StoreConfig;
        Assert.NotEmpty(store.ProductList);
        var offers = store.OffersConfigList.SelectMany(s => s._productList).ToList();
        Assert.NotEmpty(offers);
        // The purchase list must be the plain products followed by the offers' products, in that
        // order and without dropping any.
        Assert.Equal(store.ProductList.Concat(offers).Select(p => p.ProductId), store.GetProductPurchaseList().Select(p => p.ProductId));
        // Price text that cannot be read parses to 0, so this also catches a mistyped price in the
        // authored data.
        Assert.All(store.ProductList.Concat(offers), p => Assert.True(p.GetDefaultPriceAsFloat() > 0));
    }
}
