/*
 * Tests the way from the end of a level to the next level or the main screen: the lose popup, keep
 * playing, the end screen with its roulette, the payment of coins and the feature flows on the
 * main screen. LevelEndFlowTests works through Rig, which starts the meta app, answers level loads
 * at once and writes screens, popups, analytics and messages into one list, so that tests can
 * assert their order. The two roulette classes open the win screen themselves and drive its
 * pointer and buttons by frames. Balances and progress are read from services held by the static
 * ServiceLocator.
 */
using VazezeZezureduv.Analytics;
using VazezeZezureduv.WinStreak;
using Engine.Core.Tasks;
using Common.VantorixSDKWrapper;
using Engine.UI;
using Platform.Network;
using VazezeZezureduv.Skipits;
using Common.Message;
using Common.ServiceLocator;
using Game.Tests.Store;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Features;
using VazezeZezureduv.Lose;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Win;
using Modules.UI;

namespace Game.Tests.Meta;

public class LevelEndFlowTests
{
    /// <summary>The meta app with its screens, a level that answers its load at once, and a record of what happened in order.</summary>
    private sealed class Rig : IDisposable
    {
        public readonly MetaAppScope Scope = new();
        public readonly Modules.UI.UI Ui;
        public readonly RecordingAnalyticsSender Analytics = new();
        public readonly List<string> Seen = [];
        private readonly List<IDisposable> _handlers = [];

        public Rig(int levelNumber)
        {
            // Setup comes first because the code below resolves services from it. The level is set
            // before the listeners are attached, so setting it leaves no entry in Seen.
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            // The open-popups record subscribes to the screen framework on the next frame.
            Scope.Step();
            ServiceLocator.Resolve<AnalyticsWrapperService>().Load(Progress, Analytics);
            Progress.DebugForceSetLevel(levelNumber);
            Ui.OnScreenChanged += id => Seen.Add($"{id} at level {Progress.LevelNumber}");
            Ui.OnPopupOpened += id => Seen.Add(id);
            Analytics.OnSend = e => Seen.Add("analytics " + e);
            On<MessageRequestGameLevelLoad>(m =>
            {
                // The load is recorded before it is answered. The answer is dispatched inside this
                // handler, so whatever it sets off is listed after the load entry.
                Seen.Add("load " + m.LevelNumber);
                new object().DispatchMessage(new MessageGameLevelLoadCompleted());
            });
            On<MessageEndScreenOpened>(m => Seen.Add("end screen opened " + m.IsWin));
            On<MessageRequestGameLevelUnLoad>(_ => Seen.Add("unload"));
            On<MessageGameLevelSessionEnded>(_ => Seen.Add("session ended"));
            On<MessageEndScreenClosed>(m => Seen.Add("end screen closed " + m.IsWin));
            On<MessageGameLevelPause>(m => Seen.Add("paused " + m.IsPaused));
            On<MessageGameKeepPlaying>(m => Seen.Add($"keep playing {m.LevelNumber} {m.LoseReasonId} {m.IsAcquiredOfferBonus}"));
            On<MessageStartedActivitiesEnterMainScreen>(_ => Seen.Add("activities started"));
            On<MessageCompletedActivitiesEnterMainScreen>(_ => Seen.Add("activities completed"));
        }

        /// <summary>
        /// Resolved on each use rather than stored, so that after Restart the tests read the newly
        /// set up services.
        /// </summary>
        public ProgressLevelService Progress => ServiceLocator.Resolve<ProgressLevelService>();
        public CoinsService Coins => ServiceLocator.Resolve<CoinsService>();

        /// <summary>
        /// Looks through screens and popups alike. Single throws when the id is missing or used
        /// twice, but a panel without the component gives null despite the non-null return type.
        /// </summary>
        public T Panel<T>(string id) where T : class =>
            Ui._screens.Concat<UIPanel>(Ui._popups).Single(p => p.Id == id).GetComponent<T>()!;

        /// <summary>
        /// Rounds up to whole frames of 1/60 s, so a short time is never lost: 1.7 s is 102 frames
        /// and 0.01 s is still one.
        /// </summary>
        public void Step(float seconds) => Scope.Runtime.Run((int)Math.Ceiling(seconds * 60f), 1f / 60f);

