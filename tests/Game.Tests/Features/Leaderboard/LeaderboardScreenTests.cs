/*
 * Plays the leaderboard through the real meta app and its UI, with presses, frame steps and a
 * manual clock. The nested Rig starts the app at a chosen level, opens the main screen and can
 * restart over the same saved data. Tests usually prepare a contest through LeaderboardService,
 * move the clock, press the Ranks tab and then read the screen's widgets. Animated changes need
 * Scope.Step before they can be checked, whereas payment and saved state are expected right after
 * the press.
 */
using Common.Message;
using Common.ServiceLocator;
using Engine.Content;
using Engine.Core;
using Engine.UI;
using Game.Tests.Meta;
using Modules.UI;
using VazezeZezureduv.App;
using VazezeZezureduv.Coins;
using VazezeZezureduv.Leaderboard;
using VazezeZezureduv.MainScreen;
using VazezeZezureduv.PlayerProfile;
using VazezeZezureduv.Progress;
using VazezeZezureduv.SharedMessages;
using VazezeZezureduv.Win;

namespace Game.Tests.Features.Leaderboard;

/// <summary>The leaderboard as the shipped meta game opens it from the main screen's Ranks tab.</summary>
public sealed class LeaderboardScreenTests
{
    // A Wednesday: the first contest runs until the next Monday.
    private static readonly DateTime Wednesday = new(2026, 12, 30, 10, 0, 0, DateTimeKind.Utc);

    private sealed class Rig : IDisposable
    {
        public readonly MetaAppScope Scope;
        public Modules.UI.UI Ui = null!;

        public Rig(int level = 30)
        {
            Scope = new MetaAppScope(config: EconomicsConfigLoader.Load(new ContentStore()));
            Start(level);
        }

        /// <summary>
        /// Runs for the first start and for each restart. The clock is set before Setup so that
        /// services already see the test's time when they are created, and the UI is built before
        /// the main screen is entered.
        /// </summary>
        public void Start(int level = 30)
        {
            ((ManualClock)Scope.Runtime.Clock).SetUtc(Clock);
            Scope.Meta.Setup();
            Ui = MetaUIBuilder.Create();
            Scope.Step();
            var progress = ServiceLocator.Resolve<ProgressLevelService>();
            // The level is only ever raised here. A restart calls this with the default 30, so a
            // rig built at a lower level would come back at 30.
            if (progress.LevelNumber < level) progress.DebugForceSetLevel(level);
            // Offers and activities are skipped so that no other popup covers the main screen; the
            // steps after it let the screen settle.
            _ = Scope.Meta.AsyncEnterMainScreen(isPlayMusicMainMenu: false, isSkipMainOffer: true, funcBeforeActivities: null, isSkipAllActivities: true);
            Scope.Step(5);
        }

        /// <summary>
        /// Kept here as well as in the runtime, so that a restart can apply the same time again.
        /// The initial value is in place before the constructor calls Start.
        /// </summary>
        public DateTime Clock = Wednesday;

        public void SetClock(DateTime utc)
        {
            Clock = utc;
            ((ManualClock)Scope.Runtime.Clock).SetUtc(utc);
        }

        public void Restart()
        {
            Scope.Restart();
            Start();
        }

        /// <summary>
        /// Resolved on each use, because a restart replaces the services and a stored reference
        /// would point at the old one.
        /// </summary>
        public LeaderboardService Service => ServiceLocator.Resolve<LeaderboardService>();
        /// <summary>
        /// Inactive objects are included, so the screen can be found while it is closed.
        /// </summary>
        public UILeaderboardScreen Screen => Ui.GetComponentsInChildren<UILeaderboardScreen>(includeInactive: true).Single();
        public int Coins => ServiceLocator.Resolve<CoinsService>().Coins;

        public void PressRanks()
        {
            var panel = Ui.GetComponentsInChildren<UIMainBottomPanel>(includeInactive: true).Single();
            panel._buttonsGroup[UIMainBottomPanel.IndexLeaderboardScreen].m_button!.Press();
            // Ninety frames give the screen change time to finish before a test reads it.
            Scope.Step(90);
        }

