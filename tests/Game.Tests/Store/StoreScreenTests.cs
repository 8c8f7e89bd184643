/*
 * Checks the store list as built on screen: which groups and tiles appear, in what order, at what
 * prices, and what a tap buys. Rig starts an app scope with a local test store, an input driver
 * and the UI, and its helpers read the active children of a panel's list, so the assertions follow
 * what is visible and not the configuration. Tests generally build a Config from groups, open the
 * store, step a few frames and compare names. The price tests call the formatting methods directly
 * and switch the current culture, which they put back afterwards.
 */
using System.Globalization;
using System.Numerics;
using Common.Message;
using Common.ServiceLocator;
using Engine.Core;
using Engine.UI;
using Game.Tests.Meta;
using Modules.UI;
using Platform.Network;
using Platform.Store;
using Support;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Rewards;
using VazezeZezureduv.SaveLoad;
using VazezeZezureduv.Store;

namespace Game.Tests.Store;

/// <summary>The store list as the player sees it: its build order, tiles, prices, group switches and purchases.</summary>
public sealed class StoreScreenTests : IDisposable
{
    public StoreScreenTests() => NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;

    public void Dispose()
    {
        NetworkReachability.Override = null;
    }

    /// <summary>
    /// Title repeats the id so that a tile can be recognised, and noAds also decides the kind: that
    /// product is bought once, the others can be bought again.
    /// </summary>
    private static StoreProductConfig Product(string id, string price, int coins = 0, int discount = 0, bool noAds = false) => new()
    {
        ProductId = id,
        ProductType = noAds ? StoreProductKind.NonConsumable : StoreProductKind.Consumable,
        DefaultPriceString = price,
        Title = id,
        _discount = discount,
        _noAds = noAds,
        _rewardConfig = new RewardConfig(coins, 0, null, 0),
    };

    /// <summary>
    /// Product ids are not checked here, so a group may name the same product as another group or
    /// hold no entries at all.
    /// </summary>
    private static StoreGroupConfig Group(string id, params string[] products) =>
        new() { GroupId = id, EntryList = [.. products.Select(p => new StoreGroupEntryConfig { ProductId = p, Type = StoreGroupEntryType.Product })] };

    /// <summary>
    /// The coin packs pay 1000, 3000 and 7000, so a balance identifies the pack that was bought.
    /// The skip-ticket feature is left at its default, and a test that wants its group turns it on.
    /// </summary>
    private static EconomicsConfig Config(params StoreGroupConfig[] groups)
    {
        var config = new EconomicsConfig();
        config.CoinsConfig.InitialCoinsCount = 0;
        config.StoreConfig.IsFeatureEnabled = true;
        config.StoreConfig.IsNoAdsGroupEnabled = true;
        config.StoreConfig.ProductList =
        [
            Product("app.coins_1", "$1.99", coins: 1000),
            Product("app.coins_2", "$4.99", coins: 3000, discount: 50),
            Product("app.coins_3", "$9.99", coins: 7000),
            Product("app.no_ads", "$4.99", noAds: true),
            Product("app.skipits", "$2.99"),
        ];
        config.StoreConfig.StoreGroupList = [.. groups];
        return config;
    }

    private sealed class Rig : IDisposable
    {
        public Rig(EconomicsConfig config, TestStoreScenario? scenario = null)
        {
            // Without a scenario the store pays at once, with no dialog to answer.
            Shop = new LocalTestStore(null, scenario ?? new TestStoreScenario { Purchase = "buy" });
            Scope = new MetaAppScope(null, config, Shop);
            Scope.Meta.Setup();
            // Input is bound to the scope's runtime, so the scope has to exist first.
            Input = new UITestScene(Scope.Runtime);
            Ui = MetaUIBuilder.Create();
            new SceneObject("TestStore").AddComponent<TestStoreDialog>().Store = Shop;
            Scope.Step(3);
        }

        public LocalTestStore Shop { get; }
        public MetaAppScope Scope { get; }
        public UITestScene Input { get; }
        public Modules.UI.UI Ui { get; }
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;