        /// <summary>The game ends where it stands (nothing of the running flows goes on) and starts again on the same save.</summary>
        public void Restart()
        {
            // The save survives while the services are set up anew. Ui still holds the panels made
            // before the restart, so read only services afterwards.
            Scope.Restart();
            Scope.Meta.Setup();
        }

        /// <summary>
        /// Registers on a static manager that outlives the test and keeps the matching undo, so
        /// that Dispose takes off exactly this handler.
        /// </summary>
        private void On<T>(Action<T> handler) where T : IMessage
        {
            MessageManager<T>.Register(handler);
            _handlers.Add(new Unregister(() => MessageManager<T>.UnRegister(handler)));
        }

        private sealed class Unregister(Action undo) : IDisposable
        {
            public void Dispose() => undo();
        }

        public void Dispose()
        {
            // Handlers go before the scope, so that no message dispatched while it shuts down can
            // reach them.
            foreach (var h in _handlers) h.Dispose();
            Scope.Dispose();
        }
    }

    private static void Win(int coins) => new object().DispatchMessage(new MessageGameLevelWin { RewardCoinsCount = coins });

    private static void Lose(string? reason, int coins) =>
        new object().DispatchMessage(new MessageGameLevelLose { LoseReasonId = reason, RewardCoinsCount = coins });

    [Fact]
    public void A_win_below_the_threshold_books_opens_the_end_screen_and_after_the_reward_starts_the_next_level()
    {
        using var rig = new Rig(4);
        Win(37);

        // Level 4 was won, yet the screen opens at level 5: analytics and progress are booked
        // before the end screen shows. That is why the context carries the completed level
        // separately.
        Assert.Equal(["analytics complete", "WinScreen at level 5", "end screen opened True", "unload"], rig.Seen);
        var context = rig.Panel<UIWinScreen>(UIPanelIds.WinScreen).Context!;
        Assert.True(context is { IsWin: true, CompletedLevelNumber: 4, IsShowRouletteContent: true, IsFreeMultiply: false, WeeklyContestScoreBefore: -1, HasWeeklyContestScoreReward: false });

        rig.Seen.Clear();
        rig.Scope.Meta.ExitWinScreenRegularReward(context.CompletedLevelNumber, () => rig.Seen.Add("before"), () => rig.Seen.Add("after"));
        Assert.Equal(37, rig.Coins.Coins);
        Assert.Equal(["before", "analytics virtual_currency_earn"], rig.Seen);
        var earn = rig.Analytics.Events.Last().Properties;
        // The payment is reported against the completed level 4, although progress already stands
        // at 5.
        Assert.Equal(4, earn["level_number"]);

        // The coins and the first callback came without a single frame; the second callback waits.
        // Frame 102 is still too early and frame 120 is late enough, which puts the delay between
        // 1.7 and 2 s.
        rig.Step(1.7f);
        Assert.DoesNotContain("after", rig.Seen);
        rig.Step(0.3f);
        Assert.Equal(["before", "analytics virtual_currency_earn", "after", "session ended", "end screen closed True", "LoadingScreen at level 5", "load 5"],
            rig.Seen.Take(7));
        Assert.Contains(rig.Scope.Logs.Entries, e => e.Message.StartsWith("Interstitial requested: inter_win", StringComparison.Ordinal));
    }

    /// <summary>
    /// Read together with the test above: a win on level 4 loads level 5, while a win on level 5
    /// goes to the main screen. A loss goes to the main screen even on level 2, where a win would
    /// load the next level.
    /// </summary>
    [Theory]
    [InlineData(5, true, "MainScreen", true)]
    [InlineData(7, true, "MainScreen", false)] // the next level opens the meta locations: no interstitial
    [InlineData(2, false, "MainScreen", true)]
    [InlineData(2, true, "LoadingScreen", true)]
    public void Leaving_the_end_screen_leads_to_the_next_level_below_the_threshold_and_to_the_main_screen_from_it(int level, bool isWin, string next, bool interstitial)
    {
        using var rig = new Rig(level);
        // A loss is sent straight to EndLevel, because a lose message would open the lose popup
        // first.
        if (isWin) Win(20);
        else rig.Scope.Meta.EndLevel(false, 20, "keep_playing_leave");
        rig.Seen.Clear();
        rig.Scope.Meta.ExitWinScreenRegularReward(level, null, null);
        rig.Step(2f);

        // Only screen changes are recorded with this phrase, so the first match is the first
        // screen shown after the exit.
        Assert.StartsWith(next, rig.Seen.First(s => s.Contains(" at level ", StringComparison.Ordinal)));
        Assert.Contains("end screen closed " + isWin, rig.Seen);
        Assert.Equal(interstitial, rig.Scope.Logs.Entries.Any(e => e.Message.StartsWith("Interstitial requested", StringComparison.Ordinal)));
        Assert.Equal(20, rig.Coins.Coins);
    }

