/*
 * Tests the feature pages of the developer console against the live services they edit. The
 * constructor sets up a meta game with 60 coins and two boosters, builds the console, adds the
 * feature tabs to it and runs two frames. A test usually opens a tab, types into its field or
 * calls its panel, then compares the service with what the page shows. Opening matters, because
 * the coins and boosters pages follow their service only while they are shown. Dispose closes the
 * scope and resets the static switches.
 */
using Common.ServiceLocator;
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using Game.Tests.Meta;
using Game.Tools.Debug;
using Modules.UI;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Skipits;
using VazezeZezureduv.Store;
using VazezeZezureduv.WinStreak;

namespace Game.Tests.Tools.Debug;

public sealed class FeatureDebugTabsTests : IDisposable
{
    private readonly bool _wasDev = Log.IsDevelopmentBuild;
    private readonly MetaAppScope _scope;
    private readonly DebugConsole _console;

    public FeatureDebugTabsTests()
    {
        // This has to come before the console is built, since the builder returns null outside a
        // development build.
        Log.IsDevelopmentBuild = true;
        var config = new VazezeZezureduv.App.EconomicsConfig();
        config.CoinsConfig.InitialCoinsCount = 60;
        // The order of these two entries matters: the preview product test expects magnet before
        // bomb.
        config.BoostersConfig.BoostersList.AddRange([new BoosterEntryConfig { BoosterId = "magnet" }, new BoosterEntryConfig { BoosterId = "bomb" }]);
        _scope = new MetaAppScope(null, config);
        _scope.Meta.Setup();
        _console = DebugConsoleBuilder.Build()!;
        FeatureDebugTabs.Build(_console, null);
        _scope.Step(2);
    }

    public void Dispose()
    {
        _scope.Dispose();
        // The adverts test turns this static switch on, and left on it would carry over into later
        // tests.
        VideoAdsSettings.IsSkipAds = false;
        Log.IsDevelopmentBuild = _wasDev;
    }

    private SceneObject Page(string tab) => _console.Transform.Find("Panel/Pages/" + tab)!.SceneObject;

    private T Panel<T>(string tab) where T : Component => Page(tab).GetComponent<T>()!;

    /// <summary>
    /// Single throws unless the page holds exactly one input field, so a page with more fields has
    /// to pick its own, as the city test does.
    /// </summary>
    private InputField Field(string tab) => Page(tab).GetComponentsInChildren<InputField>(includeInactive: true).Single();

    /// <summary>
    /// Inactive labels are included so that the text of a hidden page can be read too; the first
    /// one with the prefix is taken.
    /// </summary>
    private static string ValueText(SceneObject page) => page.GetComponentsInChildren<Label>(includeInactive: true).First(l => l.Text.StartsWith("value: ", StringComparison.Ordinal)).Text;

    [Fact]
    public void Typed_balances_apply_only_when_they_are_whole_numbers_and_the_panel_binds_only_while_its_tab_is_shown()
    {
        var coins = ServiceLocator.Resolve<CoinsService>();
        var skipits = ServiceLocator.Resolve<SkipitsService>();
        var cases = new (string Tab, Action Set, Func<int> Read)[]
        {
            (FeatureDebugTabs.Coins, () => Panel<CoinsDebug>(FeatureDebugTabs.Coins).SetCoins(), () => coins.Coins),
            (FeatureDebugTabs.Skipits, () => Panel<SkipitsDebug>(FeatureDebugTabs.Skipits).SetSkipits(), () => skipits.Skipits),
        };
        foreach (var (tab, set, read) in cases)
        {
            _console.Open(tab);
            var before = read();
            // The bad entries come first and must leave the starting balance alone. Neither "12x"
            // nor "1.5" may be read by its leading digits as 12 or 1.
            foreach (var (typed, expected) in new[] { ("", before), ("12x", before), ("1.5", before), ("25", 25) })
            {
                Field(tab).Text = typed;
                set();
                Assert.Equal(expected, read());
            }
            Assert.Equal("value: 25", ValueText(Page(tab)));
        }

        // The coins page is hidden now: it no longer follows the balance.
        coins.AddCoins(5, out _);
        // The skip ticket tab was opened last, so the coins page is hidden and keeps 25 although
        // the balance is now 30.
        Assert.Equal("value: 25", ValueText(Page(FeatureDebugTabs.Coins)));
        _console.OpenTab(FeatureDebugTabs.Coins);
        // Showing the page again refreshes it at once: no frame is run in between.
        Assert.Equal("value: 30", ValueText(Page(FeatureDebugTabs.Coins)));
    }