        /// <summary>
        /// Inactive objects are included because a panel can be asked for before it is opened.
        /// Single makes the helper throw if the panel holds no store list or more than one.
        /// </summary>
        public UIStorePanel Panel(string panelId) =>
            Ui.Transform.Find(panelId)!.SceneObject.GetComponentsInChildren<UIStorePanel>(includeInactive: true).Single();

        /// <summary>
        /// Names come in hierarchy order, which is the order on screen. Hidden groups drop out, and
        /// the clone suffix is removed so that names match the templates.
        /// </summary>
        public IEnumerable<string> ListNames(string panelId) =>
            Panel(panelId)._trParentContent!.Children.Where(c => c.SceneObject.ActiveSelf).Select(c => c.SceneObject.Name.Replace("(Clone)", ""));

        /// <summary>
        /// Filters twice, since a hidden row can hold active tiles and a visible row can hold
        /// hidden ones.
        /// </summary>
        public List<UIStoreProduct> Tiles(string panelId) =>
            Panel(panelId)._trParentContent!.Children.Where(c => c.SceneObject.ActiveSelf)
                .SelectMany(c => c.SceneObject.GetComponentsInChildren<UIStoreProduct>()).Where(t => t.SceneObject.ActiveSelf).ToList();

        public void Dispose()
        {
            Input.Dispose();
            Scope.Dispose();
            Shop.Dispose();
        }
    }

    [Fact]
    public void The_list_is_built_group_by_group_in_order_with_whole_rows_only()
    {
        // 3-tile rows for coins: four entries make one row; a group with no layout shows nothing.
        using var rig = new Rig(Config(
            Group("Coins", "app.coins_1", "app.coins_2", "app.coins_3", "app.skipits"),
            Group("Unknown", "app.coins_1"),
            Group("Bundles"),
            Group(UIStorePanel.GroupNoAds, "app.no_ads")));
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
        rig.Scope.Step(3);

        // Bundles has no entries and still gets its header and spacer, whereas Unknown, which has
        // no layout, adds nothing at all.
        Assert.Equal(
            ["Header_Coins", "Products_Coins", "SpacerLine", "Header_Bundles", "SpacerLine", "Header_NoAds", "Products_NoAds", "SpacerLine", "BottomLine"],
            rig.ListNames(UIPanelIds.StoreScreen));
        // The fourth coins entry, app.skipits, is missing because it would have started a second,
        // incomplete row.
        Assert.Equal(["app.coins_1", "app.coins_2", "app.coins_3", "app.no_ads"], rig.Tiles(UIPanelIds.StoreScreen).Select(t => t._storeProductId));
        Assert.False(rig.Panel(UIPanelIds.StoreScreen)._goNoItemsHolder!.ActiveSelf);
    }

    [Fact]
    public void The_store_hides_the_level_behind_it_once_it_has_faded_in()
    {
        using var rig = new Rig(Config(Group("Coins", "app.coins_1")));
        var system = UISystem.For(rig.Scope.Runtime);
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
        rig.Scope.Step(2);
        // The fade is still running after two frames, so the level must stay drawn; hiding it now
        // would leave nothing behind a half-transparent screen.
        Assert.False(system.ScreenCovered);
        rig.Scope.Step(30);
        Assert.True(system.ScreenCovered);
    }