    // A lost level offers the same choices as a won one, unless it gave no coins to multiply.
    [Theory]
    [InlineData(1, true, 10, false, false)]
    [InlineData(2, true, 10, true, true)]
    [InlineData(3, true, 10, true, false)]
    [InlineData(3, false, 10, true, false)]
    [InlineData(2, false, 0, false, false)]
    [InlineData(3, false, 0, false, false)]
    [InlineData(3, true, 0, false, false)]
    public void The_roulette_shows_from_the_second_level_is_free_only_there_and_never_over_no_coins(int level, bool isWin, int coins, bool roulette, bool free)
    {
        using var rig = new Rig(level);
        if (isWin) Win(coins);
        else rig.Scope.Meta.EndLevel(false, coins, "keep_playing_leave");
        var view = rig.Panel<UIWinScreen>(UIPanelIds.WinScreen);
        var context = view.Context!;
        // The free flag is compared only where the roulette shows; on level 1 or with no coins its
        // value does not matter.
        Assert.Equal((roulette, roulette && free), (context.IsShowRouletteContent, context.IsShowRouletteContent && context.IsFreeMultiply));
        Assert.False(context.IsHideRegularReward);
        Assert.True(view._buttonRegularReward!.SceneObject.ActiveSelf);
        Assert.Equal($"{coins}", view._textRegularReward!.Text);
        rig.Step(0.5f);
        // The reward row under the title names the coins; a rolling roulette shows them multiplied.
        var row = Assert.Single(view._widgetRouletteWrapper!._textRewardList).Text;
        // With 10 coins the multipliers x2 to x5 give 20 to 50, so a row reading 10 would mean
        // that no multiplier was applied.
        if (roulette) Assert.NotEqual($"{coins}", row);
        else Assert.Equal($"{coins}", row);
    }

    /// <summary>
    /// The default multipliers are 3, 4, 5 and 2. 37 times 3 is 111 and pays 110, while 37 times 2
    /// is 74 and pays 75, so rounding goes to the nearest five and not just down. Sector -1 falls
    /// back to the first multiplier and 9 to the last.
    /// </summary>
    [Theory]
    [InlineData(37, 0, 110)]
    [InlineData(25, 3, 50)]
    [InlineData(13, 2, 65)]
    [InlineData(37, -1, 110)] // no sector yet: the first one pays
    [InlineData(37, 9, 75)]
    public void A_sector_pays_the_coins_times_its_multiplier_rounded_to_five(int coins, int sector, int paid)
    {
        var config = new WinConfig();
        config.SetupCurrentRewardCoins(coins);
        Assert.Equal(paid, config.GetRouletteSectorValueInCoins(sector, 3));
        config.RouletteSectorMultipliers = [1.5f];
        config.SetupCurrentRewardCoins(15);
        // 15 times 1.5 is 22.5, exactly halfway between 20 and 25; the lower value is paid.
        Assert.Equal(20, config.GetRouletteSectorValueInCoins(0, 3));
    }