    [Fact]
    public void The_level_panel_ignores_an_empty_or_bad_level()
    {
        var progress = ServiceLocator.Resolve<ProgressLevelService>();
        _console.Open(FeatureDebugTabs.Progress);
        var panel = Panel<ProgressLevelDebug>(FeatureDebugTabs.Progress);
        // The level is 1 at the start, so a bad entry that leaves it alone still reads 1.
        foreach (var (typed, expected) in new[] { ("", 1), ("seven", 1), ("7", 7) })
        {
            Field(FeatureDebugTabs.Progress).Text = typed;
            panel.LoadLevel();
            Assert.Equal(expected, progress.LevelNumber);
        }
    }

    [Fact]
    public void The_boosters_page_has_a_row_per_booster_while_it_is_shown()
    {
        var boosters = ServiceLocator.Resolve<BoostersService>();
        _console.Open(FeatureDebugTabs.Boosters);
        var panel = Panel<BoostersDebug>(FeatureDebugTabs.Boosters);
        Assert.Equal(boosters.BoostersList.Select(b => b.BoosterId), panel.RowIds);
        var id = panel.RowIds[0];
        var before = boosters.GetBoosterCount(id);
        // Rows are named by their index and buttons by their caption, so this finds the button
        // that adds one to the first booster.
        var add = Page(FeatureDebugTabs.Boosters).Transform.Find("Rows/Booster0/+1")!.SceneObject.GetComponent<Button>()!;
        add.Press();
        Assert.Equal(before + 1, boosters.GetBoosterCount(id));
        Assert.Contains(Page(FeatureDebugTabs.Boosters).GetComponentsInChildren<Label>(), l => l.Text == $"({before + 1})");

        _console.OpenTab(FeatureDebugTabs.Coins);
        // A frame is run so that removed rows have left the hierarchy before the children are
        // counted.
        _scope.Step();
        Assert.Empty(panel.RowIds);
        Assert.Equal(0, Page(FeatureDebugTabs.Boosters).Transform.Find("Rows")!.ChildCount);
    }