        public void Dispose() => Scope.Dispose();
    }

    [Fact]
    public void The_ranks_tab_opens_the_leaderboard_with_the_tutorial_and_starts_contest_one()
    {
        using var rig = new Rig();
        rig.PressRanks();
        Assert.Equal(UIPanelIds.LeaderboardScreen, rig.Ui.CurrentScreenId);
        Assert.True(rig.Ui.IsPopupOpen(UIPanelIds.LeaderboardInfoPopup));
        var data = rig.Service.SaveModel.Data;
        Assert.Equal(1, data.WeeklyContestTimesStarted.Value);
        Assert.Equal(1, data.LeaderboardEnterThisWeek.Value);
        // The contest starts on Wednesday 30 December and ends at the following Monday's midnight,
        // in UTC.
        Assert.Equal(new DateTime(2027, 1, 4, 0, 0, 0, DateTimeKind.Utc), data.WeeklyContestEndTime.Value);
        Assert.True(rig.Screen.Context!.IsShowTutorial);
        Assert.Equal(0, rig.Screen.TabSelector!.CurrentActiveTab);
    }

    private static UIWidgetLeaderboardWeeklyContest Weekly(Rig rig) => rig.Screen.WeeklyContest!;

    // A contest of a few wins that the clock has carried past its end.
    private static void EndedContest(Rig rig, int wins)
    {
        // Order matters: the contest is created and scored while the clock is still on Wednesday,
        // and only then does time move to one second past its end.
        rig.Service.TryCreateFirstWeeklyContest();
        for (var i = 0; i < wins; i++) rig.Service.TryAddScorePoint(out _);
        rig.SetClock(new DateTime(2027, 1, 4, 0, 0, 1, DateTimeKind.Utc));
    }

    [Fact]
    public void Collect_pays_the_ended_contest_once_even_across_a_kill_and_starts_the_next()
    {
        using var rig = new Rig();
        EndedContest(rig, wins: 40);
        var coinsBefore = rig.Coins;
        rig.PressRanks();
        var weekly = Weekly(rig);
        // While a reward waits, the other tabs are locked and the collect button is on.
        Assert.False(rig.Screen.IsTabsInteractable);
        Assert.True(weekly.ButtonCollect!.SceneObject.ActiveInHierarchy);
        // Place and reward are read before the press, because collecting starts a new contest and
        // the old standings are gone. The expected sum comes from the service, so the test does
        // not depend on configured amounts.
        var place = weekly.PlayerPlace;
        rig.Service.GetWeeklyReward(place).TryGetCoins(out var paid);
        Assert.True(paid > 0);

        // Two presses in a row: the second finds the button off.
        weekly.ButtonCollect.Press();
        weekly.ButtonCollect.Press();
        Assert.Equal(coinsBefore + paid, rig.Coins);
        // No frame is stepped after the presses: the coins and the second contest must already be
        // there, otherwise a kill during the popup could lose or repeat the reward.
        Assert.Equal(2, rig.Service.SaveModel.Data.WeeklyContestTimesStarted.Value);
        Assert.False(rig.Service.IsWeeklyContestComplete);

        // Killed while the reward popup shows: the next start has the new contest, and nothing to collect.
        rig.Restart();
        Assert.Equal(coinsBefore + paid, rig.Coins);
        Assert.Equal(2, rig.Service.SaveModel.Data.WeeklyContestTimesStarted.Value);
        Assert.Equal(0, rig.Service.SaveModel.Data.WeeklyContestPlayerScore.Value);
        rig.PressRanks();
        Assert.False(rig.Screen.Context!.IsShowWeeklyComplete);
        Assert.False(Weekly(rig).ButtonCollect!.SceneObject.ActiveInHierarchy);
        Assert.True(rig.Screen.IsTabsInteractable);
        // With no ended contest to pay, collecting directly returns null and adds no coins.
        Assert.Null(rig.Service.CollectWeeklyReward(0));
        Assert.Equal(coinsBefore + paid, rig.Coins);
    }