    [Fact]
    public void A_free_multiply_pays_the_sector_and_a_refused_advert_pays_nothing()
    {
        using var rig = new Rig(3);
        Win(37);
        var refused = rig.Scope.Meta.AsyncTryMultiplyRewardByRoulette(2, 3, isSkipAds: false, null, null);
        // Result blocks the thread that also runs the frames, so the refusal is given its frames
        // before it is read. The free request below needs none and is read at once.
        rig.Step(0.1f);
        Assert.False(refused.Result);
        Assert.Equal(0, rig.Coins.Coins);

        var free = rig.Scope.Meta.AsyncTryMultiplyRewardByRoulette(2, 3, isSkipAds: true, null, null);
        Assert.True(free.Result);
        // Sector 2 carries x5, and 37 times 5 is 185, already a multiple of five.
        Assert.Equal(185, rig.Coins.Coins);
        Assert.Equal("win_get_x_coins", rig.Analytics.Events.Last().Properties["placement"]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Coins_of_an_end_screen_never_left_are_paid_once_at_the_next_start(bool isWin)
    {
        using var rig = new Rig(4);
        rig.Coins.SetCoins(100);
        rig.Scope.Meta.EndLevel(isWin, 37, "keep_playing_leave");
        // The 37 coins are only owed at this point; they are paid when the screen is left or, as
        // here, at the next start. The second restart shows that paying also clears the debt.
        Assert.Equal(100, rig.Coins.Coins);

        rig.Restart();
        Assert.Equal(137, rig.Coins.Coins);
        Assert.Contains(rig.Scope.Logs.Entries, e => e.Message == "Level end: 37 coins of an end screen that was never left are paid.");
        rig.Restart();
        Assert.Equal(137, rig.Coins.Coins);
    }

    [Theory]
    [InlineData("free")]
    [InlineData("ticket")]
    public void Coins_taken_on_the_end_screen_clear_what_it_owed_in_the_same_commit(string way)
    {
        using var rig = new Rig(4);
        rig.Scope.Config.SkipitsConfig.IsEnabled = true;
        var skipits = ServiceLocator.Resolve<SkipitsService>();
        if (way == "ticket") skipits.SetSkipits(1);
        Win(37);
        // Counted after the win, so that its own saves are left out. A single further save then
        // has to hold the reward, the cleared debt and the spent ticket; split over several, a
        // stop in between could pay the owed coins on top.
        var saves = rig.Scope.Store.SaveCount;
        // The ticket that stands in for the advert goes in that commit too.
        Assert.True(rig.Scope.Meta.AsyncTryMultiplyRewardByRoulette(2, 4, isSkipAds: way == "free", null, null).Result);
        Assert.Equal(saves + 1, rig.Scope.Store.SaveCount);
        Assert.Equal(0, skipits.Skipits);
        // Compares the stored text as a whole, field order included, so adding or reordering a
        // field of the coins save fails here.
        Assert.Equal("""{"Coins":{"Value":185},"EndScreenCoins":{"Value":0},"Version":"1.0","SaveKey":"SaveDataCoins"}""", rig.Scope.Store.GetString("SaveDataCoins"));

        rig.Restart();
        Assert.Equal(185, rig.Coins.Coins);
    }

    [Fact]
    public void The_first_lose_opens_the_popup_once_and_keep_playing_resumes_the_level_the_second_lose_ends_it()
    {
        using var rig = new Rig(6);
        rig.Coins.SetCoins(150);
        Lose("timer", 12);

        Assert.Equal(["LosePopup", "analytics game_prefail_level", "paused True"], rig.Seen);
        var context = rig.Panel<UILosePopup>(UIPanelIds.LosePopup).Context!;
        Assert.Equal((100, "timer", LoseReasonConfig.UIContentType.Icon), (context.CoinsKeepPlayingCost, context.LoseReasonConfig!.ReasonId, context.LoseReasonConfig.ContentType));

        rig.Seen.Clear();
        rig.Scope.Meta.GameKeepPlaying(EconomicsApp.ReasonOf(context), false, context.CoinsKeepPlayingCost);
        Assert.Equal(50, rig.Coins.Coins);
        // The cost is taken before the level is told to go on, and the pause is lifted last.
        Assert.Equal(["analytics virtual_currency_spend", "keep playing 6 timer False", "analytics continue", "paused False"], rig.Seen);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.LosePopup));

        rig.Seen.Clear();
        Lose("timer", 12);
        // The second loss in the same session skips the popup and goes to the end screen. The
        // level number stays 6, since only a win moves it on.
        Assert.Equal(["analytics fail", "WinScreen at level 6", "end screen opened False", "unload"], rig.Seen);
        Assert.Equal("end_time_after_continue", rig.Analytics.Events.Last().Properties["placement"]);

        // A new load starts a new session: the popup is offered again.
        rig.Scope.Meta.StartCurrentLevel(isIgnoreLivesCheck: true);
        rig.Seen.Clear();
        Lose("timer", 12);
        Assert.Equal("LosePopup", rig.Seen[0]);
    }

