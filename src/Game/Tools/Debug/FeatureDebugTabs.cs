/*
 * Fills the debug console with tabs for the meta game's features. For a typical feature, Build
 * asks the console for a page, lays controls on it through DebugPageLayout, then adds the
 * feature's debug component and passes it those controls by SetUp. The battle pass and rewards
 * tabs instead hold one button that shows a panel already present under the overlays transform.
 * Each tab's block stands alone, so a label that is already taken skips its own tab and no other.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.UI;
using VantorixSDK.Module.Vibrations;
using VazezeZezureduv.Audio;
using VazezeZezureduv.Boosters;
using VazezeZezureduv.ChainOffer;
using VazezeZezureduv.Coins;
using VazezeZezureduv.DailyReward;
using VazezeZezureduv.Features;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.Lives;
using VazezeZezureduv.MetaLocations;
using VazezeZezureduv.LuckySpin;
using VazezeZezureduv.PiggyBank;
using VazezeZezureduv.Progress;
using VazezeZezureduv.Skipits;
using VazezeZezureduv.Ads;
using VazezeZezureduv.Store;
using VazezeZezureduv.Vibrations;
using VazezeZezureduv.WinStreak;
using static Modules.UI.UIParts;

namespace Game.Tools.Debug;

/// <summary>The console's tabs of the meta game's developer panels, one panel a tab.</summary>
public static class FeatureDebugTabs
{
    /// <summary>
    /// These labels are both the text on the tab button and the key that DebugConsole.AddTab and
    /// OpenTab compare, so they must differ from one another and from the other tabs' labels.
    /// </summary>
    public const string Coins = "Coins";
    public const string Skipits = "Skipits";
    public const string Lives = "Lives";
    public const string Boosters = "Boosters";
    public const string Progress = "Progress";
    public const string Vibrations = "Vibrations";
    public const string PiggyBank = "Piggy bank";
    public const string ChainOffer = "Chain offer";
    public const string DailyReward = "Daily reward";
    public const string LuckySpin = "Lucky spin";
    public const string WinStreak = "Win streak";
    public const string Offers = "Offers";
    public const string Adverts = "Adverts";
    public const string Leaderboard = "Leaderboard";
    public const string Music = "Music";
    public const string MetaLocations = "City";
    public const string BattlePass = "Battle pass";
    public const string Rewards = "Rewards";

    /// <summary>
    /// Two lines and a button row use 63 + 63 + 86 = 212, so 230 leaves 18 between boosters. Adding
    /// a control to the row means raising this value.
    /// </summary>
    private const float RowOfBooster = 230f;

    /// <summary>
    /// Needs a console whose SetUp has run, otherwise no page is handed out. The blocks run in the
    /// order in which the tab buttons appear; a null overlays only leaves out the last two tabs.
    /// </summary>
    public static void Build(DebugConsole console, Transform? overlays)
    {
        if (Tab(console, Coins) is { } coins)
        {
            var value = coins.Line();
            var field = coins.Field("coins", 9);
            var buttons = coins.Buttons("set", "+10", "+100");
            // AddTab returns the page already inactive, so the component gets its controls before
            // the page is first shown and its listeners bind. Buttons go by position, so their
            // order in SetUp must follow the captions above.
            coins.Page.AddComponent<CoinsDebug>().SetUp(value, field, buttons[0], buttons[1], buttons[2]);
        }
        if (Tab(console, Skipits) is { } skipits)
        {
            var value = skipits.Line();
            var field = skipits.Field("skip tickets", 9);
            var buttons = skipits.Buttons("set", "+1", "+5");
            skipits.Page.AddComponent<SkipitsDebug>().SetUp(value, field, buttons[0], buttons[1], buttons[2]);
        }
        if (Tab(console, Lives) is { } lives)
        {
            var value = lives.Line();
            var count = lives.Buttons("+1 life", "-1 life");
            var infinity = lives.Buttons("infinite 1 min", "30 min", "60 min");
            var cancel = lives.Button("cancel infinite");
            lives.Page.AddComponent<LivesDebug>().SetUp(value, count[0], count[1], infinity[0], infinity[1], infinity[2], cancel);
        }
        if (Tab(console, Boosters) is { } boosters)
        {
            var rows = new SceneObject("Rows", boosters.Page.Transform);
            Stretch(rows.AddComponent<RectTransform>());
            // The component asks for its rows through this callback, so their number is not fixed
            // here. Each row has its own layout, pushed down by its index: row 0 starts at -20 and
            // ends at -232, row 1 starts at -250.
            boosters.Page.AddComponent<BoostersDebug>().SetUp(index =>
            {
                var row = new SceneObject("Booster" + index, rows.Transform);
                Stretch(row.AddComponent<RectTransform>());
                var layout = new DebugPageLayout(row, index * RowOfBooster);
                var id = layout.Line();
                var count = layout.Line();
                var buttons = layout.Buttons("+1", "-1");
                return new BoostersDebug.BoosterEntryDebug(row, id, count, buttons[0], buttons[1]);
            });
        }
        if (Tab(console, Progress) is { } progress)
        {
            progress.Line("load level");
            var field = progress.Field("level", 5);
            // The button is made while the arguments are evaluated, after the field, and so lands
            // below it.
            progress.Page.AddComponent<ProgressLevelDebug>().SetUp(field, progress.Button("load"));
        }
        if (Tab(console, Vibrations) is { } vibrations)
        {
            // Reading the enum gives a newly added vibration type its button with no change here;
            // None is left out because it stands for no vibration.
            var types = Enum.GetValues<VibrationType>().Where(t => t != VibrationType.None).ToArray();
            var entries = new List<VibrationsDebug.ButtonByVibrationType>();
            // Two types to a row. With five types the rows hold 2, 2 and 1, and the last button
            // takes the full width.
            for (var i = 0; i < types.Length; i += 2)
            {
                var row = vibrations.Buttons([.. types.Skip(i).Take(2).Select(t => t.ToString())]);
                // The lambda reads i, which the loop goes on changing, so the row has to be
                // enumerated at once; AddRange does that. In the row for i = 2, button j = 1
                // belongs to types[3].
                entries.AddRange(row.Select((button, j) => new VibrationsDebug.ButtonByVibrationType(types[i + j], button)));
            }
            vibrations.Page.AddComponent<VibrationsDebug>().SetUp(entries);
        }
        if (Tab(console, PiggyBank) is { } piggy)
        {
            // Called first so that the activation state and its buttons sit at the top of the
            // page.
            var activation = Activation(piggy, "end active", "end inactive");
            var value = piggy.Line();
            var field = piggy.Field("coins in the bank", 9);
            var buttons = piggy.Buttons("set coins", "reset");
            piggy.Page.AddComponent<PiggyBankDebug>().SetUp(activation, value, field, buttons[0], buttons[1]);
            piggy.Page.AddComponent<UIDebugMainScreenPiggyBank>().SetUp(ClosesConsole(console, piggy.Button("popup, full (F6)")));
        }
        if (Tab(console, ChainOffer) is { } chain)
        {
            var activation = Activation(chain, "end active", "end inactive");
            chain.Line("entry list, claim index, notification interval");
            var list = chain.Line();
            var claim = chain.Line();
            var interval = chain.Line();
            var end = chain.Button("end timer to next offer");
            var lists = chain.Buttons("list -1", "list +1");
            var claims = chain.Buttons("claim -1", "claim +1");
            var intervals = chain.Buttons("interval -1", "interval +1");
            // The seven buttons travel as one list whose order carries their meaning: end, then
            // the minus and plus of list, claim and interval. A new button must not shift the
            // others unless ChainOfferStoreDebug changes with it.
            chain.Page.AddComponent<ChainOfferStoreDebug>().SetUp(activation, list, claim, interval, [end, .. lists, .. claims, .. intervals]);
            // The handler is static and attached here, so this button needs no place in the
            // component's SetUp.
            ClosesConsole(console, chain.Button("store on the offer (F7)")).OnClick += ChainOfferStoreDebug.OpenStoreOnOffer;
        }
        if (Tab(console, DailyReward) is { } daily)
        {
            var buttons = daily.Buttons("reset day (Shift+F8)", "reset full (Ctrl+F8)");
            daily.Page.AddComponent<DailyRewardDebug>().SetUp(buttons[0], buttons[1], ClosesConsole(console, daily.Button("preview (F8)")));
        }
        if (Tab(console, LuckySpin) is { } spin)
        {
            var buttons = spin.Buttons("reset cooldown (Shift+F9)", "popup (F9)");
            // Only the popup button closes the console; after a cooldown reset the page stays
            // open.
            spin.Page.AddComponent<LuckySpinDebug>().SetUp(buttons[0], ClosesConsole(console, buttons[1]));
        }
        if (Tab(console, WinStreak) is { } streak)
        {
            var activation = Activation(streak, "end active", "end inactive");
            var current = streak.Line();
            var field = streak.Field("score", 6);
            var set = streak.Button("set score");
            var best = streak.Line();
            var reset = streak.Button("reset best score");
            streak.Page.AddComponent<WinStreakDebug>().SetUp(activation, current, field, set, best, reset);
            var previews = streak.Buttons("not joined", "joined", "timer over");
            var moves = streak.Buttons("rise to reward", "fall down");
            // Order matters here too: the three previews come first, then rise and fall. Spreading
            // the query runs ClosesConsole once for each button.
            streak.Page.AddComponent<UIDebugMainScreenWinStreak>().SetUp([.. previews.Concat(moves).Select(b => ClosesConsole(console, b))]);
        }
        if (Tab(console, Offers) is { } offers)
        {
            var status = offers.Line();
            var cancel = offers.Button("cancel the block");
            // This Select builds controls as it runs, a line and a reset button for each name.
            // ToArray forces that now, so the five pairs land above the popup buttons; left lazy,
            // they would be made later, and again on each enumeration.
            var cooldowns = new[] { "main daily", "main permanent", "enter level", "lose, lives", "lose, no lives" }.Select(name =>
            {
                var text = offers.Line();
                return new OfferCooldownDebug(text, offers.Button("reset " + name));
            }).ToArray();
            offers.Page.AddComponent<StoreDebug>().SetUp(status, cancel, cooldowns);
            var popups = offers.Buttons("daily", "permanent", "enter level", "lose");
            foreach (var popup in popups) ClosesConsole(console, popup);
            offers.Page.AddComponent<UIDebugMainScreenOffers>().SetUp(popups[0], popups[1], popups[2], popups[3]);
        }
        if (Tab(console, Adverts) is { } adverts)
        {
            var text = adverts.Line();
            adverts.Page.AddComponent<AdsDebug>().SetUp(adverts.Button("skip adverts", Modules.UI.UIStyle.DarkText), text);
        }
        if (Tab(console, Leaderboard) is { } leaderboard)
        {
            var visible = leaderboard.Line();
            var score = leaderboard.Line();
            var end = leaderboard.Button("end weekly contest");
            var toggle = leaderboard.Button("toggle debug behaviour");
            var change = leaderboard.Buttons("score +1", "score -1");
            leaderboard.Page.AddComponent<LeaderboardDebug>().SetUp(visible, score, end, toggle, change[0], change[1]);
        }
        if (Tab(console, Music) is { } music)
        {
            // Takes three rows of the page per call, so calling it for the main menu first puts
            // that theme on top.
            AudioDebug.AudioDebugMusicEntry Entry(string theme)
            {
                music.Line(theme);
                var number = music.Line();
                var buttons = music.Buttons("previous clip", "next clip");
                return new AudioDebug.AudioDebugMusicEntry(number, buttons[0], buttons[1]);
            }
            var mainMenu = Entry("main menu music");
            var gameplay = Entry("gameplay music");
            music.Page.AddComponent<AudioDebug>().SetUp(mainMenu, gameplay);
        }
        if (Tab(console, MetaLocations) is { } city)
        {
            var value = city.Line();
            var currency = city.Field("hammers", 9);
            var setCurrency = city.Button("set hammers");
            var index = city.Field("location index", 4);
            var setIndex = city.Button("make that location active");
            city.Page.AddComponent<MetaLocationsDebug>().SetUp(value, currency, setCurrency, index, setIndex);
            var amounts = city.Buttons("hammers to 0", "+10", "+100");
            var shown = city.Buttons("shown one active", "shown one almost built");
            city.Page.AddComponent<UIDebugMetaLocationsScreen>().SetUp(amounts[0], amounts[1], amounts[2], shown[0], shown[1]);
        }
        Overlay(console, overlays, BattlePass, "BattlePassDebug/Panel", "battle pass panel (F11)");
        Overlay(console, overlays, Rewards, "RewardsDebug/Panel", "reward popups panel (F3)");
    }

    // A button that opens a screen or popup of the game gets the console out of its way.
    private static Button ClosesConsole(DebugConsole console, Button button)
    {
        // Close is attached before the button reaches the panel's SetUp or gets a further handler,
        // so it comes first among the click handlers.
        button.OnClick += console.Close;
        return button;
    }

    /// <summary>
    /// Turns the null that AddTab returns for a taken label into a null layout, which makes the
    /// caller's pattern fail and skips the block.
    /// </summary>
    private static DebugPageLayout? Tab(DebugConsole console, string name) => console.AddTab(name) is { } page ? new DebugPageLayout(page) : null;

    /// <summary>
    /// Adds the shared activation block to a feature's page: a state line, the two end lines and
    /// one row of buttons. SetUp takes each end line followed by its own button, which differs from
    /// the order on screen. The component is returned so that the feature's panel can refer to it.
    /// </summary>
    private static ActivationDebug Activation(DebugPageLayout layout, string endActive, string endInactive)
    {
        var activation = layout.Page.AddComponent<ActivationDebug>();
        var state = layout.Line();
        var activeEnd = layout.Line();
        var inactiveEnd = layout.Line();
        var buttons = layout.Buttons(endActive, endInactive);
        activation.SetUp(state, activeEnd, buttons[0], inactiveEnd, buttons[1]);
        return activation;
    }

    // The panels that sit over the meta game's screens keep their keys; their tab shows them.
    private static void Overlay(DebugConsole console, Transform? overlays, string tab, string path, string caption)
    {
        // The panel is looked up first, so a missing overlay leaves no empty tab behind; the right
        // side of the test, which adds the tab, runs only once the panel is found.
        if (overlays?.Find(path) is not { } panel || Tab(console, tab) is not { } layout) return;
        layout.Button(caption).OnClick += () =>
        {
            Log.Info($"Developer: the {tab.ToLowerInvariant()} panel.");
            // The console is drawn over everything, so it has to go before the panel can be seen.
            console.Close();
            panel.SceneObject.SetActive(true);
        };
    }
}