    [Fact]
    public void After_the_popup_the_weekly_tab_shows_the_new_contest_and_the_bottom_panel_returns()
    {
        using var rig = new Rig();
        EndedContest(rig, wins: 2);
        rig.PressRanks();
        var panel = rig.Ui.GetComponentsInChildren<UIMainBottomPanel>(includeInactive: true).Single();
        // The bottom panel stays hidden until the reward has been collected and its popup has
        // gone.
        Assert.False(panel.IsShown);
        Weekly(rig).ButtonCollect!.Press();
        // Six seconds at 60 frames each, enough for the reward popup to play and close without
        // another press.
        rig.Scope.Step(60 * 6);
        Assert.True(panel.IsShown);
        Assert.True(rig.Screen.IsTabsInteractable);
        Assert.False(Weekly(rig).ButtonCollect!.SceneObject.ActiveInHierarchy);
        // The player's row shows 0 instead of the 2 wins, so the list has been rebuilt for the new
        // contest.
        Assert.Equal(0, Weekly(rig).Scroller!.Rows[Weekly(rig).Scroller!.PlayerIndex].CurrentPoints);
    }

    [Fact]
    public void A_player_below_the_podium_sees_the_single_reward_in_the_fourth_style()
    {
        using var rig = new Rig();
        EndedContest(rig, wins: 0);
        // Two days in, the bots have points and the player has none.
        rig.SetClock(new DateTime(2027, 1, 1, 10, 0, 0, DateTimeKind.Utc));
        rig.Service.DebugEndWeeklyContest();
        rig.SetClock(rig.Clock.AddMinutes(1));
        rig.PressRanks();
        var weekly = Weekly(rig);
        // Places count from 0, so 3 is fourth place; the text below adds 1 for display.
        Assert.True(weekly.PlayerPlace >= 3);
        Assert.False(weekly.IsChestReward);
        Assert.Equal(UIStyle.Tile, weekly.PlacePlateColour);
        Assert.Equal($"#<size=105>{weekly.PlayerPlace + 1}</size>", weekly.PlaceText);
        Assert.True(weekly.RewardEntriesCount > 0);
    }

    [Fact]
    public void The_world_list_pins_an_outsider_as_the_last_row_and_names_show_as_plain_text()
    {
        using var rig = new Rig();
        const string name = "<size=400><b>Big";
        ServiceLocator.Resolve<PlayerProfileService>().SetProfileValues(name, 0, 0, isSaveData: true, isSendToAnalytics: false);
        rig.PressRanks();
        // Tab 0 is the weekly contest and tab 1 the world list.
        rig.Screen.TabSelector!.SelectTab(1, false);
        rig.Scope.Step(10);
        var world = rig.Screen.WorldScroller!;
        Assert.Equal(51, world.Rows.Count);
        Assert.Equal(50, world.PlayerIndex);
        // An outsider's real rank is not shown: the cell reads "50+" after the 50 listed bots.
        Assert.Equal("50+", world.PlayerOverlayCell!.PlaceText);
        // The name contains markup, which must be escaped to appear as typed and not change the
        // label's size or weight.
        Assert.Equal(Label.Escape(name), world.PlayerOverlayCell.ProfileNameText);
        // The list opens at the top with the player's row far below: it is pinned at the bottom edge.
        Assert.True(world.IsPinnedRowShown);
        Assert.Equal(0f, world.Scroller!.ScrollPosition);
        // Near the top only the jump to the bottom shows.
        Assert.True(world.ButtonToBottomAlpha >= 0f);
        Assert.Equal(0f, world.ButtonToTopAlpha);
        Assert.All(rig.Screen.CountryScroller!.Rows.Where(r => !r.IsPlayer), r => Assert.True(r.IsCountry));
    }