    [Fact]
    public void Keep_playing_short_of_coins_leaves_the_popup_open_and_an_unknown_reason_is_passed_through()
    {
        using var rig = new Rig(6);
        // One coin short of the cost of 100, so the first attempt below must neither charge nor
        // close the popup.
        rig.Coins.SetCoins(99);
        Lose("crushed", 5);
        var context = rig.Panel<UILosePopup>(UIPanelIds.LosePopup).Context!;
        Assert.Equal(LoseReasonConfig.UIContentType.None, context.LoseReasonConfig!.ContentType);

        rig.Scope.Meta.GameKeepPlaying(EconomicsApp.ReasonOf(context), false, context.CoinsKeepPlayingCost);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.LosePopup));
        Assert.Equal(99, rig.Coins.Coins);

        // An acquired offer bonus resumes the level without charging, so a balance below the cost
        // is no obstacle and stays at 99.
        rig.Scope.Meta.GameKeepPlaying(EconomicsApp.ReasonOf(context), isAcquiredOfferBonus: true, context.CoinsKeepPlayingCost);
        Assert.Contains("keep playing 6 crushed True", rig.Seen);
        Assert.Equal(99, rig.Coins.Coins);
    }

    [Theory]
    [InlineData("advert")]
    [InlineData("ticket")]
    public void Keep_playing_by_advert_or_by_ticket_resumes_the_level_once_however_often_it_is_pressed(string way)
    {
        using var rig = new Rig(6);
        rig.Scope.Config.SkipitsConfig.IsEnabled = true;
        if (way == "ticket") ServiceLocator.Resolve<SkipitsService>().SetSkipits(2);
        else rig.Scope.Meta.RewardedAdvertStandIn = async _ => { await GameTask.Delay(0.5); return true; };
        Lose("timer", 12);
        var widget = rig.Panel<UILosePopup>(UIPanelIds.LosePopup)._widgetLoseButtonsYomzi!._widgetRewardedAds!;
        // Holding a ticket takes the advert button out of use, so the test has to press the button
        // that matches the way.
        Assert.Equal(way == "advert", widget.IsPerAdsActive);

        rig.Seen.Clear();
        var button = way == "advert" ? widget._buttonPerAds! : widget._buttonPerSkipits!;
        button.onClick!.Invoke();
        rig.Step(0.3f);
        // This second press comes 0.3 s after the first, inside the 0.5 s the advert takes, so a
        // request is still pending. The null check allows for a button that has already dropped
        // its handler.
        button.onClick?.Invoke();
        Assert.DoesNotContain(rig.Seen, s => s.StartsWith("keep playing", StringComparison.Ordinal));
        rig.Step(1.5f);

        Assert.Single(rig.Seen, "keep playing 6 timer False");
        // Two tickets were given, so a second press that counted would leave 0 instead of 1.
        Assert.Equal(way == "ticket" ? 1 : 0, ServiceLocator.Resolve<SkipitsService>().Skipits);
        Assert.Equal("keep_playing_ads", rig.Analytics.Events.Last(e => e.Event == "continue").Properties["placement"]);
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.LosePopup));
        Assert.True(UISystem.For(rig.Scope.Runtime).Events.Enabled);
    }

    /// <summary>
    /// A streak whose score the test can set and read. There is something to lose only above zero,
    /// and losing it sets the score to 0, so a second loss has nothing left to take.
    /// </summary>
    private sealed class JoinedStreak(int score) : WinStreakProgression
    {
        public int Score = score;
        public override int CurrentScore => Score;

        public override bool CanLoseWinStreakProgress(out int scoreCountToLose)
        {
            scoreCountToLose = Score;
            return Score > 0;
        }

        public override void LoseWinStreakProgress() => Score = 0;
    }

    [Fact]
    public void Giving_up_with_streak_points_first_swaps_the_buttons_for_the_warning_and_the_second_press_ends_the_level()
    {
        using var rig = new Rig(7);
        var streak = new JoinedStreak(3);
        // Registered before the loss, so that the popup finds this streak when it opens.
        ServiceLocator.Register(new WinStreakService(streak));
        Lose("timer", 8);
        var view = rig.Panel<UILosePopup>(UIPanelIds.LosePopup);
        var giveUp = view._widgetLoseButtonsYomzi!.ButtonGiveUp!;
        var anyway = view._buttonLoseWinStreak!;
        var keepPlaying = view._widgetLoseButtonsYomzi.TrButtonKeepPlaying!;

        giveUp.Press();
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.LosePopup));
        Assert.Equal("-3", view._textWinStreakLoseCount!.Text);
        Assert.True(view._contentHolderWinStreak!.ActiveSelf);
        // Out over 0.1 s, then the warning's buttons in over 0.2 s.
        rig.Step(0.05f);
        // Three of the six frames of the shrink have passed. The wide range only asks for a scale
        // between the two ends, so it holds for different easing curves.
        Assert.InRange(giveUp.Transform.LocalScale.X, 0.05f, 0.95f);
        Assert.False(anyway.SceneObject.ActiveSelf);
        // This reaches 0.15 s: the old button is gone and the new one is 0.05 s into its growth,
        // hence a scale below 1. The step after it reaches 0.4 s, past the end of both animations
        // at 0.3 s.
        rig.Step(0.1f);
        Assert.False(giveUp.SceneObject.ActiveSelf);
        Assert.True(anyway.SceneObject.ActiveSelf);
        Assert.True(anyway.Transform.LocalScale.X < 1f);
        rig.Step(0.25f);
        Assert.Equal(1f, anyway.Transform.LocalScale.X, 3);
        Assert.Equal(1f, keepPlaying.LocalScale.X, 3);
        // The first press only warns; the points are still there and go with the second press.
        Assert.Equal(3, streak.Score);

        anyway.Press();
        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.LosePopup));
        Assert.Equal(0, streak.Score);
        Assert.False(rig.Panel<UIWinScreen>(UIPanelIds.WinScreen).Context!.IsWin);
    }

    [Fact]
    public void Giving_up_ends_the_level_as_lost_and_the_main_screen_follows_the_reward()
    {
        using var rig = new Rig(7);
        Lose("timer", 8);
        var context = rig.Panel<UILosePopup>(UIPanelIds.LosePopup).Context!;
        rig.Scope.Meta.LosePopupGiveUpYomzi(context);

        Assert.False(rig.Ui.IsPopupOpen(UIPanelIds.LosePopup));
        Assert.Equal("keep_playing_leave", rig.Analytics.Events.Last(e => e.Event == "fail").Properties["placement"]);
        Assert.False(rig.Panel<UIWinScreen>(UIPanelIds.WinScreen).Context!.IsWin);
        rig.Scope.Meta.ExitWinScreenRegularReward(7, null, null);
        rig.Step(2f);
        Assert.Equal(UIPanelIds.MainScreen, rig.Ui.CurrentScreenId);
        // A loss leaves the level number where it was, unlike a win, which moves it on before the
        // end screen opens.
        Assert.Equal(7, rig.Progress.LevelNumber);
    }

    /// <summary>
    /// A scripted flow that writes its id before it acts, so one that throws is still listed. The
    /// action runs inside the call, so its exception comes straight out of the method and not
    /// through a returned task.
    /// </summary>
    private sealed class Flow(Rig rig, string id, Action? act = null) : IFeatureFlow
    {
        public Task AsyncHandleOnEnterMainScreen(object? context)
        {
            rig.Seen.Add("flow " + id);
            act?.Invoke();
            return Task.CompletedTask;
        }

        public bool TryExitWinScreen(EconomicsApp app, int completedLevelNumber) => false;
    }

    [Fact]
    public void Main_screen_entry_runs_the_flows_in_order_survives_a_failing_one_and_stops_when_the_screen_changes()
    {
        using var rig = new Rig(9);
        var meta = rig.Scope.Meta;
        // Each flow needs two entries under the same id: its place in the order here and the flow
        // object below.
        foreach (var id in new[] { "A", "Broken", "MainOffer", "Leaves", "Late" })
            meta.EconomicsConfig.FeaturesOrderConfig.FeatureOrderListOnEnterMainScreen.Add(new FeaturesOrderConfig.Entry { FeatureId = id });
        meta.FeatureFlowListConfig.Add("A", new Flow(rig, "A"));
        meta.FeatureFlowListConfig.Add("Broken", new Flow(rig, "Broken", () => throw new InvalidOperationException("boom")));
        meta.FeatureFlowListConfig.Add("MainOffer", new Flow(rig, "MainOffer"));
        meta.FeatureFlowListConfig.Add("Leaves", new Flow(rig, "Leaves", () => rig.Ui.OpenScreen(UIPanelIds.GameScreen)));
        meta.FeatureFlowListConfig.Add("Late", new Flow(rig, "Late"));

        // Wait can return because the flows finish without needing a frame. A flow that waited for
        // one would hang the test, as this thread also runs the frames.
        meta.AsyncEnterMainScreen(true, isSkipMainOffer: true, null, false).Wait();
        // MainOffer is missing because the call asks to skip it, and Late because Leaves has
        // changed the screen. Broken throws, yet the flows after it run, and the completed message
        // is sent even though the entry was cut short.
        Assert.Equal(["MainScreen at level 9", "activities started", "flow A", "flow Broken", "flow Leaves", "GameScreen at level 9", "activities completed"], rig.Seen);
        Assert.False(meta.IsEnteringMainScreen);

        rig.Seen.Clear();
        meta.AsyncEnterMainScreen(false, false, null, isSkipAllActivities: true).Wait();
        // Skipping the activities still sends both messages, so a listener that waits for the
        // completed one is not left waiting.
        Assert.Equal(["MainScreen at level 9", "activities started", "activities completed"], rig.Seen);
    }

    [Fact]
    public void Queued_feature_steps_wait_for_popups_and_are_dropped_off_the_main_screen()
    {
        using var rig = new Rig(9);
        var meta = rig.Scope.Meta;
        meta.AsyncEnterMainScreen(false, false, null, false).Wait();
        rig.Ui.OpenPopup(UIPanelIds.MessagePopup, new Common.UIMessagePopup.UIContext { MessageText = "hi" });
        meta.ScheduleHandlingFeatureTimerCompletionOnMainScreen(() => { rig.Seen.Add("step 1"); return Task.CompletedTask; });
        meta.ScheduleHandlingFeatureTimerCompletionOnMainScreen(() => { rig.Seen.Add("step 2"); return Task.CompletedTask; });
        // Six frames pass with the popup open and the first step has not run. Once the popup is
        // closed, both run in the order they were queued.
        rig.Step(0.1f);
        Assert.DoesNotContain("step 1", rig.Seen);
        rig.Ui.ClosePopup(UIPanelIds.MessagePopup);
        rig.Step(0.1f);
        Assert.Equal(["step 1", "step 2"], rig.Seen.Where(s => s.StartsWith("step", StringComparison.Ordinal)));

        rig.Ui.OpenScreen(UIPanelIds.GameScreen);
        meta.ScheduleHandlingFeatureTimerCompletionOnMainScreen(() => { rig.Seen.Add("step 3"); return Task.CompletedTask; });
        rig.Step(0.1f);
        Assert.DoesNotContain("step 3", rig.Seen);
    }
}