    /// <summary>
    /// The count is a whole-number division that drops the remainder: 5 entries in rows of 2 give 2
    /// rows and leave one entry unshown, and 1 entry in rows of 2 gives none.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 2)]
    [InlineData(1, 2, 0)]
    [InlineData(4, 2, 2)]
    [InlineData(3, 1, 3)]
    public void A_group_shows_only_whole_containers(int entries, int perContainer, int containers)
    {
        using var runtime = new Runtime();
        var tileTemplate = SceneObject.CreateTemplate("Row");
        var container = tileTemplate.AddComponent<UIStoreProductsContainer>();
        // The container's tile count is what sets the row size, so the rows are varied by building
        // a template with perContainer tiles.
        container._products = [.. Enumerable.Range(0, perContainer).Select(i => new SceneObject("Tile" + i, tileTemplate.Transform).AddComponent<UIStoreProduct>())];
        var layout = new UIStoreConfig
        {
            _groupList = [new UIStoreGroupConfig { StoreGroupId = "G", _headerTemplate = SceneObject.CreateTemplate("Header"), _productsContainerTemplate = container }],
            _spacerLineTemplate = SceneObject.CreateTemplate("Spacer"),
        };
        var store = new StoreConfig { ProductList = [Product("p", "$1")] };
        // The same entry is repeated, as the number of entries matters here and not which products
        // they name.
        var group = new StoreGroupConfig { GroupId = "G", EntryList = [.. Enumerable.Repeat(new StoreGroupEntryConfig { ProductId = "p" }, entries)] };
        var parent = new SceneObject("List");
        var reported = new List<string>();

        layout.FillGroup(store, group, parent.Transform, isInsideScreen: true, (id, go) => reported.Add(go.Name));

        // Header and spacer are expected even when no row fits, as in the case with 1 entry and
        // rows of 2.
        Assert.Equal(["Header(Clone)", .. Enumerable.Repeat("Row(Clone)", containers), "Spacer(Clone)"], reported);
        // The callback must report the objects in the same order in which they stand in the list.
        Assert.Equal(reported, parent.Transform.Children.Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void A_tap_on_a_tile_buys_its_product_through_the_test_store()
    {
        using var rig = new Rig(Config(Group("Coins", "app.coins_1", "app.coins_2", "app.coins_3")));
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
        rig.Scope.Step(3);
        // The middle tile is used so that a tap wired to the first or last product would show up
        // as a wrong id and a wrong sum.
        var tile = rig.Tiles(UIPanelIds.StoreScreen)[1];

        rig.Input.Tap(tile._buttonPurchase!);
        rig.Scope.Step(30);

        Assert.Equal("app.coins_2", Assert.Single(rig.Shop.Transactions).ProductId);
        Assert.Equal(3000, rig.Coins);
    }

    [Fact]
    public void Tiles_show_the_stores_own_price_once_it_knows_the_product_and_keep_the_default_otherwise()
    {
        // The third pack is left out, so the store does not know it. The first has a price and
        // currency unlike its configured $1.99, which shows where the text came from.
        var prices = new Dictionary<string, (decimal, string, bool)>
        {
            ["app.coins_1"] = (1.09m, "EUR", true),
            ["app.coins_2"] = (4.99m, "USD", true),
        };
        using var rig = new Rig(Config(Group("Coins", "app.coins_1", "app.coins_2", "app.coins_3")), new TestStoreScenario { Prices = prices });
        var culture = CultureInfo.CurrentCulture;
        // Set before the screen opens, because the tiles format their prices while it is being
        // shown.
        CultureInfo.CurrentCulture = new CultureInfo("en-US");
        try
        {
            rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
            rig.Scope.Step(3);
            var tiles = rig.Tiles(UIPanelIds.StoreScreen);
            Assert.Equal("€1.09", tiles[0]._textPrice!.Text);
            Assert.Equal("$4.99", tiles[1]._textPrice!.Text);
            // A price of 4.99 after 50 percent off was 4.99 / 0.5 = 9.98, which is close enough to
            // a whole number to be shown as 10.00.
            Assert.Equal("$10.00", tiles[1]._textsPriceBeforeDiscount[0].Text);
            Assert.Equal("-50%", tiles[1]._textDiscount!.Text);
            // Not on the store's sheet: the configured price and id stay.
            Assert.Equal("$9.99", tiles[2]._textPrice!.Text);
            Assert.Equal("app.coins_3", tiles[2]._storeProductId);
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// The culture supplies the decimal separator, and the currency supplies the number of
    /// decimals: KWD has three, so 1.5 becomes 1.500. The symbol or code stands in front even under
    /// de-DE, where the culture's own pattern would put it last.
    /// </summary>
    [Theory]
    [InlineData("en-US", 4.99, "EUR", "€4.99")]
    [InlineData("de-DE", 4.99, "EUR", "€4,99")]
    [InlineData("de-DE", 1, "USD", "$1,00")]
    [InlineData("en-GB", 3.5, "GBP", "£3.50")]
    [InlineData("en-US", 1.5, "KWD", "KWD1.500")]
    [InlineData("en-US", 99, "INR", "INR99.00")]
    public void Prices_show_the_currencys_decimals_in_the_devices_format_and_the_code_where_the_font_lacks_the_symbol(string culture, double price, string iso, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            Assert.Equal(expected, UIStoreProduct.GetPriceWithCurrency((decimal)price, iso, null));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void A_currency_without_minor_units_shows_none()
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var text = UIStoreProduct.GetPriceWithCurrency(120m, "JPY", null);
            // Just the ending is compared, which leaves open how the currency itself is written.
            Assert.EndsWith("120", text);
            // The comma is the decimal separator in de-DE, and 120 is too small for a thousands
            // separator, so a comma could only mean decimals.
            Assert.DoesNotContain(",", text);
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// At 50 percent, 9.98 is lifted to 10.00; at 30 percent, 4.99 / 0.7 = 7.128 is too far from 8
    /// and becomes 7.13. A discount of 100 would divide by zero and 120 would give a negative
    /// price, so both return empty text.
    /// </summary>
    [Theory]
    [InlineData(4.99, 50, "$10.00")]
    [InlineData(4.99, 30, "$7.13")]
    [InlineData(4.99, 100, "")]
    [InlineData(4.99, 120, "")]
    public void The_price_before_a_discount_rounds_up_to_whole_only_when_close(double price, int discount, string expected)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        try
        {
            Assert.Equal(expected, UIStoreProduct.GetPriceBeforeDiscount((decimal)price, "USD", discount, null));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void Buying_no_ads_hides_its_whole_group_and_an_empty_store_shows_the_no_items_holder()
    {
        // The chain offer is not running and skip tickets are off: those groups are hidden from the start.
        var chain = new StoreGroupConfig { GroupId = UIStorePanel.GroupChainOfferStore, EntryList = [new() { Type = StoreGroupEntryType.ChainOfferStore }] };
        using var rig = new Rig(Config(Group(UIStorePanel.GroupNoAds, "app.no_ads"), chain, Group(UIStorePanel.GroupSkipits, "app.skipits")));
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
        rig.Scope.Step(3);
        var panel = rig.Panel(UIPanelIds.StoreScreen);
        Assert.Equal(["Header_NoAds", "Products_NoAds", "SpacerLine", "BottomLine"], rig.ListNames(UIPanelIds.StoreScreen));
        Assert.False(panel._goNoItemsHolder!.ActiveSelf);

        // Writes the saved flag directly instead of buying. No frame is stepped before the next
        // assertion, so the list has to react to the change of value itself.
        ServiceLocator.Resolve<SaveLoadService>().GetSaveModel<SaveModelAds>()!.Data.IsNoAdsActivated.Value = true;

        // The bottom line remains even in an empty list, so it must not count as an item when the
        // holder is shown.
        Assert.Equal(["BottomLine"], rig.ListNames(UIPanelIds.StoreScreen));
        Assert.True(panel._goNoItemsHolder.ActiveSelf);
    }

    [Fact]
    public void The_chain_offer_group_shows_while_the_chain_offer_runs_and_an_opening_at_it_scrolls_there()
    {
        // The entry has a type and no product id, because what it shows comes from the running
        // chain offer and not from the product list.
        var chain = new StoreGroupConfig { GroupId = UIStorePanel.GroupChainOfferStore, EntryList = [new() { Type = StoreGroupEntryType.ChainOfferStore }] };
        var config = Config(Group("Coins", "app.coins_1", "app.coins_2", "app.coins_3"), Group("Bundles", "app.coins_1"), chain);
        config.ChainOfferStoreConfig = new VazezeZezureduv.ChainOffer.ChainOfferStoreConfig
        {
            IsFeatureEnabled = true, EnableFromLevelNumber = 1, InactiveStateDurationInSec = 600, DurationToNextOfferInSec = 60,
            _offersPool = [new() { ChainOfferEntryList = [new() { AcquireType = VazezeZezureduv.ChainOffer.AcquireType.Free, Reward = new RewardConfig(10, 0, null, 0) }] }],
        };
        using var rig = new Rig(config);
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
        rig.Scope.Step(3);
        // The feature is enabled and the group configured, but no offer is active yet, so the
        // group stays hidden.
        Assert.DoesNotContain("Header_ChainOfferStore", rig.ListNames(UIPanelIds.StoreScreen));

        // Activated by hand, which avoids waiting out the configured inactive time of 600 seconds.
        ServiceLocator.Resolve<VazezeZezureduv.ChainOffer.ChainOfferStoreService>().Activation.HandleActivation();
        // Leaves the store so that the next call is a fresh opening that carries the group to
        // focus.
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Scope.Step(2);
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen, new UIWidgetFocusAtStoreGroup.UIContext { StoreGroupIdToFocus = UIStorePanel.GroupChainOfferStore });
        rig.Scope.Step(3);

        Assert.Equal(["Header_ChainOfferStore", "Products_ChainOfferStore", "SpacerLine", "BottomLine"], rig.ListNames(UIPanelIds.StoreScreen).TakeLast(4));
        var scroll = rig.Panel(UIPanelIds.StoreScreen).SceneObject.GetComponent<ScrollView>()!;
        // A position of 1 is the top and 0 the bottom. The chain offer is the last group, so
        // scrolling to it must end in the lower half.
        Assert.True(scroll.VerticalNormalizedPosition < 0.5f, $"scrolled to {scroll.VerticalNormalizedPosition}");
    }

    [Fact]
    public void The_no_ads_group_shows_from_its_level_when_the_store_is_next_opened()
    {
        var config = Config(Group(UIStorePanel.GroupNoAds, "app.no_ads"), Group("Coins", "app.coins_1", "app.coins_2", "app.coins_3"));
        config.StoreConfig.EnableNoAdsGroupFromLevelNumber = 10;
        using var rig = new Rig(config);
        // One level below the limit of 10, so the group must still be hidden; level 10 itself
        // already shows it.
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(9);
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
        rig.Scope.Step(3);
        Assert.DoesNotContain("Header_NoAds", rig.ListNames(UIPanelIds.StoreScreen));

        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(10);
        // The level is taken into account when the store opens, so the screen is left and opened
        // again after the change.
        rig.Ui.OpenScreen(UIPanelIds.MainScreen);
        rig.Scope.Step(2);
        rig.Ui.OpenScreen(UIPanelIds.StoreScreen);
        rig.Scope.Step(2);
        Assert.Equal("Header_NoAds", rig.ListNames(UIPanelIds.StoreScreen).First());
    }

    [Fact]
    public void A_popup_opened_at_a_group_scrolls_to_it_and_a_later_plain_opening_starts_at_the_top()
    {
        var config = Config(
            Group("Coins", "app.coins_1", "app.coins_2", "app.coins_3"),
            Group("Bundles", "app.coins_1"),
            Group(UIStorePanel.GroupNoAds, "app.no_ads"),
            Group(UIStorePanel.GroupSkipits, "app.skipits"));
        // Both the switch and a start level of 0 are needed here, since the group to focus must be
        // visible to be scrolled to.
        config.SkipitsConfig.IsEnabled = true;
        config.SkipitsConfig.EnableFromLevelNumber = 0;
        using var rig = new Rig(config);
        // The popup has not been opened yet, so inactive objects have to be searched as well.
        var scroll = rig.Ui.Transform.Find(UIPanelIds.StorePopup)!.SceneObject.GetComponentsInChildren<ScrollView>(includeInactive: true).Single();

        rig.Ui.OpenPopup(UIPanelIds.StorePopup, new UIWidgetFocusAtStoreGroup.UIContext { StoreGroupIdToFocus = UIStorePanel.GroupSkipits });
        rig.Scope.Step(3);
        Assert.Contains("Header_Skipits", rig.ListNames(UIPanelIds.StorePopup));
        Assert.True(scroll.VerticalNormalizedPosition < 0.5f, $"scrolled to {scroll.VerticalNormalizedPosition}");

        rig.Ui.ClosePopup(UIPanelIds.StorePopup);
        rig.Scope.Step(2);
        // Opened without a context. The same scroll view is read again, so a position kept from
        // the first opening would show here.
        rig.Ui.OpenPopup(UIPanelIds.StorePopup);
        rig.Scope.Step(3);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 2);
    }
}