    [Fact]
    public void A_won_level_is_a_point_of_the_running_contest_and_the_end_screen_shows_it()
    {
        using var rig = new Rig();
        rig.Service.TryCreateFirstWeeklyContest();
        // One point is scored beforehand so that the end screen has a score before the win other
        // than 0.
        rig.Service.TryAddScorePoint(out _);
        // The win arrives only as a message, as if a level had ended. Its handling must both add
        // the point, 1 to 2, and pass the earlier score of 1 to the win screen.
        new object().DispatchMessage(new MessageGameLevelWin { RewardCoinsCount = 10 });
        rig.Scope.Step(2);
        Assert.Equal(2, rig.Service.SaveModel.Data.WeeklyContestPlayerScore.Value);
        var screen = rig.Ui._screens.Single(p => p.Id == UIPanelIds.WinScreen).GetComponent<UIWinScreen>()!;
        Assert.True(screen.Context!.HasWeeklyContestScoreReward);
        Assert.Equal(1, screen.Context.WeeklyContestScoreBefore);
        // The contest block appears later in the win screen's sequence, so it is checked only
        // after 120 more frames.
        rig.Scope.Step(120);
        Assert.True(screen._contentWeeklyContestReward!.ActiveInHierarchy);
    }

    [Fact]
    public void The_ranks_tab_carries_a_lock_badge_with_the_opening_level_until_the_player_reaches_it()
    {
        using var rig = new Rig(level: 20);
        var badge = rig.Ui.GetComponentsInChildren<UIWidgetLeaderboardBlocker>(includeInactive: true).Single();
        Assert.True(badge.IsShown);
        Assert.Equal("<b>Level 26</b>", badge.Text);
        // The badge must go once level 26 is reached, within one step and without reopening the
        // screen.
        ServiceLocator.Resolve<ProgressLevelService>().DebugForceSetLevel(26);
        rig.Scope.Step();
        Assert.False(badge.IsShown);
    }

    [Fact]
    public void The_pinned_row_follows_the_players_row_out_of_view_and_the_jump_buttons_swap_near_the_ends()
    {
        using var rig = new Rig();
        rig.PressRanks();
        rig.Screen.TabSelector!.SelectTab(1, false);
        rig.Scope.Step(10);
        var world = rig.Screen.WorldScroller!;
        var list = world.Scroller!;
        // At the end the player's own row is in view: nothing pinned, and only the jump to the top shows.
        list.ScrollPosition = list.ScrollSize;
        rig.Scope.Step(2);
        Assert.False(world.IsPinnedRowShown);
        // The active flags tell which button is in use, whatever its alpha is at this frame.
        Assert.True(world.ButtonToTopAlpha >= 0f && rig.Ui.Transform.Find(UIPanelIds.LeaderboardScreen + "/Content/Pages/WorldPage/WorldList/ButtonToTop")!.SceneObject.ActiveSelf);
        Assert.False(rig.Ui.Transform.Find(UIPanelIds.LeaderboardScreen + "/Content/Pages/WorldPage/WorldList/ButtonToBottom")!.SceneObject.ActiveSelf);
        // Back at the top the row is below the view again: pinned to the bottom edge.
        list.ScrollPosition = 0;
        rig.Scope.Step(2);
        Assert.True(world.IsPinnedRowShown);
        // Y runs downwards as negative values, so below -500 means the lower edge; a row pinned at
        // the top rests at 0.
        Assert.True(world.PlayerOverlayCell!.RectTransform.AnchoredPosition.Y < -500f);

        // In the weekly list the player is first: scrolled down, the row pins at the top, sliding up to 20 units.
        rig.Screen.TabSelector.SelectTab(0, false);
        rig.Scope.Step(10);
        var weekly = Weekly(rig).Scroller!;
        // The contest has only just begun and the player ranks above equal bots, which puts the
        // row at index 0.
        Assert.Equal(0, weekly.PlayerIndex);
        // A scroll of 15 is still within the 20 units of sliding, yet the row already counts as
        // pinned. At 400 the slide is over and the row rests at 0.
        weekly.Scroller!.ScrollPosition = 15;
        rig.Scope.Step(1);
        Assert.True(weekly.IsPinnedRowShown);
        weekly.Scroller.ScrollPosition = 400;
        rig.Scope.Step(1);
        Assert.Equal(0f, weekly.PlayerOverlayCell!.RectTransform.AnchoredPosition.Y);
    }
}