public class WinScreenRouletteTests
{
    [Fact]
    public void The_pointer_starts_on_the_left_sector_and_each_swing_crosses_every_sector_once()
    {
        using var scope = new MetaAppScope();
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        scope.Step();
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(4);
        scope.Meta.EndLevel(true, 37, "");
        var wrapper = ui._screens.Single(s => s.Id == UIPanelIds.WinScreen).GetComponent<UIWinScreen>()!._widgetRouletteWrapper!;
        var roulette = wrapper._widgetRoulette!;
        var seen = new List<int>();
        roulette.EventSelectedSectorIndexUpdated += seen.Add;

        // Read directly, because the handler was attached after the screen opened and seen holds
        // only later changes.
        Assert.Equal(0, roulette.SelectedSectorIndex);
        Assert.Equal(["x3", "x4", "x5", "x2"], roulette.Sectors.Select(s => s.TextMultiplier!.Text));
        Assert.Equal("110", wrapper._textRewardList[0].Text);
        // 39 frames of this length make 0.65 s, one swing, and the first run takes one frame more.
        // On the way back sector 3 is not reported again, since the selected index does not change
        // at the turn.
        scope.Runtime.Run(40, 0.65f / 39f);
        Assert.Equal([1, 2, 3], seen);
        scope.Runtime.Run(39, 0.65f / 39f);
        Assert.Equal([1, 2, 3, 2, 1, 0], seen);
    }
}