    [Fact]
    public void The_offers_and_adverts_pages_show_their_state_at_once()
    {
        _console.Open(FeatureDebugTabs.Offers);
        var store = Panel<StoreDebug>(FeatureDebugTabs.Offers);
        store.CancelOffersBlocked();
        // The label must change within the call, as no frame runs between the press and this
        // check.
        Assert.Contains(Page(FeatureDebugTabs.Offers).GetComponentsInChildren<Label>(), l => l.Text == "Offers are not blocked");

        _console.OpenTab(FeatureDebugTabs.Adverts);
        var ads = Panel<AdsDebug>(FeatureDebugTabs.Adverts);
        // The labels are collected once, before the toggle, so the later check passes only if an
        // existing label is rewritten and not replaced.
        var labels = Page(FeatureDebugTabs.Adverts).GetComponentsInChildren<Label>();
        Assert.Contains(labels, l => l.Text == "Skip ADS: Off");
        ads.Toggle();
        Assert.True(VideoAdsSettings.IsSkipAds);
        Assert.Contains(labels, l => l.Text == "Skip ADS: On");
        Assert.Equal(UIStyle.DebugSwitchOn, Page(FeatureDebugTabs.Adverts).Transform.Find("skip adverts")!.SceneObject.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Off_the_game_screen_only_the_main_menu_music_reacts_and_a_step_back_from_the_first_clip_wraps()
    {
        var audio = ServiceLocator.Resolve<AudioService>();
        // The second argument is a step from the current clip, so minus the current index leads to
        // clip 0 whichever clip was playing.
        audio.PlayMusic(AudioId.MusicMainMenu, -audio.GetMusicClipIndex(AudioId.MusicMainMenu));
        _console.Open(FeatureDebugTabs.Music);
        var panel = Panel<AudioDebug>(FeatureDebugTabs.Music);
        Assert.True(panel._musicEntryMainMenu!._buttonPreviousClip.Interactable);
        // The gameplay music entry stays disabled because the game screen is not open.
        Assert.False(panel._musicEntryGameplay!._buttonNextClip.Interactable);
        Assert.Equal("1", panel._musicEntryMainMenu._textNumber.Text);
        panel._musicEntryMainMenu._buttonPreviousClip.Press();
        // The text counts from 1 and the index from 0. A step back from clip 0 wraps to the last
        // of three, shown as 3 with index 2.
        Assert.Equal("3", panel._musicEntryMainMenu._textNumber.Text);
        Assert.Equal(2, audio.GetMusicClipIndex(AudioId.MusicMainMenu));
    }

    [Fact]
    public void The_win_streak_previews_force_the_screen_without_its_flow()
    {
        // The tab is not opened here: the context can be built while the page is hidden.
        var preview = Panel<UIDebugMainScreenWinStreak>(FeatureDebugTabs.WinStreak);
        // The last seen and current scores decide the movement: 4 and 4 stand still, 3 to 7 rises,
        // 7 to 3 falls.
        var expected = new (UIDebugMainScreenWinStreak.Preview Kind, int LastSeen, int Current, bool Joined, bool Completed)[]
        {
            (UIDebugMainScreenWinStreak.Preview.ActiveUnJoined, 4, 4, false, false),
            (UIDebugMainScreenWinStreak.Preview.ActiveJoined, 4, 4, true, false),
            (UIDebugMainScreenWinStreak.Preview.ActiveTimerCompleted, 8, 10, true, true),
            (UIDebugMainScreenWinStreak.Preview.RiseUpReward, 3, 7, true, false),
            (UIDebugMainScreenWinStreak.Preview.FallDown, 7, 3, true, false),
        };
        foreach (var row in expected)
        {
            var c = preview.ContextFor(row.Kind);
            // The best score of 12, the 3 held occasions and the switched-off event handling are
            // the same for each preview; the last keeps a preview from driving the real win
            // streak.
            Assert.Equal((row.LastSeen, row.Current, row.Joined, row.Completed, 12, 3, false),
                (c.LastSeenScore, c.CurrentScore, c.IsUserJoined, c.IsActiveTimerCompleted, c.BestScore, c.HeldOccasionsCount, c.IsHandleWinStreakEventsAndCalls));
        }
    }

    [Fact]
    public void A_preview_product_is_the_stores_or_made_up_and_an_unknown_id_opens_nothing()
    {
        // The sink has to exist before the lookup so that it catches the message about the unknown
        // id.
        using var log = new MemoryLogSink();
        Assert.Null(ProductContext.ById("no.such.product").GetProductConfig());
        Assert.Contains(log.Entries, e => e.Message == "Offer preview: the store has no product \"no.such.product\".");

        // The list belongs to the caller and is rewritten while the product is made. The stale
        // entry proves that it is emptied even when no boosters are to be filled in.
        var kept = new List<VazezeZezureduv.Boosters.BoosterCountConfig> { new() { BoosterId = "stale", Count = 9 } };
        var plain = ProductContext.Manual("t", "$1", false, 100, 0, 0, isFillWithBoosters: false, 5, 0, kept).GetProductConfig()!;
        Assert.Empty(kept);
        Assert.Equal("", plain.ProductId);
        ProductContext.Manual("t", "$1", false, 100, 0, 0, isFillWithBoosters: true, 5, 0, kept).GetProductConfig();
        // With filling on, each configured booster gets the count of 5, in the order of the
        // configuration.
        Assert.Equal([("magnet", 5), ("bomb", 5)], kept.Select(b => (b.BoosterId, b.Count)));

        _console.Open(FeatureDebugTabs.Offers);
        var offers = Panel<UIDebugMainScreenOffers>(FeatureDebugTabs.Offers);
        // Entries that already carry this prefix are counted first, so the check sees only the
        // single one added by the call.
        var popups = log.Entries.Count(e => e.Message.StartsWith("Developer: the ", StringComparison.Ordinal));
        offers.ShowMainPermanent();
        Assert.Equal(popups + 1, log.Entries.Count(e => e.Message.StartsWith("Developer: the ", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_city_panel_sets_hammers_and_ignores_bad_numbers()
    {
        var currency = ServiceLocator.Resolve<VazezeZezureduv.MetaLocations.MetaCurrencyService>();
        _console.Open(FeatureDebugTabs.MetaLocations);
        var panel = Panel<VazezeZezureduv.MetaLocations.MetaLocationsDebug>(FeatureDebugTabs.MetaLocations);
        // The page has its hammer field first, and the test relies on that position.
        var field = Page(FeatureDebugTabs.MetaLocations).GetComponentsInChildren<InputField>()[0];
        // The last entry is a 4 followed by the letter O, so it must be refused and not read as 4
        // or 40.
        foreach (var (typed, expected) in new[] { ("40", 40), ("", 40), ("4O", 40) })
        {
            field.Text = typed;
            panel.SetCurrency();
            Assert.Equal(expected, currency.MetaCurrency);
        }
        Assert.Equal("value: 40", ValueText(Page(FeatureDebugTabs.MetaLocations)));
        // A second panel sits on the same page and adds to the current amount: 40 + 100 = 140.
        Panel<VazezeZezureduv.MetaLocations.UIDebugMetaLocationsScreen>(FeatureDebugTabs.MetaLocations).Add100();
        Assert.Equal(140, currency.MetaCurrency);
    }
}