public sealed class WinScreenMultiplyTests : IDisposable
{
    // The advert button is pressable only while the stand-in network has a video ready.
    private readonly IVantorixWrapperEntity _previous = VantorixWrapper.Install(new VantorixWrapperEntityMock());

    /// <summary>
    /// The wrapper and this override are static. xUnit makes a new instance of the class for each
    /// test case, so the constructor and Dispose surround every row of a theory and nothing carries
    /// over to other tests.
    /// </summary>
    public WinScreenMultiplyTests() => NetworkReachability.Override = Reachability.ReachableViaLocalAreaNetwork;

    public void Dispose()
    {
        VantorixWrapper.Install(_previous);
        NetworkReachability.Override = null;
    }

    /// <summary>
    /// Opens the end screen of a won level and hands the scope to the caller, who must dispose it.
    /// Tickets and level are set before EndLevel, because that call opens the screen and the two
    /// decide which button it offers.
    /// </summary>
    private static (MetaAppScope Scope, UIWinScreen View, UIWidgetRouletteWrapper Wrapper) Open(int level, int coins, int skipits = 0)
    {
        var config = new EconomicsConfig();
        config.SkipitsConfig.IsEnabled = true;
        var scope = new MetaAppScope(config: config);
        scope.Meta.Setup();
        var ui = MetaUIBuilder.Create();
        scope.Step();
        ServiceLocator.Resolve<SkipitsService>().SetSkipits(skipits);
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(level);
        scope.Meta.EndLevel(true, coins, "");
        var view = ui._screens.Single(s => s.Id == UIPanelIds.WinScreen).GetComponent<UIWinScreen>()!;
        return (scope, view, view._widgetRouletteWrapper!);
    }

    [Theory]
    [InlineData("free", 2)]
    [InlineData("advert", 4)]
    [InlineData("ticket", 4)]
    public void Each_way_of_multiplying_pays_the_sector_under_the_pointer(string way, int level)
    {
        // Level 2 is the one with the free roulette, so the two paid ways use level 4.
        var (scope, view, wrapper) = Open(level, 37, skipits: way == "ticket" ? 1 : 0);
        using var _ = scope;
        var asked = new List<string>();
        // A ticket is spent by the rewarded request itself; the other ways answer here.
        if (way != "ticket") scope.Meta.RewardedAdvertStandIn = placement => { asked.Add(placement); return Task.FromResult(true); };
        // The pointer has swung onto the third sector (x5).
        scope.Runtime.Run(28, 0.65f / 39f);
        // 28 frames of a 39-frame swing end on the third sector, so 37 coins times 5 must pay 185
        // whichever button is pressed.
        Assert.Equal(2, wrapper._widgetRoulette!.SelectedSectorIndex);
        Assert.Equal(way != "ticket", wrapper.WidgetMultiplyPerAds!.IsPerAdsActive);

        var button = way switch { "free" => wrapper._buttonRewardFree!, "advert" => wrapper._buttonRewardPerAds!, _ => wrapper._buttonRewardPerSkipits! };
        button.Press();
        Assert.False(view._buttonRegularReward!.SceneObject.ActiveSelf);
        scope.Step(120);

        Assert.Equal(185, ServiceLocator.Resolve<CoinsService>().Coins);
        Assert.Equal(way == "advert" ? ["win_get_x_coins"] : [], asked);
        Assert.Equal(0, ServiceLocator.Resolve<SkipitsService>().Skipits);
        Assert.True(UISystem.For(scope.Runtime).Events.Enabled);
        // A second press while the exit runs pays nothing more.
        button.Press();
        scope.Step(60);
        Assert.Equal(185, ServiceLocator.Resolve<CoinsService>().Coins);
    }

    [Fact]
    public void A_refused_advert_rolls_again_and_offers_the_regular_reward_and_an_early_press_still_has_a_sector()
    {
        var (scope, view, wrapper) = Open(4, 37);
        using var _ = scope;
        scope.Meta.RewardedAdvertStandIn = _ => Task.FromResult(false);
        scope.Step();
        // Pressed after a single frame. The refusal must pay nothing and bring the screen back to
        // its open state: pointer rolling, regular reward on offer and buttons unblocked.
        wrapper._buttonRewardPerAds!.Press();
        scope.Step(60);
        Assert.Equal(0, ServiceLocator.Resolve<CoinsService>().Coins);
        Assert.True(wrapper._widgetRoulette!.IsRolling);
        Assert.True(view._buttonRegularReward!.SceneObject.ActiveSelf);
        Assert.False(wrapper._goButtonsBlocker!.ActiveSelf);

        scope.Meta.RewardedAdvertStandIn = _ => Task.FromResult(true);
        wrapper._widgetRoulette.StartRoll();
        // No frame passes between the new roll and this press, so the pointer has not moved and
        // the first sector pays: 37 times 3 is 111, rounded to 110.
        wrapper._buttonRewardPerAds.Press();
        scope.Step(60);
        Assert.Equal(110, ServiceLocator.Resolve<CoinsService>().Coins);
    }
}
